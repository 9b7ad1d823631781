/*
 * Holds the whole sound catalogue to common standards: level, length, clean edges or loop joins,
 * repeatable rendering and shared clips. The theory data is drawn from SoundLibrary.Entries, so a
 * newly added sound is tested without changes here. Get returns the cached clip for a name, while
 * Entry gives the design, whose Render makes a fresh clip from a seed. SampleStats does the
 * measuring.
 */
using Shiftrun.Game.Audio.Synth;

namespace Shiftrun.Game.Tests.Audio;

public class SoundLibraryTests
{
    public static TheoryData<string> AllSounds()
    {
        var data = new TheoryData<string>();
        foreach (var e in SoundLibrary.Entries) data.Add(e.Name);
        return data;
    }

    public static TheoryData<string> OneShots()
    {
        var data = new TheoryData<string>();
        // Loops are left out because they are held to a smooth join instead of silent ends.
        foreach (var e in SoundLibrary.Entries) if (!e.Loops) data.Add(e.Name);
        return data;
    }

    public static TheoryData<string> Loops()
    {
        var data = new TheoryData<string>();
        foreach (var e in SoundLibrary.Entries) if (e.Loops) data.Add(e.Name);
        return data;
    }

    [Theory, MemberData(nameof(AllSounds))]
    public void Every_sound_is_audible_finite_within_full_scale_and_of_a_fitting_length(string name)
    {
        var entry = SoundLibrary.Entry(name);
        var clip = SoundLibrary.Get(name);
        var s = clip.Samples;

        Assert.Equal(name, clip.Name);
        Assert.Equal(44100, clip.SampleRate);
        foreach (var x in s) Assert.True(float.IsFinite(x) && x >= -1f && x <= 1f, $"{name}: sample {x}");
        // Peak and RMS catch different faults: a single spike can pass the peak limit while the
        // clip as a whole is close to silent.
        Assert.InRange(SampleStats.Peak(s), 0.3f, 1f);
        Assert.True(SampleStats.Rms(s) > 0.02f, $"{name} is nearly silent (RMS {SampleStats.Rms(s)})");

        // The limits in seconds depend on the kind; whatever is neither Music nor Loop gets the
        // one-shot range.
        var (min, max) = entry.Kind switch
        {
            SoundKind.Music => (8f, 16f),
            SoundKind.Loop => (0.5f, 4f),
            _ => (0.04f, 3.5f),
        };
        Assert.InRange(clip.Length, min, max);
    }

    [Theory, MemberData(nameof(OneShots))]
    public void One_shots_start_and_end_at_silence(string name)
    {
        var s = SoundLibrary.Get(name).Samples;
        // A voice that begins or ends away from zero makes an audible click.
        Assert.True(MathF.Abs(s[0]) < 1e-3f, $"{name} starts at {s[0]}");
        Assert.True(MathF.Abs(s[^1]) < 1e-3f, $"{name} ends at {s[^1]}");
    }

    [Theory, MemberData(nameof(Loops))]
    public void Loops_run_from_their_last_sample_into_their_first_without_a_click(string name)
    {
        var s = SoundLibrary.Get(name).Samples;
        float jump = SampleStats.WrapJump(s);
        // Both limits are needed: the fixed one caps the jump for noisy clips with large steps,
        // and the relative one catches a jump that stands out in a smooth clip.
        Assert.True(jump < 0.05f, $"{name}: the loop jumps by {jump}");
        Assert.True(jump <= SampleStats.TypicalStep(s), $"{name}: the loop's jump {jump} is larger than 99 % of its steps ({SampleStats.TypicalStep(s)})");
    }

    [Theory, MemberData(nameof(AllSounds))]
    public void The_same_seed_renders_the_same_samples(string name)
    {
        var entry = SoundLibrary.Entry(name);
        // Rendering anew with the library's own seed is the point here; a second Get would return
        // the cached clip and prove nothing.
        var again = entry.Render(SoundLibrary.SeedOf(name));
        Assert.True(SoundLibrary.Get(name).Samples.SequenceEqual(again.Samples), $"{name} differs between two renders");
    }

    [Theory]
    [InlineData(SoundNames.Thunder)]
    [InlineData(SoundNames.FlyLoop)]
    [InlineData(SoundNames.WallBreak)]
    [InlineData(SoundNames.MusicRace1)]
    public void Another_seed_gives_other_noise(string name)
    {
        var entry = SoundLibrary.Entry(name);
        // Neither render goes through the cache, so a difference can come only from the seed.
        Assert.False(entry.Render(1).Samples.SequenceEqual(entry.Render(2).Samples));
    }

    [Fact]
    public void Clips_are_rendered_once_and_shared()
    {
        Assert.Same(SoundLibrary.Get(SoundNames.Coin), SoundLibrary.Coin);
        Assert.Same(SoundLibrary.Coin, SoundLibrary.Coin);
        // Rendering everything must fill the same cache that Get and the named properties read
        // from.
        SoundLibrary.RenderAll();
        Assert.Same(SoundLibrary.Get(SoundNames.Win), SoundLibrary.Win);
    }

    [Fact]
    public void Sets_hold_their_variants_in_order()
    {
        // Order matters because callers can pick a variant by its index.
        Assert.Equal([SoundNames.BodyImpact1, SoundNames.BodyImpact2, SoundNames.BodyImpact3], SoundLibrary.BodyImpacts.Select(c => c.Name));
        Assert.Equal([SoundNames.DinoRoar1, SoundNames.DinoRoar2], SoundLibrary.DinoRoars.Select(c => c.Name));
        Assert.Equal(4, SoundLibrary.AnimalCalls.Count);
        Assert.Equal([SoundNames.MusicLobby, SoundNames.MusicRace1, SoundNames.MusicRace2], SoundLibrary.Music.Select(c => c.Name));
    }

    [Fact]
    public void Variants_of_one_sound_are_not_copies()
    {
        var impacts = SoundLibrary.BodyImpacts;
        // Samples are compared, not references, since two designs could render the same sound into
        // separate clips.
        Assert.False(impacts[0].Samples.SequenceEqual(impacts[1].Samples));
        Assert.False(impacts[1].Samples.SequenceEqual(impacts[2].Samples));
        Assert.False(SoundLibrary.DinoRoars[0].Samples.SequenceEqual(SoundLibrary.DinoRoars[1].Samples));
    }

    [Fact]
    public void An_unknown_name_is_a_clear_error()
    {
        var e = Assert.Throws<KeyNotFoundException>(() => SoundLibrary.Get("kazoo"));
        Assert.Contains("kazoo", e.Message);
    }

    [Fact]
    public void Every_sound_name_has_a_design_and_every_design_a_name()
    {
        // GetRawConstantValue works on constants only, so each public field of SoundNames has to
        // be a const string. Both lists are sorted because reflection promises no order, and
        // comparing them whole also exposes a duplicate on either side.
        var names = typeof(SoundNames).GetFields().Select(f => (string)f.GetRawConstantValue()!).Order().ToArray();
        Assert.Equal(names, SoundLibrary.Entries.Select(e => e.Name).Order().ToArray());
        foreach (var loop in new[] { SoundNames.RopeLoop, SoundNames.ClimbLoop, SoundNames.FlyLoop, SoundNames.SwimLoop, SoundNames.GunShotLoop, SoundNames.Footsteps })
            Assert.Equal(SoundKind.Loop, SoundLibrary.Entry(loop).Kind);
    }
}
