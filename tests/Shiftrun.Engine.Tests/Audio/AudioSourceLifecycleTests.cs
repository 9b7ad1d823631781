/*
 * Checks how the sounds of a source follow the life of its component and object, and which rules
 * the output side enforces. Disabling or destroying a source ends its voices, and PlayOnEnable
 * starts the clip when the source becomes enabled. The last two tests drive a RecordingAudioOutput
 * directly, without a source, to pin its rules for handles and history.
 */
using Shiftrun.Engine.Audio;

namespace Shiftrun.Engine.Tests.Audio;

public class AudioSourceLifecycleTests
{
    readonly AudioRig rig = new();

    /// <summary>
    /// Names the ways a source can go out of use, as enum constants because attribute arguments
    /// must be constants.
    /// </summary>
    public enum Ending { DisableComponent, DeactivateObject, DeactivateParent, DestroyObject, DestroyComponent }

    [Theory]
    [InlineData(Ending.DisableComponent)]
    [InlineData(Ending.DeactivateObject)]
    [InlineData(Ending.DeactivateParent)]
    [InlineData(Ending.DestroyObject)]
    [InlineData(Ending.DestroyComponent)]
    public void A_source_that_is_disabled_or_destroyed_stops_its_sounds(Ending ending)
    {
        var parent = new SceneObject(rig.World, "Runner");
        // The source sits on a child of Runner, so that DeactivateParent reaches it only through
        // the hierarchy.
        var source = new SceneObject(rig.World, "Fly", parent.Transform).AddComponent<AudioSource>();
        source.Clip = AudioRig.Clip("fly", 1f);
        source.Loop = true;
        source.Play();
        source.PlayOneShot(AudioRig.Clip("whoosh", 1f));
        rig.Frames(1);

        switch (ending)
        {
            case Ending.DisableComponent: source.Enabled = false; break;
            case Ending.DeactivateObject: source.Object.SetActive(false); break;
            case Ending.DeactivateParent: parent.SetActive(false); break;
            case Ending.DestroyObject: source.Object.Destroy(); break;
            case Ending.DestroyComponent: Component.Destroy(source); break;
        }
        // Destruction is deferred to the frame, so the destroy cases need this frame before the
        // counts can be checked.
        rig.Frames(1);

        Assert.Equal(0, rig.Out.LiveCount);
        Assert.Equal(0, rig.World.Audio.VoiceCount);
        // The source must also leave the audio system's list, not just fall silent.
        Assert.Equal(0, rig.World.Audio.SourceCount);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Play_on_enable_starts_the_clip_each_time_the_source_is_enabled()
    {
        // Starts inactive so that the clip and flags are in place before the source is first
        // enabled.
        var go = new SceneObject(rig.World, "Steps", active: false);
        var steps = go.AddComponent<AudioSource>();
        steps.Clip = AudioRig.Clip("footstep", 0.4f);
        steps.Loop = true;
        steps.PlayOnEnable = true;
        Assert.Empty(rig.Out.Voices);

        go.SetActive(true);
        Assert.True(rig.Out.IsPlaying("footstep"));
        go.SetActive(false);
        Assert.False(rig.Out.IsPlaying("footstep"));
        go.SetActive(true);
        // Activating again starts a second voice instead of resuming the first. No frame runs in
        // this test, so starts and stops happen within SetActive.
        Assert.Equal(2, rig.Out.CountStarted("footstep"));
    }

    [Fact]
    public void Play_on_enable_waits_for_the_scene_builder_to_set_the_clip()
    {
        // Build holds the callbacks back until the delegate returns. Without it AddComponent would
        // enable the source before PlayOnEnable and Clip are set.
        var steps = rig.World.Build(() =>
        {
            var s = new SceneObject(rig.World, "Steps").AddComponent<AudioSource>();
            s.PlayOnEnable = true;
            s.Clip = AudioRig.Clip("footstep", 0.4f);
            return s;
        });
        Assert.True(steps.IsPlaying);
        Assert.Equal("footstep", Assert.Single(rig.Out.Voices).ClipName);
    }

    [Fact]
    public void The_output_cannot_be_swapped_while_voices_play()
    {
        var fx = rig.Source("Fx", AudioRig.Clip("coin", 1f));
        fx.Play();
        var other = new RecordingAudioOutput();
        Assert.Throws<InvalidOperationException>(() => rig.World.Audio.Output = other);
        // With its only voice stopped the output may be replaced, and the next Play goes to the
        // new one.
        fx.Stop();
        rig.World.Audio.Output = other;
        fx.Play();
        Assert.True(other.IsPlaying("coin"));
    }

    [Fact]
    public void The_recorder_refuses_a_handle_it_does_not_hold()
    {
        var output = new RecordingAudioOutput();
        var h = output.Start(new VoiceStart(AudioRig.Clip("coin", 1f), false, 1f, 1f, false, "Fx"));
        output.Stop(h);
        // The first Stop gave up the handle, so stopping twice is an error and not a silent no-op.
        Assert.Throws<InvalidOperationException>(() => output.Stop(h));
        Assert.Throws<InvalidOperationException>(() => output.Set(new VoiceHandle(99), 1f, 1f, false));
    }

    [Fact]
    public void The_recorder_keeps_a_bounded_history_of_stopped_voices()
    {
        var output = new RecordingAudioOutput { MaxHistory = 3 };
        var music = output.Start(new VoiceStart(AudioRig.Clip("music", 1f), true, 1f, 1f, false, "Music"));
        // The music and five coins would make six records. Trimming to three drops the oldest
        // stopped coins and keeps the music, though it is the oldest record, because it still
        // plays.
        for (int i = 0; i < 5; i++)
            output.Stop(output.Start(new VoiceStart(AudioRig.Clip("coin", 1f), false, 1f, 1f, true, "Fx")));
        Assert.Equal(3, output.Voices.Count);
        Assert.True(output.IsPlaying("music"));
        // Clear forgets stopped voices only, so the live music remains.
        output.Clear();
        Assert.Equal(music, Assert.Single(output.Voices).Handle);
    }
}
