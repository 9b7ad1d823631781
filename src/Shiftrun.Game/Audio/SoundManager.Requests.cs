using Shiftrun.Engine.Audio;

namespace Shiftrun.Game.Audio;

public sealed partial class SoundManager
{
    /// <summary>Plays a sound named by a <see cref="GameSound"/> or an <see cref="Other"/>; any other enum is not supported.</summary>
    public void PlayFxSound(Enum soundEnum)
    {
        switch (soundEnum)
        {
            case GameSound sound: PlayFxSound(sound); break;
            case Other other: PlayFxSound(other); break;
            default: throw Unsupported(soundEnum);
        }
    }

    public void PlayFxSound(GameSound soundEnum)
    {
        switch (soundEnum)
        {
            case GameSound.BGM:
            case GameSound.BGM_BONUS:
            case GameSound.BGM_BONUS_2:
                PlayRandomRaceTrack();
                break;
            case GameSound.Footstep: PlayFootStep(); break;
            case GameSound.Spin: PlaySoundSpin(); break;
            case GameSound.Lobby: PlayBGM(soundData.AudioLobby); break;
            default: throw new ArgumentOutOfRangeException(nameof(soundEnum), soundEnum, null);
        }
    }

    /// <summary>A shout or blast, once on the shared effects source.</summary>
    public void PlayFxSound(Other soundEnum) => fxSound.PlayOneShot(soundEnum switch
    {
        Other.MineExplode => soundData.AudioMineExplode,
        Other.FireExtinguished => soundData.AudioFireExtinguished,
        Other.ObjectExploded => soundData.ObjectExploded,
        Other.Easy => soundData.AudioEasy,
        Other.HeyYou => soundData.AudioHeyyou,
        Other.LetsGo => soundData.AudioLetsGo,
        Other.Noop => soundData.AudioNoop,
        _ => throw new ArgumentOutOfRangeException(nameof(soundEnum), soundEnum, null),
    });

    /// <summary>Plays <paramref name="clip"/> once on the shared effects source.</summary>
    public void PlayFxSound(AudioClip clip) => fxSound.PlayOneShot(clip);

    /// <summary>Stops a sound named by a <see cref="GameSound"/> or an <see cref="Other"/>; any other enum is not supported.</summary>
    public void StopSound(Enum soundEnum)
    {
        switch (soundEnum)
        {
            case GameSound sound: StopSound(sound); break;
            case Other other: StopSound(other); break;
            default: throw Unsupported(soundEnum);
        }
    }

    /// <summary>The music fades out over <see cref="FadeSeconds"/> and stops; footsteps and the wheel's spin stop at once.</summary>
    public void StopSound(GameSound soundEnum)
    {
        switch (soundEnum)
        {
            case GameSound.BGM:
            case GameSound.Lobby:
                FadeOutBGM();
                break;
            case GameSound.Footstep: StopFootStep(); break;
            case GameSound.Spin: fxSound.Stop(); break;
            default: throw new ArgumentOutOfRangeException(nameof(soundEnum), soundEnum, null);
        }
    }

    /// <summary>Only the mine's blast can be stopped (it stops every one-shot of the shared source).</summary>
    public void StopSound(Other soundEnum)
    {
        if (soundEnum != Other.MineExplode) throw new ArgumentOutOfRangeException(nameof(soundEnum), soundEnum, null);
        fxSound.Stop();
    }

    static NotSupportedException Unsupported(Enum soundEnum) => new($"{soundEnum.GetType().Name} is not supported");
}
