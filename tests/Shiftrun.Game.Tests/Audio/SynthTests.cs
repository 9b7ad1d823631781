/*
 * Tests the sound synthesis by measuring the samples it produces: frequency, loudness, peak and
 * step size, taken with SampleStats. Most tests render one Tone through Render and compare time
 * windows of the result, with sample positions written as fractions of Rate. Others call the
 * envelope, the fast sine or the voice synthesizer directly. Bounds are loose where a measurement
 * is approximate and exact where silence or repeatability is required.
 */
using Shiftrun.Game.Audio.Synth;

namespace Shiftrun.Game.Tests.Audio;

public class SynthTests
{
    const int Rate = 44100;

    /// <summary>
    /// Plays one tone from time 0 into a new buffer. By default the gate is open for 1 s of the 1.2
    /// s, which leaves 0.2 s for the release.
    /// </summary>
    static float[] Render(Tone tone, float gate = 1f, float seconds = 1.2f)
    {
        var b = new SampleBuffer(seconds, Rate);
        Synth.Play(b, 0f, gate, tone);
        return b.Data;
    }

    [Theory]
    [InlineData(Waveform.Sine, 440f)]
    [InlineData(Waveform.Square, 440f)]
    [InlineData(Waveform.Saw, 220f)]
    [InlineData(Waveform.Triangle, 1000f)]
    public void Oscillators_run_at_their_frequency(Waveform wave, float hz)
    {
        var s = Render(new Tone { Wave = wave, Freq = hz });
        // The first Rate samples are the second during which the gate is open. For 440 Hz the
        // accepted range is 435.6 to 444.4 Hz.
        Assert.InRange(SampleStats.Frequency(s.AsSpan(0, Rate), Rate), hz * 0.99f, hz * 1.01f);
    }

    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(0.75f)]
    public void A_square_is_high_for_its_duty(float duty)
    {
        // Starts 0.1 s in to leave out the onset. The half second measured is 22050 samples,
        // exactly 50 periods of 441, so no partial cycle skews the share of high samples.
        var s = Render(new Tone { Wave = Waveform.Square, Freq = 100f, Duty = duty }).AsSpan(Rate / 10, Rate / 2);
        int high = 0;
        foreach (var x in s) if (x > 0f) high++;
        Assert.Equal(duty, high / (float)s.Length, 2);
    }

    [Fact]
    public void A_sweep_moves_the_pitch_from_start_to_end()
    {
        var s = Render(new Tone { Wave = Waveform.Sine, Freq = 200f, ToFreq = 800f });
        // The windows are the first and last 50 ms of the gate. A linear sweep covers 200 to 230
        // Hz and 770 to 800 Hz there, a geometric one about 200 to 214 Hz and 746 to 800 Hz; the
        // ranges accept both.
        Assert.InRange(SampleStats.Frequency(s.AsSpan(0, Rate / 20), Rate), 180f, 230f);
        Assert.InRange(SampleStats.Frequency(s.AsSpan(Rate * 19 / 20, Rate / 20), Rate), 740f, 820f);
    }

    [Theory]
    [InlineData(0.5f, 0.02f)]   // pluck: gone after attack + decay + release
    [InlineData(0f, 0.05f)]
    public void The_envelope_shapes_the_level(float sustain, float release)
    {
        var env = new Adsr(0.01f, 0.1f, sustain, release);
        Assert.Equal(0f, env.Level(0f, 1f));
        Assert.Equal(1f, env.Level(0.01f, 1f), 3);
        // Attack and decay are over at 0.11 s, so at 0.5 s the level rests on the sustain value.
        Assert.Equal(sustain, env.Level(0.5f, 1f), 3);
        Assert.True(env.Level(1f + release * 0.5f, 1f) <= sustain);
        Assert.Equal(0f, env.Level(1f + release + 0.001f, 1f));
        // A sustained note ends at gate plus release, 1 + 0.02 = 1.02 s. With zero sustain the end
        // does not wait for the gate: 0.11 + 0.05 = 0.16 s.
        Assert.Equal(sustain > 0f ? 1f + release : 0.11f + release, env.End(1f), 3);
    }

    [Fact]
    public void A_released_note_fades_smoothly_to_nothing()
    {
        var s = Render(new Tone { Wave = Waveform.Sine, Freq = 300f, Env = new Adsr(0.005f, 0f, 1f, 0.1f) }, gate: 0.5f, seconds: 1f);
        // While held, a full-scale sine has an RMS of about 0.71. The next window starts at 0.55
        // s, halfway through the 0.1 s release, and from 0.61 s on the samples must be exactly 0.
        Assert.True(SampleStats.Rms(s.AsSpan(Rate / 4, Rate / 10)) > 0.6f);
        Assert.True(SampleStats.Rms(s.AsSpan(Rate * 55 / 100, Rate / 50)) < 0.4f);
        Assert.All(s[(Rate * 61 / 100)..], x => Assert.Equal(0f, x));
        // A full-scale 300 Hz sine changes by at most 2π·300/44100, about 0.043 per sample, so
        // 0.05 leaves it a little room.
        Assert.True(SampleStats.TypicalStep(s) < 0.05f);
    }

    [Fact]
    public void The_low_pass_takes_the_top_off_and_the_high_pass_the_bottom()
    {
        // Each filtered tone is compared with the same tone unfiltered, so the limit does not
        // depend on the waveform's own level. 6000 Hz lies 12 times above the low-pass cutoff and
        // 60 Hz about 33 times below the high-pass one.
        float bright = SampleStats.Rms(Render(new Tone { Wave = Waveform.Square, Freq = 6000f }));
        float dull = SampleStats.Rms(Render(new Tone { Wave = Waveform.Square, Freq = 6000f, LowPass = 500f }));
        Assert.True(dull < bright * 0.1f, $"{dull} vs {bright}");

        float low = SampleStats.Rms(Render(new Tone { Wave = Waveform.Sine, Freq = 60f }));
        float cut = SampleStats.Rms(Render(new Tone { Wave = Waveform.Sine, Freq = 60f, HighPass = 2000f }));
        Assert.True(cut < low * 0.1f, $"{cut} vs {low}");
    }

    [Fact]
    public void A_low_pass_sweep_opens_the_sound_over_the_gate()
    {
        var s = Render(new Tone { Wave = Waveform.Noise, LowPass = 200f, ToLowPass = 8000f, Seed = 3 });
        // Noise changes more from sample to sample as higher frequencies pass, so a growing step
        // size shows the filter opening. Both windows lie inside the 1 s gate.
        float start = SampleStats.TypicalStep(s.AsSpan(Rate / 20, Rate / 10));
        float end = SampleStats.TypicalStep(s.AsSpan(Rate * 8 / 10, Rate / 10));
        Assert.True(end > start * 5f, $"{start} then {end}");
    }

    [Fact]
    public void Noise_is_the_same_for_a_seed_and_differs_between_seeds()
    {
        var a = Render(new Tone { Wave = Waveform.Noise, Seed = 5 });
        Assert.Equal(a, Render(new Tone { Wave = Waveform.Noise, Seed = 5 }));
        Assert.NotEqual(a, Render(new Tone { Wave = Waveform.Noise, Seed = 6 }));
        // The whole 1.2 s buffer is measured, so the quiet 0.2 s after the gate lowers 0.577 to
        // roughly 0.53, which is why the range reaches down to 0.5.
        Assert.InRange(SampleStats.Rms(a), 0.5f, 0.65f); // uniform noise: 1/sqrt(3)
    }

    [Fact]
    public void A_tone_past_the_end_of_the_buffer_is_cut_there_and_before_the_start_is_clipped()
    {
        // The three tones share one 0.5 s buffer. The first is cut at the end, the second is heard
        // from 0 to 0.1 s, and the third starts past the end and must add nothing. The span from
        // 0.16 to 0.36 s lies between the first two and must stay exactly silent.
        var b = new SampleBuffer(0.5f, Rate);
        Synth.Play(b, 0.4f, 1f, new Tone { Wave = Waveform.Sine, Freq = 100f });
        Synth.Play(b, -0.2f, 0.3f, new Tone { Wave = Waveform.Sine, Freq = 100f });
        Synth.Play(b, 2f, 1f, new Tone { Wave = Waveform.Sine, Freq = 100f });
        Assert.True(SampleStats.Rms(b.Data.AsSpan(Rate * 45 / 100)) > 0.5f);
        Assert.True(SampleStats.Rms(b.Data.AsSpan(0, Rate / 20)) > 0.5f);
        Assert.Equal(0f, SampleStats.Peak(b.Data.AsSpan(Rate * 16 / 100, Rate * 20 / 100)));
    }

    /// <summary>
    /// One turn is a full circle. The last two values check wrapping: -3.3 turns equals 0.7 and
    /// 12.9 equals 0.9.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.1f)]
    [InlineData(0.25f)]
    [InlineData(0.6f)]
    [InlineData(-3.3f)]
    [InlineData(12.9f)]
    public void The_fast_sine_matches_the_library_sine(float turns) =>
        Assert.Equal(MathF.Sin(2f * MathF.PI * turns), Synth.SinTurns(turns), 4);

    [Fact]
    public void The_voice_follows_its_pitch_and_is_silent_in_a_hush()
    {
        var b = new SampleBuffer(0.8f, Rate);
        Phone[] phones = [Phone.Ah(0.3f, 200f), Phone.Ah(0.2f, 200f), Phone.Hush(0.25f, 200f)];
        VoiceSynth.Speak(b, 0f, phones, 1f, seed: 1);
        // The window from 0.2 to 0.4 s spans the joint between the two vowels at 0.3 s, so the
        // pitch has to carry on across it.
        var vowel = b.Data.AsSpan(Rate / 5, Rate / 5);
        Assert.True(SampleStats.Rms(vowel) > 0.01f);
        // The buzz repeats at the pitch: the signal matches itself one period (1/200 s) later.
        int period = Rate / 200;
        // Sums the products of the signal with itself shifted by one period (220 samples) and by
        // half a period (110). A signal that repeats at 200 Hz scores higher at the full period.
        double same = 0, off = 0;
        for (int i = 0; i < vowel.Length - period * 2; i++)
        {
            same += vowel[i] * vowel[i + period];
            off += vowel[i] * vowel[i + period / 2];
        }
        Assert.True(same > 0 && same > off, $"{same} vs {off}");
        // The hush lasts from 0.5 to 0.75 s; measuring from 0.70 s gives the last vowel time to
        // die away.
        Assert.True(SampleStats.Rms(b.Data.AsSpan(Rate * 70 / 100, Rate / 40)) < SampleStats.Rms(vowel) * 0.05f);
    }
}
