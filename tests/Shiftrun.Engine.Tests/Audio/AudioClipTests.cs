/*
 * Checks what an AudioClip derives from its input, what it refuses and that it keeps its own
 * samples. Each test only constructs a clip, so no world or output takes part.
 */
using Shiftrun.Engine.Audio;

namespace Shiftrun.Engine.Tests.Audio;

public class AudioClipTests
{
    /// <summary>
    /// Samples are shared out over the channels before the rate applies: 8000 samples in 2 channels
    /// are 4000 frames, which at 16000 per second last 0.25 s.
    /// </summary>
    [Theory]
    [InlineData(44100, 44100, 1, 1.0f)]
    [InlineData(22050, 44100, 1, 0.5f)]
    [InlineData(44100, 44100, 2, 0.5f)]
    [InlineData(8000, 16000, 2, 0.25f)]
    public void Length_comes_from_frames_and_rate(int sampleCount, int rate, int channels, float seconds)
    {
        var clip = new AudioClip("tone", new float[sampleCount], rate, channels);
        Assert.Equal(seconds, clip.Length, 5);
        Assert.Equal(sampleCount / channels, clip.FrameCount);
    }

    public static TheoryData<string, float[], int, int, string> BadClips => new()
    {
        { "nan", [0f, float.NaN, 0f], 44100, 1, "sample 1" },
        { "loud", [0f, 0.5f, 1.25f], 44100, 1, "sample 2" },
        { "minus", [-1.01f], 44100, 1, "sample 0" },
        { "empty", [], 44100, 1, "no samples" },
        { "odd", [0f, 0f, 0f], 44100, 2, "2 channels" },
        { "rate", [0f], 0, 1, "sample rate" },
        { "surround", [0f, 0f, 0f, 0f], 44100, 4, "mono (1) or stereo (2)" },
    };

    [Theory, MemberData(nameof(BadClips))]
    public void Bad_samples_or_format_are_refused_with_the_clip_named(string name, float[] samples, int rate, int channels, string reason)
    {
        // ThrowsAny also accepts types derived from ArgumentException, so only the message is
        // pinned: it must hold the clip's name and the reason.
        var e = Assert.ThrowsAny<ArgumentException>(() => new AudioClip(name, samples, rate, channels));
        Assert.Contains(name, e.Message);
        Assert.Contains(reason, e.Message);
    }

    [Fact]
    public void A_clip_needs_a_name() =>
        Assert.Throws<ArgumentException>(() => new AudioClip(" ", new float[4]));

    [Fact]
    public void Samples_are_copied_in_and_full_scale_is_allowed()
    {
        var samples = new[] { -1f, 0f, 1f };
        var clip = new AudioClip("edge", samples);
        // Changes the caller's array after construction; the clip must still give -1 for that
        // sample.
        samples[0] = 0.5f;
        Assert.Equal(new[] { -1f, 0f, 1f }, clip.Samples.ToArray());
    }
}
