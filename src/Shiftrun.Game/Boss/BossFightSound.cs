namespace Shiftrun.Game.Boss;

/// <summary>Where the boss fight sends its sounds; silent while nothing is set.</summary>
public static class BossFightSound
{
    public static IBossFightSound? Current { get; set; }
}
