/*
 * Pins down the pure conversions from the engine's audio values to what the device is given:
 * volume, pitch, and the choice between a sound and a stream. The rows sit on and beyond the
 * limits, including NaN, so a change to a clamp or a comparison shows up here.
 */
using Shiftrun.Desktop.Audio;
using Shiftrun.Engine.Audio;

namespace Shiftrun.Desktop.Tests.Audio;

public class VoiceMappingTests
{
    [Theory]
    [InlineData(0.5f, false, 0.5f)]
    [InlineData(1f, false, 1f)]
    [InlineData(0f, false, 0f)]
    [InlineData(1.7f, false, 1f)]
    [InlineData(-0.2f, false, 0f)]
    [InlineData(float.NaN, false, 0f)]
    [InlineData(0.5f, true, 0f)]
    [InlineData(1f, true, 0f)]
    public void The_device_volume_is_the_gain_within_0_and_1_and_0_when_muted(float gain, bool muted, float volume)
    {
        Assert.Equal(volume, VoiceMapping.Volume(gain, muted));
    }

    /// <summary>
    /// Pitch 0 rises to MinPitch and 10 falls to MaxPitch, while NaN becomes the neutral 1 and not
    /// a limit.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(1.5f, 1.5f)]
    [InlineData(0f, AudioSource.MinPitch)]
    [InlineData(10f, AudioSource.MaxPitch)]
    [InlineData(float.NaN, 1f)]
    public void The_device_pitch_stays_in_the_engines_range(float pitch, float device)
    {
        Assert.Equal(device, VoiceMapping.Pitch(pitch));
    }

    /// <summary>
    /// The pitch is scaled by clip rate over stream rate: a 22050 Hz clip in a 44100 Hz stream
    /// needs 1 × 22050 / 44100 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(1f, 44100, 44100, 1f)]
    [InlineData(1f, 22050, 44100, 0.5f)]
    [InlineData(2f, 22050, 44100, 1f)]
    [InlineData(1f, 48000, 44100, 48000f / 44100f)]
    public void A_stream_plays_a_clip_of_another_rate_at_its_own_pitch(float pitch, int clipRate, int streamRate, float device)
    {
        Assert.Equal(device, VoiceMapping.StreamPitch(pitch, clipRate, streamRate), 5);
    }

    /// <summary>
    /// A clip of exactly StreamAfterSeconds is still a sound; it must be longer, or loop, to be
    /// streamed.
    /// </summary>
    [Theory]
    [InlineData(0.3f, false, VoiceKind.Sound)]
    [InlineData(VoiceMapping.StreamAfterSeconds, false, VoiceKind.Sound)]
    [InlineData(VoiceMapping.StreamAfterSeconds + 0.5f, false, VoiceKind.Stream)]
    [InlineData(0.3f, true, VoiceKind.Stream)]
    public void Loops_and_long_clips_are_streamed_and_short_one_shots_are_sounds(float seconds, bool loop, VoiceKind kind)
    {
        // At 1000 mono samples a second the array length is the duration in milliseconds, so 0.3 s
        // takes about 300 samples.
        var clip = new AudioClip("c", new float[(int)(seconds * 1000)], 1000);

        Assert.Equal(kind, VoiceMapping.KindFor(clip, loop));
    }
}
