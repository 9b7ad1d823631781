using Shiftrun.Game.Audio;

namespace Shiftrun.Game.Bosses;

/// <summary>Plays the boss fight's sounds on the sound manager, or on <see cref="Current"/> when one is set.</summary>
public static class BossFightSound
{
    /// <summary>Takes the fight's sounds instead of the sound manager (tools and tests).</summary>
    public static IBossFightSound? Current { get; set; }

    public static void PlayPunchBody()
    {
        if (Current != null) Current.PlayPunchBody();
        else SoundManager.Instance?.PlayPunchBody();
    }

    public static void PlayWallBreak()
    {
        if (Current != null) Current.PlayWallBreak();
        else SoundManager.Instance?.PlayWallBreak();
    }
}
