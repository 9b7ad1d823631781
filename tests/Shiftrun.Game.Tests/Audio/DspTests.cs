/*
 * Exercises the sample-level tools that finish synthesized sound: loop folding and crossfading,
 * normalizing, soft clipping, echo, edge fades and the final clamp in ToClip. Most tests build a
 * tiny buffer by hand, run one operation that changes it in place, and compare exact samples. The
 * loop operations return a new buffer instead, and the crossfade is judged on rendered noise
 * through SampleStats.
 */
using Shiftrun.Game.Audio.Synth;

namespace Shiftrun.Game.Tests.Audio;

public class DspTests
{
    /// <summary>
    /// At 1000 samples a second one sample is 1 ms, so times turn into indexes by eye: 0.1 s is
    /// index 100.
    /// </summary>
    const int Rate = 1000;

    static SampleBuffer Buffer(params float[] samples) => new(samples, Rate);

    [Fact]
    public void Folding_a_loop_brings_what_rings_past_the_end_back_to_the_start()
    {
        var b = Buffer(new float[1500]);
        b.Data[100] = 0.5f;
        b.Data[1200] = 0.25f; // rings on past the 1 s loop
        // Sample 1200 lies 200 past the 1000-sample loop, so it must land on index 200.
        var loop = Dsp.FoldLoop(b, 1f);
        Assert.Equal(1000, loop.Length);
        Assert.Equal(0.5f, loop.Data[100]);
        Assert.Equal(0.25f, loop.Data[200]);
    }

    [Fact]
    public void A_crossfaded_noise_loop_joins_smoothly_where_a_plain_cut_jumps()
    {
        var b = new SampleBuffer(2.5f);
        Synth.Play(b, 0f, 2.5f, new Tone { Wave = Waveform.Noise, LowPass = 600f, Env = Adsr.Organ(0.001f), Seed = 11 });
        var plain = new SampleBuffer(b.Data[b.At(0.2f)..b.At(2.2f)], b.SampleRate);
        // Cutting 0.2 s off the 2.5 s of noise leaves 2.3 s, just enough for the 2 s loop and its
        // 0.3 s fade.
        var loop = Dsp.CrossfadeLoop(new SampleBuffer(b.Data[b.At(0.2f)..], b.SampleRate), 2f, 0.3f);

        Assert.Equal(plain.Length, loop.Length);
        Assert.True(SampleStats.WrapJump(loop.Data) <= SampleStats.TypicalStep(loop.Data));
        Assert.True(SampleStats.WrapJump(plain.Data) > 3f * SampleStats.TypicalStep(plain.Data),
            "the plain cut should click, or this test proves nothing");
        // The loop keeps its level through the fade (equal power).
        float whole = SampleStats.Rms(loop.Data);
        Assert.InRange(SampleStats.Rms(loop.Data.AsSpan(0, b.At(0.3f))), whole * 0.6f, whole * 1.4f);
    }

    /// <summary>
    /// The 1 s loop uses up all 1000 samples, while the 0.1 s fade would need 100 more.
    /// </summary>
    [Fact]
    public void A_crossfade_needs_room_for_the_fade() =>
        Assert.Throws<ArgumentException>(() => Dsp.CrossfadeLoop(Buffer(new float[1000]), 1f, 0.1f));

    [Fact]
    public void Normalize_sets_the_peak_and_leaves_silence_alone()
    {
        var b = Buffer(0.1f, -0.4f, 0.2f);
        // The largest magnitude is 0.4, from a negative sample, so the gain is 0.8 / 0.4 = 2 and
        // signs are kept.
        Dsp.Normalize(b, 0.8f);
        Assert.Equal([0.2f, -0.8f, 0.4f], b.Data);
        var quiet = Buffer(0f, 0f);
        Dsp.Normalize(quiet);
        Assert.Equal([0f, 0f], quiet.Data);
    }

    [Fact]
    public void Soft_clipping_keeps_order_and_sign_and_never_passes_full_scale()
    {
        var input = new float[41];
        for (int i = 0; i < input.Length; i++) input[i] = -2f + i * 0.1f;
        // SoftClip overwrites its buffer, so it gets a copy and input stays as the reference.
        var b = Buffer((float[])input.Clone());
        Dsp.SoftClip(b, 2f);
        // The ramp climbs by 0.1 from -2, which puts 0 at index 20, 0.2 at index 22 and 1 at index
        // 30.
        for (int i = 1; i < input.Length; i++) Assert.True(b.Data[i] >= b.Data[i - 1]);
        Assert.All(b.Data, x => Assert.InRange(x, -1f, 1f));
        Assert.Equal(0f, b.Data[20], 5);
        Assert.Equal(1f, b.Data[30], 3);   // full scale stays full scale
        Assert.True(b.Data[22] > input[22], "quiet parts come up");
    }

    [Fact]
    public void Echo_repeats_at_the_delay_fading_by_the_feedback()
    {
        var b = Buffer(new float[400]);
        b.Data[0] = 1f;
        Dsp.Echo(b, 0.1f, 0.5f, 1f);
        Assert.Equal([1f, 0.5f, 0.25f, 0.125f], new[] { b.Data[0], b.Data[100], b.Data[200], b.Data[300] });
        Assert.Equal(0f, b.Data[50]);
    }

    [Fact]
    public void Edges_fade_in_and_out()
    {
        var b = Buffer(Enumerable.Repeat(1f, 100).ToArray());
        Dsp.FadeEdges(b, 0.01f, 0.02f);
        Assert.Equal(0f, b.Data[0]);
        Assert.Equal(0f, b.Data[^1]);
        Assert.Equal(1f, b.Data[50]);
        // The fade in covers 10 samples, so index 5 is partway up.
        Assert.True(b.Data[5] > 0f && b.Data[5] < 1f);
    }

    [Fact]
    public void A_finished_buffer_is_held_inside_full_scale()
    {
        var clip = Buffer(1.5f, -3f, 0.5f).ToClip("hot");
        Assert.Equal([1f, -1f, 0.5f], clip.Samples.ToArray());
    }
}
