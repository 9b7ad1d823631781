namespace Shiftrun.Game.UI.Shop;

/// <summary>The five action buttons of a card; the number is the button's place in the card's list.</summary>
public enum ShopButton
{
    SPIN = 0,
    UNLOCK_BY_COIN = 1,
    UNLOCK_BY_VIDEO = 2,
    REMOVE = 3,
    USE = 4,
}
