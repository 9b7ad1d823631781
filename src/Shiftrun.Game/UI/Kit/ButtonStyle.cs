namespace Shiftrun.Game.UI.Kit;

/// <summary>Green for the main action (Play), gold for collecting, blue for everything else.</summary>
public enum ButtonStyle
{
    Primary,
    Secondary,
    Gold,
}
