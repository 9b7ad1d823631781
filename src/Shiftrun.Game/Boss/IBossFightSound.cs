namespace Shiftrun.Game.Boss;

/// <summary>The sounds of the boss fight; the sound manager implements it.</summary>
public interface IBossFightSound
{
    /// <summary>A fist landing on a body.</summary>
    void PlayPunchBody();

    /// <summary>An end-wall piece bursting.</summary>
    void PlayWallBreak();
}
