using Shiftrun.Engine.Audio;

namespace Shiftrun.Game.Audio;

public sealed partial class SoundManager
{
    public const int NoTrack = -1;

    MusicChannel music = null!, musicTail = null!;

    /// <summary>The music source of the track that plays now (or played last).</summary>
    public AudioSource bgMusic => music.Source;

    /// <summary>The track of <see cref="SoundData.AudioBgs"/> asked for last, or <see cref="NoTrack"/> once stopped.</summary>
    public int CurrentBgmIndex { get; private set; } = NoTrack;

    void CreateMusicChannels()
    {
        music = new MusicChannel(Source(null, loop: true));
        musicTail = new MusicChannel(Source(null, loop: true));
    }

    /// <summary>Music track <paramref name="index"/>: 0 the lobby, 1 and 2 the races.</summary>
    public void PlayBGM(int index)
    {
        var tracks = soundData.AudioBgs;
        if (index < 0 || index >= tracks.Length) throw new ArgumentOutOfRangeException(nameof(index), index, "No such music track.");
        PlayBGM(tracks[index]);
    }

    /// <summary>
    /// Starts <paramref name="audioClip"/> looping from silence and fades it in to <see cref="bgVol"/> over
    /// <see cref="FadeSeconds"/>. A track that still plays fades out meanwhile on the second source; a stop
    /// that was fading the music out no longer touches the new track.
    /// </summary>
    public void PlayBGM(AudioClip audioClip)
    {
        ArgumentNullException.ThrowIfNull(audioClip);
        if (music.IsPlaying)
        {
            music.FadeOutAndStop(FadeSeconds);
            (music, musicTail) = (musicTail, music);
        }
        music.Play(audioClip, bgVol, FadeSeconds);
        music.Source.Mute = bgVol == 0f;
        CurrentBgmIndex = Array.IndexOf(soundData.AudioBgs, audioClip);
    }

    /// <summary>Stops the music at once.</summary>
    public void StopBGM()
    {
        music.Stop();
        musicTail.Stop();
        CurrentBgmIndex = NoTrack;
    }

    /// <summary>Fades the music out over <see cref="FadeSeconds"/>, then stops it.</summary>
    void FadeOutBGM()
    {
        music.FadeOutAndStop(FadeSeconds);
        CurrentBgmIndex = NoTrack;
    }

    /// <summary>A race track at random (never the lobby tune).</summary>
    void PlayRandomRaceTrack() => PlayBGM(World.Random.Range(SoundData.FirstRaceTrack, soundData.AudioBgs.Length));
}
