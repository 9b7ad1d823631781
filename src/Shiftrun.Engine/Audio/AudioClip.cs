namespace Shiftrun.Engine.Audio;

/// <summary>
/// A sound held in memory: float samples in [-1, 1], mono or interleaved stereo, at a sample rate.
/// The samples are copied in and never change.
/// </summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 44100;

    readonly float[] samples;

    public string Name { get; }
    public int SampleRate { get; }
    /// <summary>1 for mono, 2 for interleaved stereo (left, right, left, ...).</summary>
    public int Channels { get; }
    /// <summary>Sample frames: one sample per channel each.</summary>
    public int FrameCount { get; }
    /// <summary>Seconds at pitch 1.</summary>
    public float Length { get; }
    /// <summary>All samples, interleaved when stereo.</summary>
    public ReadOnlySpan<float> Samples => samples;

    public AudioClip(string name, ReadOnlySpan<float> samples, int sampleRate = DefaultSampleRate, int channels = 1)
    {
        if (string.IsNullOrWhiteSpace(name)) throw new ArgumentException("An audio clip needs a name.", nameof(name));
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, $"Clip '{name}': the sample rate must be positive.");
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, $"Clip '{name}': only mono (1) or stereo (2) clips are supported.");
        if (samples.Length == 0) throw new ArgumentException($"Clip '{name}' has no samples.", nameof(samples));
        if (samples.Length % channels != 0) throw new ArgumentException($"Clip '{name}': {samples.Length} samples do not divide into {channels} channels.", nameof(samples));
        for (int i = 0; i < samples.Length; i++)
        {
            float s = samples[i];
            // The negated test also catches NaN.
            if (!(s >= -1f && s <= 1f))
                throw new ArgumentException($"Clip '{name}': sample {i} is {s}; samples must lie in [-1, 1].", nameof(samples));
        }
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        this.samples = samples.ToArray();
        FrameCount = samples.Length / channels;
        Length = FrameCount / (float)sampleRate;
    }

    public override string ToString() => $"{Name} ({Length:0.###} s, {SampleRate} Hz, {(Channels == 1 ? "mono" : "stereo")})";
}
