using Shiftrun.Engine;
using Shiftrun.Engine.Audio;
using Shiftrun.Engine.Tweening;

namespace Shiftrun.Game.Audio;

/// <summary>
/// One music source with the volume fade it runs: a fade in to a volume, or a fade out that stops the source
/// at its end. Fades run on real time, so a paused game still fades its music.
/// </summary>
public sealed class MusicChannel
{
    readonly Func<float> getVolume;
    readonly Action<float> setVolume;
    readonly Action stop;
    ValueTween<float>? fade;

    public MusicChannel(AudioSource source)
    {
        Source = source ?? throw new ArgumentNullException(nameof(source));
        getVolume = () => Source.Volume;
        setVolume = v => Source.Volume = v;
        stop = () => { fade = null; FadingOut = false; Source.Stop(); };
    }

    public AudioSource Source { get; }
    /// <summary>A fade out runs; the source stops when it ends.</summary>
    public bool FadingOut { get; private set; }
    public bool FadingIn => fade != null && !FadingOut;
    public bool IsPlaying => Source.IsPlaying;

    /// <summary>Starts <paramref name="clip"/> looping from silence and fades it to <paramref name="volume"/>.</summary>
    public void Play(AudioClip clip, float volume, float seconds)
    {
        CancelFade();
        Source.Loop = true;
        Source.Clip = clip;
        Source.Volume = 0f;
        fade = Fade(volume, seconds);
        Source.Play();
    }

    /// <summary>Fades to silence, then stops; a fade out already running goes on as it is.</summary>
    public void FadeOutAndStop(float seconds)
    {
        if (FadingOut) return;
        CancelFade();
        if (!Source.IsPlaying) { Source.Stop(); return; }
        FadingOut = true;
        fade = Fade(0f, seconds).WhenCompleted(stop);
    }

    /// <summary>Ends the fade where it is; a cancelled fade out does not stop the source.</summary>
    public void CancelFade()
    {
        fade?.Kill();
        fade = null;
        FadingOut = false;
    }

    /// <summary>Stops at once.</summary>
    public void Stop()
    {
        CancelFade();
        Source.Stop();
    }

    ValueTween<float> Fade(float to, float seconds) =>
        Source.World.Tweens.Fade(Source, getVolume, setVolume, to, seconds).WithEase(Ease.Linear).WithUnscaledTime();
}
