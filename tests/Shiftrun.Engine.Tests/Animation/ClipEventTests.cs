/*
 * Checks that clip events reach the animator's EventListener as play passes their marks, and that
 * the listener may change the state from inside the callback.
 */
using Shiftrun.Engine.Animation;

namespace Shiftrun.Engine.Tests.Animation;

public class ClipEventTests
{
    [Theory]
    [InlineData(true, 2)]  // 0.5 and 1.5 in 2.2 passes
    [InlineData(false, 1)] // a clamped clip passes its mark once
    public void Events_fire_each_time_play_passes_them(bool loop, int expected)
    {
        var clip = Clips.Hold("Swim", "ArmL", 0f, length: 1f, loop: loop).AddEvent(0.5f, "Stroke");
        var (c, _) = Clips.Machine(clip);
        var rig = new Rig(c);
        var heard = new List<string>();
        rig.Animator.EventListener = heard.Add;

        rig.Frames(133); // 2.2 s of play after the first frame

        Assert.Equal(expected, heard.Count);
        Assert.All(heard, e => Assert.Equal("Stroke", e));
    }

    [Fact]
    public void A_listener_may_switch_states_from_an_event()
    {
        var punch = Clips.Hold("Punch", "ArmL", -90f, length: 0.5f, loop: false).AddEvent(1f, "Done");
        var (c, _) = Clips.Machine(punch, Clips.Hold("Idle", "ArmL", 0f));
        var rig = new Rig(c);
        // Punch has no transition out, so only this Play can bring the layer to Idle.
        rig.Animator.EventListener = name => { if (name == "Done") rig.Animator.Play("Idle"); };

        // 29 steps are 0.97 of the 0.5 s clip, just short of the mark at its end.
        rig.Frames(30);
        Assert.True(rig.InState("Punch"));
        rig.Frames(5);

        Assert.True(rig.InState("Idle"));
        Assert.Equal(0f, Rig.PitchOf(rig.ArmL), 1);
    }
}
