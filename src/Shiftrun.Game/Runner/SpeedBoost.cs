namespace Shiftrun.Game.Runners;

/// <summary>The speed boost a racer is under: a green pad, a red pad, or none.</summary>
public enum SpeedBoost
{
    None,
    Up,
    Down,
}
