using Shiftrun.Engine;
using Shiftrun.Engine.UI;

namespace Shiftrun.Game.UI.Shop;

/// <summary>A page dot under the shop's cards; tapping it scrolls the open tab to its page.</summary>
public sealed class PageDot : Behaviour
{
    public Image? imgIcon;
    public Button? button;
    public int page;
    public ShopScreen? shop;
    /// <summary>The looks of the dot: the page shown, then any other page.</summary>
    public Color currentColor = Color.White, otherColor = Color.White;

    protected override void OnStart() => button?.OnClick.AddListener(OnClick);

    void OnClick()
    {
        UiSound.Button();
        shop?.OpenTab?.GoToPage(page);
    }

    public void SetCurrent(bool current)
    {
        if (imgIcon != null) imgIcon.Color = current ? currentColor : otherColor;
    }
}
