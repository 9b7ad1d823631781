using Shiftrun.Game.Util;

namespace Shiftrun.Game.Audio;

/// <summary>
/// The game's audio service. For now it only keeps track of which music track is playing; the sources,
/// clips, fades and settings come with the audio work.
/// </summary>
public sealed class SoundManager : Singleton<SoundManager>
{
    /// <summary>Music tracks by index: 0 the lobby, 1 and 2 the races.</summary>
    public const int BgmTrackCount = 3;
    public const int NoTrack = -1;

    /// <summary>The music track playing, or <see cref="NoTrack"/>.</summary>
    public int CurrentBgmIndex { get; private set; } = NoTrack;

    public void PlayBGM(int index)
    {
        if (index < 0 || index >= BgmTrackCount) throw new ArgumentOutOfRangeException(nameof(index), index, "No such music track.");
        CurrentBgmIndex = index;
    }

    public void PlayFxSound(GameSound soundEnum)
    {
        switch (soundEnum)
        {
            case GameSound.BGM:
            case GameSound.BGM_BONUS:
            case GameSound.BGM_BONUS_2:
                PlayBGM(World.Random.Range(0, BgmTrackCount));
                break;
            case GameSound.Footstep:
            case GameSound.Spin:
            case GameSound.Lobby:
                // Footsteps, the wheel's spin and the lobby clip play once the audio sources exist.
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(soundEnum), soundEnum, null);
        }
    }

    /// <summary>Stops the music (a 1 s fade-out once the sources exist), the footsteps or the spin sound.</summary>
    public void StopSound(GameSound soundEnum)
    {
        switch (soundEnum)
        {
            case GameSound.BGM:
            case GameSound.Lobby:
                CurrentBgmIndex = NoTrack;
                break;
            case GameSound.Footstep:
            case GameSound.Spin:
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(soundEnum), soundEnum, null);
        }
    }
}
