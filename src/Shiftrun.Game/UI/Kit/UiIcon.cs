namespace Shiftrun.Game.UI.Kit;

/// <summary>The icons drawn in code.</summary>
public enum UiIcon
{
    Coin,
    Key,
    Gear,
    Cart,
    Wheel,
    Video,
    Lock,
    Paw,
}
