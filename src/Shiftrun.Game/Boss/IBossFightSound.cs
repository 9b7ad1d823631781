namespace Shiftrun.Game.Bosses;

/// <summary>The sounds of the boss fight, for something other than the sound manager to take them.</summary>
public interface IBossFightSound
{
    /// <summary>A fist landing on a body.</summary>
    void PlayPunchBody();

    /// <summary>An end-wall piece bursting.</summary>
    void PlayWallBreak();
}
