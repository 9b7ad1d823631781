/*
 * Checks when a layer leaves a state and how it blends on the way: conditions, triggers, exit
 * times, any-state transitions, fades and offsets. Tests give the states different pitches, change
 * parameters between frames and then read the state name and the bone angle, so a wrong blend
 * weight shows up as a wrong angle. A parameter change is acted on at the next frame. A transition
 * of duration 0 is complete in that frame, while the frame that starts a fade still shows the
 * source pose.
 */
using Shiftrun.Engine.Animation;

namespace Shiftrun.Engine.Tests.Animation;

public class AnimatorTransitionTests
{
    static (AnimatorController, AnimatorLayer) IdleAndTarget()
    {
        var (c, layer) = Clips.Machine(Clips.Hold("Idle", "ArmL", 0f), Clips.Hold("Target", "ArmL", 60f));
        c.AddBool("B");
        c.AddInt("I");
        c.AddFloat("F");
        c.AddTrigger("T");
        return (c, layer);
    }

    /// <summary>
    /// Feeds one float column to four typed setters: nonzero is true for the bool, and the int is
    /// truncated. Zero for the trigger does nothing; it does not reset one already set. Any other
    /// name is silently ignored.
    /// </summary>
    static void Set(Animator a, string parameter, float value)
    {
        switch (parameter)
        {
            case "B": a.SetBool("B", value != 0); break;
            case "I": a.SetInteger("I", (int)value); break;
            case "F": a.SetFloat("F", value); break;
            case "T": if (value != 0) a.SetTrigger("T"); break;
        }
    }

    /// <summary>
    /// Columns after the parameter are threshold, start value, new value and whether the transition
    /// fires. Rows with the value equal to the threshold pin Greater and Less as strict; If and
    /// IfNot rows pass 0 because they compare with nothing.
    /// </summary>
    [Theory]
    [InlineData(ConditionMode.If, "B", 0f, 0f, 1f, true)]
    [InlineData(ConditionMode.If, "B", 0f, 0f, 0f, false)]
    [InlineData(ConditionMode.IfNot, "B", 0f, 1f, 0f, true)]
    [InlineData(ConditionMode.IfNot, "B", 0f, 1f, 1f, false)]
    [InlineData(ConditionMode.Equals, "I", 2f, 0f, 2f, true)]
    [InlineData(ConditionMode.Equals, "I", 2f, 0f, 3f, false)]
    [InlineData(ConditionMode.NotEquals, "I", 2f, 2f, 3f, true)]
    [InlineData(ConditionMode.NotEquals, "I", 2f, 2f, 2f, false)]
    [InlineData(ConditionMode.Greater, "I", 2f, 0f, 3f, true)]
    [InlineData(ConditionMode.Greater, "I", 2f, 0f, 2f, false)]
    [InlineData(ConditionMode.Less, "I", 2f, 5f, 1f, true)]
    [InlineData(ConditionMode.Less, "I", 2f, 5f, 2f, false)]
    [InlineData(ConditionMode.Greater, "F", 0.5f, 0f, 0.6f, true)]
    [InlineData(ConditionMode.Greater, "F", 0.5f, 0f, 0.5f, false)]
    [InlineData(ConditionMode.Less, "F", 0.5f, 1f, 0.4f, true)]
    [InlineData(ConditionMode.Less, "F", 0.5f, 1f, 0.5f, false)]
    [InlineData(ConditionMode.If, "T", 0f, 0f, 1f, true)]
    [InlineData(ConditionMode.If, "T", 0f, 0f, 0f, false)]
    public void Condition_decides_the_transition(ConditionMode mode, string parameter, float threshold, float start, float value, bool fires)
    {
        var (c, layer) = IdleAndTarget();
        layer.States[0].AddTransition(layer.States[1], 0f).When(mode, parameter, threshold);
        var rig = new Rig(c);
        Set(rig.Animator, parameter, start);
        rig.Frames(2);
        // Each row's start value must fail its condition, so that a later switch can only come
        // from the new value.
        Assert.True(rig.InState("Idle"));

        Set(rig.Animator, parameter, value);
        rig.Frames(1);

        Assert.Equal(fires, rig.InState("Target"));
        Assert.Equal(fires ? 60f : 0f, Rig.PitchOf(rig.ArmL), 1);
    }

    [Fact]
    public void All_conditions_must_hold()
    {
        var (c, layer) = IdleAndTarget();
        // F is left at its default, which is not above 1, so B alone must not fire the transition.
        layer.States[0].AddTransition(layer.States[1], 0f).IfTrue("B").IfGreater("F", 1f);
        var rig = new Rig(c);

        rig.Animator.SetBool("B", true);
        rig.Frames(3);
        Assert.True(rig.InState("Idle"));

        rig.Animator.SetFloat("F", 2f);
        rig.Frames(1);
        Assert.True(rig.InState("Target"));
    }

    [Fact]
    public void Trigger_is_consumed_by_the_transition_and_waits_while_no_transition_tests_it()
    {
        var (c, layer) = Clips.Machine(Clips.Hold("Idle", "ArmL", 0f), Clips.Hold("Punch", "ArmL", -90f, length: 0.25f, loop: false));
        c.AddTrigger("Attack");
        var idle = layer.States[0];
        var punch = layer.States[1].AddBehaviour(new EnterCounter());
        idle.AddTransition(punch, 0f).IfTrigger("Attack");
        punch.AddTransition(idle, 0f).WithExitTime(1f);
        var rig = new Rig(c);
        // The animator runs its own copy of the behaviour, so the enters must be read from this
        // one and not from the instance attached to the state above.
        var counter = rig.Animator.GetBehaviour<EnterCounter>()!;

        rig.Frames(1);
        rig.Animator.SetTrigger("Attack");
        rig.Frames(1);
        Assert.True(rig.InState("Punch"));
        Assert.False(rig.Animator.GetBool("Attack"));

        // Set during the punch: nothing in Punch tests it, so it waits and fires once back in Idle.
        rig.Animator.SetTrigger("Attack");
        // 10 frames are 0.17 s of the 0.25 s punch, so the exit time is not reached and the
        // trigger is still pending.
        rig.Frames(10);
        Assert.True(rig.Animator.GetBool("Attack"));
        // Enough for the first punch to end and for Idle to use up the waiting trigger, which
        // makes the second enter.
        rig.Frames(30);
        Assert.Equal(2, counter.Enters);
        Assert.False(rig.Animator.GetBool("Attack"));

        // A second is ample for the second punch to finish. The count staying at 2 shows the
        // trigger was consumed and not just read.
        rig.Frames(60);
        Assert.Equal(2, counter.Enters);
        Assert.True(rig.InState("Idle"));

        rig.Animator.SetTrigger("Attack");
        // Set and reset between two frames leaves nothing for the next evaluation to see.
        rig.Animator.ResetTrigger("Attack");
        rig.Frames(2);
        Assert.Equal(2, counter.Enters);
    }

    [Fact]
    public void Exit_time_transition_waits_for_the_source_to_play_that_far()
    {
        var (c, layer) = Clips.Machine(Clips.Hold("Idle", "ArmL", 0f), Clips.Hold("Punch", "ArmL", -90f, length: 0.5f, loop: false));
        c.AddBool("Tired");
        // With an exit time and no condition, time alone fires this transition.
        layer.States[1].AddTransition(layer.States[0], 0f).WithExitTime(1f);
        var rig = new Rig(c);
        rig.Frames(1);

        rig.Animator.Play("Punch");
        rig.Frames(28); // 27 advancing frames: 0.9 of the clip
        Assert.True(rig.InState("Punch"));

        // The 0.5 s clip completes after 30 steps and 32 have now run, so rounding in the summed
        // time can't decide the result.
        rig.Frames(5);
        Assert.True(rig.InState("Idle"));
    }

    [Fact]
    public void Exit_time_and_conditions_are_both_needed()
    {
        var (c, layer) = Clips.Machine(Clips.Hold("Idle", "ArmL", 0f), Clips.Hold("Other", "ArmL", 30f));
        c.AddBool("Go", true);
        layer.States[0].AddTransition(layer.States[1], 0f).WithExitTime(0.5f).IfTrue("Go");
        var rig = new Rig(c);
        rig.Animator.SetBool("Go", false);

        rig.Frames(45); // past 0.5, but Go is false
        Assert.True(rig.InState("Idle"));

        // The exit time is a lower bound, not a single moment: play is already near 0.75 when Go
        // turns true, and the transition still fires at once.
        rig.Animator.SetBool("Go", true);
        rig.Frames(1);
        Assert.True(rig.InState("Other"));
    }

    [Fact]
    public void Any_state_transition_fires_from_every_state()
    {
        var (c, layer) = Clips.Machine(Clips.Hold("Idle", "ArmL", 0f), Clips.Hold("Run", "ArmL", 30f), Clips.Hold("Die", "ArmL", 90f));
        c.AddBool("Run");
        c.AddTrigger("Die");
        layer.States[0].AddTransition(layer.States[1], 0f).IfTrue("Run");
        layer.AddAnyStateTransition(layer.States[2], 0f).IfTrigger("Die");
        var rig = new Rig(c);

        rig.Frames(1);
        rig.Animator.SetTrigger("Die");
        rig.Frames(1);
        Assert.True(rig.InState("Die"));

        // Die has no transition out, so Play is what brings the layer back before Die is tried
        // again from Run.
        rig.Animator.Play("Idle");
        rig.Animator.SetBool("Run", true);
        rig.Frames(2);
        Assert.True(rig.InState("Run"));
        rig.Animator.SetTrigger("Die");
        rig.Frames(1);
        Assert.True(rig.InState("Die"));
        Assert.Equal(90f, Rig.PitchOf(rig.ArmL), 1);
    }

    [Theory]
    [InlineData(false, 1)] // stays in the state; its time keeps running
    [InlineData(true, 5)]  // re-enters every frame the bool holds
    public void Any_state_transition_into_the_current_state_needs_can_transition_to_self(bool canTransitionToSelf, int expectedEnters)
    {
        var (c, layer) = Clips.Machine(Clips.Hold("Idle", "ArmL", 0f), Clips.Hold("Stun", "ArmL", 45f));
        c.AddBool("Stunned");
        layer.States[1].AddBehaviour(new EnterCounter());
        // The condition call returns the transition, so the flag is set on the new any-state
        // transition itself.
        layer.AddAnyStateTransition(layer.States[1], 0f).IfTrue("Stunned").CanTransitionToSelf = canTransitionToSelf;
        var rig = new Rig(c);
        rig.Frames(1);

        rig.Animator.SetBool("Stunned", true);
        // The first of the five frames enters Stun from Idle in both cases. The other four find
        // Stun already current and enter again only if self transitions are allowed: 1 + 4 = 5.
        rig.Frames(5);

        Assert.True(rig.InState("Stun"));
        Assert.Equal(expectedEnters, rig.Animator.GetBehaviour<EnterCounter>()!.Enters);
    }

    [Fact]
    public void Cross_fade_blends_the_two_poses_and_ends_on_the_target()
    {
        var idle = Clips.Hold("Idle", "ArmL", 0f).Rotate("ArmR", new System.Numerics.Vector3(30, 0, 0));
        var (c, layer) = Clips.Machine(idle, Clips.Hold("Run", "ArmL", 80f));
        c.AddBool("Run");
        layer.States[0].AddTransition(layer.States[1], 0.5f).IfTrue("Run");
        var rig = new Rig(c);
        rig.Frames(1);

        rig.Animator.SetBool("Run", true);
        rig.Frames(1); // the transition starts: still all Idle
        Assert.True(rig.Animator.IsInTransition(0));
        // During a fade the current state is already the destination, so InState alone can't tell
        // a running fade from a finished one.
        Assert.True(rig.InState("Run"));
        Assert.Equal(0f, Rig.PitchOf(rig.ArmL), 1);

        // The weight is 0.25 s / 0.5 s = 0.5, which puts ArmL midway between 0 and 80 and ArmR
        // midway between Idle's 30 and its rest pose.
        rig.Frames(15); // a quarter of a second into half a second
        Assert.True(rig.Animator.IsInTransition(0));
        Assert.Equal(40f, Rig.PitchOf(rig.ArmL), 1);
        Assert.Equal(15f, Rig.PitchOf(rig.ArmR), 1); // driven only by Idle: fades to rest

        // 31 steps have now run since the fade began, one more than its 30.
        rig.Frames(16);
        Assert.False(rig.Animator.IsInTransition(0));
        Assert.Equal(80f, Rig.PitchOf(rig.ArmL), 1);
        Assert.Equal(0f, Rig.PitchOf(rig.ArmR), 1);
    }

    [Fact]
    public void State_transitions_wait_while_a_fade_runs()
    {
        var (c, layer) = Clips.Machine(Clips.Hold("A", "ArmL", 0f), Clips.Hold("B", "ArmL", 40f), Clips.Hold("C", "ArmL", 80f));
        c.AddBool("Go");
        layer.States[0].AddTransition(layer.States[1], 0.5f).IfTrue("Go");
        // Both transitions test the same bool, so once in B only the running fade keeps the layer
        // from moving on to C.
        layer.States[1].AddTransition(layer.States[2], 0f).IfTrue("Go");
        var rig = new Rig(c);

        rig.Animator.SetBool("Go", true);
        rig.Frames(10);
        Assert.True(rig.InState("B"));

        // 35 frames in all outlast the 30-step fade, after which B's own transition is tested and
        // fires.
        rig.Frames(25);
        Assert.True(rig.InState("C"));
    }

    [Fact]
    public void Any_state_transition_cutting_into_a_fade_starts_from_the_pose_shown()
    {
        var (c, layer) = Clips.Machine(Clips.Hold("Idle", "ArmL", 0f), Clips.Hold("Run", "ArmL", 80f), Clips.Hold("Hit", "ArmL", -40f));
        c.AddBool("Run");
        c.AddTrigger("Hit");
        layer.States[0].AddTransition(layer.States[1], 0.5f).IfTrue("Run");
        // Unlike a state's own transition, an any-state one may interrupt a running fade.
        layer.AddAnyStateTransition(layer.States[2], 0.5f).IfTrigger("Hit");
        var rig = new Rig(c);
        rig.Frames(1);
        rig.Animator.SetBool("Run", true);
        rig.Frames(16);
        Assert.Equal(40f, Rig.PitchOf(rig.ArmL), 1);

        rig.Animator.SetTrigger("Hit");
        rig.Frames(1);
        Assert.True(rig.InState("Hit"));
        Assert.Equal(40f, Rig.PitchOf(rig.ArmL), 1); // no jump back to either end

        // The new fade runs from the shown 40 to -40, so its middle is 0. Starting from Run's full
        // 80 would give 20 here, and starting from Idle's 0 would give -20.
        rig.Frames(15);
        Assert.Equal(0f, Rig.PitchOf(rig.ArmL), 1);  // halfway from 40 to -40
        rig.Frames(16);
        Assert.Equal(-40f, Rig.PitchOf(rig.ArmL), 1);
    }

    [Fact]
    public void Transition_offset_starts_the_destination_part_way()
    {
        var (c, layer) = Clips.Machine(Clips.Hold("Idle", "ArmL", 0f), Clips.Ramp("Swing", "ArmL", 80f));
        c.AddTrigger("Go");
        layer.States[0].AddTransition(layer.States[1], 0f).IfTrigger("Go").Offset = 0.25f;
        var rig = new Rig(c);
        rig.Frames(1);

        rig.Animator.SetTrigger("Go");
        rig.Frames(1);

        // The entering frame shows the offset itself with no step added, hence the exact
        // comparison; the ramp gives 80 * 0.25 = 20 degrees.
        Assert.Equal(0.25f, rig.Animator.GetCurrentStateInfo(0).NormalizedTime);
        Assert.Equal(20f, Rig.PitchOf(rig.ArmL), 1);
    }
}
