using Shiftrun.Engine;
using Shiftrun.Engine.UI;
using Shiftrun.Game.Data;

namespace Shiftrun.Game.UI.Shop;

/// <summary>A tab button at the top of the shop's content: opens the content tab of its kind.</summary>
public sealed class ShopTopTab : Behaviour
{
    public TypeEquipment type;
    public Button? btnTab;
    public Image? imgButton;
    /// <summary>The looks of the tab: open, then closed.</summary>
    public Color activeColor = Color.White, inactiveColor = Color.White;
    public ShopScreen? shopController;

    protected override void OnStart() => btnTab?.OnClick.AddListener(OnClick);

    void OnClick()
    {
        shopController?.ActiveContentTab((int)type);
        UiSound.Button();
    }

    public void SetActive(bool open)
    {
        if (imgButton != null) imgButton.Color = open ? activeColor : inactiveColor;
    }
}
