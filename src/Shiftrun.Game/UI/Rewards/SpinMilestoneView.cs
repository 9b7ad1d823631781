using Shiftrun.Engine;
using Shiftrun.Engine.UI;
using Shiftrun.Game.Data;

namespace Shiftrun.Game.UI;

/// <summary>One milestone on the spin bar: the item, the spins it needs, and a background that shows whether it is owned.</summary>
public sealed class SpinMilestoneView
{
    public static readonly Color OwnedColor = Color.FromHex("#4CC83C"), ToEarnColor = Color.FromHex("#C9D3E6");

    public Image? icon, imgBg;
    public Text? txtNumberSpin;

    public void Init(PlayerDataManager data, RewardEndGame milestone, float widthBar)
    {
        if (imgBg != null) imgBg.Rect.AnchoredPosition = new System.Numerics.Vector2(widthBar * milestone.NumberWin / 20f, imgBg.Rect.AnchoredPosition.Y);
        if (txtNumberSpin != null) txtNumberSpin.Value = milestone.NumberWin.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (imgBg != null) imgBg.Color = data.GetUnlockSkin(milestone.Type, milestone.Id) ? OwnedColor : ToEarnColor;
        if (icon != null) icon.Sprite = RewardIcons.Item(data.DataTexture, milestone.Type, milestone.Id);
    }
}
