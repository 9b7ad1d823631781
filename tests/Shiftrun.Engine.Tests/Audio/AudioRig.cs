using Shiftrun.Engine.Audio;
using Shiftrun.Engine.Hosting;

namespace Shiftrun.Engine.Tests.Audio;

/// <summary>A world with the headless recorder, sources on plain objects and 1/60 s frames.</summary>
sealed class AudioRig
{
    public const float Frame = 1f / 60f;

    public World World { get; } = new();
    public RecordingAudioOutput Out => World.Audio.Recorder!;

    public AudioSource Source(string objectName = "Speaker", AudioClip? clip = null, bool loop = false)
    {
        var source = new SceneObject(World, objectName).AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        return source;
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) FrameLoop.RunFrame(World, Frame);
    }

    /// <summary>A silent clip of exactly <paramref name="seconds"/> at 1 kHz.</summary>
    public static AudioClip Clip(string name, float seconds) => new(name, new float[(int)MathF.Round(seconds * 1000f)], 1000);
}
