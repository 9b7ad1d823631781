using Shiftrun.Engine.Audio;

namespace Shiftrun.Game.Audio.Synth;

/// <summary>Mono float samples being rendered: voices add into it, then it is finished into a clip.</summary>
public sealed class SampleBuffer
{
    public const int DefaultSampleRate = AudioClip.DefaultSampleRate;

    public float[] Data { get; }
    public int SampleRate { get; }
    public int Length => Data.Length;
    public float Seconds => Data.Length / (float)SampleRate;

    public SampleBuffer(float seconds, int sampleRate = DefaultSampleRate)
    {
        if (!(seconds > 0f)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A buffer needs a positive length.");
        SampleRate = sampleRate;
        Data = new float[Math.Max(1, (int)MathF.Round(seconds * sampleRate))];
    }

    public SampleBuffer(float[] data, int sampleRate)
    {
        Data = data;
        SampleRate = sampleRate;
    }

    /// <summary>The sample index of a time in seconds.</summary>
    public int At(float seconds) => (int)MathF.Round(seconds * SampleRate);

    /// <summary>A clip of these samples, held inside [-1, 1].</summary>
    public AudioClip ToClip(string name)
    {
        var d = Data;
        for (int i = 0; i < d.Length; i++) d[i] = Math.Clamp(d[i], -1f, 1f);
        return new AudioClip(name, d, SampleRate);
    }
}
