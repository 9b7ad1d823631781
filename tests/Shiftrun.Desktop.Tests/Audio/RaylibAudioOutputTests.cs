/*
 * Checks RaylibAudioOutput through its public calls, mostly with an opener that reports no device,
 * so those tests need no sound hardware. The constructor points the global log sink at a list and
 * Dispose puts the old one back. xUnit builds a new instance for each test, so each starts with an
 * empty list and can assert exactly what was logged. RunGameAudio drives the output through a
 * World for the two longer tests.
 */
using Shiftrun.Desktop.Audio;
using Shiftrun.Engine;
using Shiftrun.Engine.Audio;
using Shiftrun.Engine.Hosting;

namespace Shiftrun.Desktop.Tests.Audio;

/// <summary>The output without a sound device: silent, said once, and every call is safe.</summary>
public class RaylibAudioOutputTests : IDisposable
{
    readonly Action<string>? sinkBefore = Log.Sink;
    readonly List<string> log = new();

    public RaylibAudioOutputTests() => Log.Sink = log.Add;

    public void Dispose() => Log.Sink = sinkBefore;

    /// <summary>
    /// Silent samples at 1000 per second: 0.2 seconds gives an array of 200 zeros.
    /// </summary>
    static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * 1000)], 1000);

    static readonly AudioClip Short = Clip("short", 0.2f), Long = Clip("long", 8f);

    [Fact]
    public void Without_a_device_it_says_so_once_and_is_silent()
    {
        using var output = new RaylibAudioOutput(() => false);

        for (int i = 0; i < 3; i++)
        {
            var v = output.Start(new VoiceStart(Short, false, 1f, 1f, true, "fx"));
            output.Set(v, 0.5f, 1.2f, true);
            output.Update();
        }

        Assert.True(output.IsSilent);
        Assert.Equal([RaylibAudioOutput.SilentNotice], log);
        Assert.Equal(0, output.PlayingVoices);
    }

    [Fact]
    public void Without_a_device_every_call_is_accepted_with_known_unknown_and_stopped_handles()
    {
        var output = new RaylibAudioOutput(() => false, muted: true);
        var handles = new List<VoiceHandle>();
        // The two remainders cover all four pairings of clip and second argument within the first
        // four voices.
        for (int i = 0; i < 100; i++)
            handles.Add(output.Start(new VoiceStart(i % 2 == 0 ? Short : Long, i % 3 == 0, 1f, 1f, false, "src")));

        Assert.All(handles, h => Assert.True(h.IsValid));
        Assert.Equal(handles.Count, handles.Distinct().Count());
        // Adds a made-up handle and None to the issued ones; the NaN and the repeated Stop must be
        // accepted as well.
        foreach (var h in handles.Append(new VoiceHandle(987654)).Append(VoiceHandle.None))
        {
            output.Set(h, float.NaN, 9f, false);
            output.SetPaused(h, true);
            output.SetPaused(h, false);
            output.Stop(h);
            output.Stop(h);
        }
        output.Muted = false;
        output.Prepare(Short);
        output.Update();
        output.Dispose();
        output.Dispose();
        // Starting after Dispose must still yield a valid handle and log no second notice.
        var after = output.Start(new VoiceStart(Short, false, 1f, 1f, true, "fx"));
        output.Stop(after);
        output.Update();

        Assert.True(after.IsValid);
        Assert.Single(log);
    }

    [Fact]
    public void The_engine_plays_music_effects_and_loops_through_it_for_many_frames()
    {
        using var output = new RaylibAudioOutput(() => false);
        RunGameAudio(output);

        Assert.Single(log);
    }

    [Fact]
    public void The_real_device_opener_never_throws_and_says_it_is_silent_exactly_when_it_is()
    {
        using var output = new RaylibAudioOutput();

        RunGameAudio(output);

        // Holds on machines with and without sound: either exactly one notice or an empty log.
        Assert.Equal(output.IsSilent ? [RaylibAudioOutput.SilentNotice] : [], log);
    }

    /// <summary>A minute of a looping track with a pause, a fade, overlapping one-shots and a loop switched on and off.</summary>
    static void RunGameAudio(RaylibAudioOutput output)
    {
        var world = new World();
        world.Audio.Output = output;
        var speaker = new SceneObject(world, "Speaker");
        var music = speaker.AddComponent<AudioSource>();
        var fx = speaker.AddComponent<AudioSource>();
        var loop = speaker.AddComponent<AudioSource>();
        music.Clip = Long;
        music.Loop = true;
        loop.Clip = Short;
        loop.Loop = true;
        music.Play();
        for (int frame = 0; frame < 3600; frame++)
        {
            // At 60 frames a second, a shot every 7 frames starts about 0.12 seconds after the
            // last, inside the 0.2 second clip, so shots overlap.
            if (frame % 7 == 0) fx.PlayOneShot(Short);
            if (frame % 300 == 0) loop.Play();
            if (frame % 300 == 150) loop.Stop();
            if (frame == 600) music.Pause();
            if (frame == 660) music.UnPause();
            music.Volume = 1f - frame / 3600f;
            FrameLoop.RunFrame(world, HeadlessHost.FrameSeconds);
        }
        // The clip lasts 8 seconds, so after a minute it can still be playing only because it
        // loops.
        Assert.True(music.IsPlaying);
        Assert.InRange(output.PlayingVoices, 0, output.VoiceLimit);
        // Deactivating the object must release its voices within one frame, the looping music
        // included.
        speaker.SetActive(false);
        FrameLoop.RunFrame(world, HeadlessHost.FrameSeconds);
        Assert.Equal(0, world.Audio.VoiceCount);
    }
}
