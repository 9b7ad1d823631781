using Shiftrun.Engine;
using Shiftrun.Engine.UI;

namespace Shiftrun.Game.UI;

/// <summary>The top bar: coins and keys, and the settings button; will animate every wallet change.</summary>
public sealed class UiTop : Behaviour
{
    public Text? txtGold;
    public Button? btnSetting;
    /// <summary>The coin icon, where flying coins land.</summary>
    public Transform? transCoin;
    public List<Image> listImgKeys = new();
    public RectTransform? objKey;
}
