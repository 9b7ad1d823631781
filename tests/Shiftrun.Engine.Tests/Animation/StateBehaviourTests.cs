/*
 * Checks state behaviours: the order of their callbacks, their copies per animator, and how they
 * and ordinary updates steer the animator within a frame. IdleRunPunch gives each state a
 * RecordingBehaviour, and they all write to the one log list, which tests compare with the
 * expected order. The list needs no clearing between tests because xUnit builds a new instance of
 * the class for each. Play changes the state at once, but its callbacks and pose wait for the next
 * evaluation.
 */
using System.Collections;
using Shiftrun.Engine.Animation;
using Shiftrun.Engine.Routines;

namespace Shiftrun.Engine.Tests.Animation;

public class StateBehaviourTests
{
    readonly List<string> log = new();

    (AnimatorController, AnimatorLayer) IdleRunPunch()
    {
        var (c, layer) = Clips.Machine(Clips.Hold("Idle", "ArmL", 0f), Clips.Hold("Run", "ArmL", 30f), Clips.Hold("Punch", "ArmL", -90f));
        c.AddBool("Run");
        foreach (var s in layer.States) s.AddBehaviour(new RecordingBehaviour(s.Name, log));
        layer.States[0].AddTransition(layer.States[1], 0.2f).IfTrue("Run");
        return (c, layer);
    }

    [Fact]
    public void Enter_update_and_exit_come_in_order_with_exit_before_enter()
    {
        var (c, _) = IdleRunPunch();
        var rig = new Rig(c);

        rig.Frames(1);
        rig.Animator.SetBool("Run", true);
        rig.Frames(2);

        // Frame one gives the first two lines, frame two the next three, frame three the last.
        // Idle exits when the 0.2 s fade starts, not when it ends, and gets no updates while it
        // fades out.
        Assert.Equal(new[] { "enter Idle", "update Idle", "exit Idle", "enter Run", "update Run", "update Run" }, log);
    }

    [Fact]
    public void Play_switches_at_once_and_runs_exit_and_enter_at_the_next_evaluation()
    {
        var (c, _) = IdleRunPunch();
        var rig = new Rig(c);
        rig.Frames(1);
        log.Clear();

        rig.Animator.Play("Punch", 0, 0.5f);

        Assert.True(rig.InState("Punch"));
        Assert.Equal(0.5f, rig.Animator.GetCurrentStateInfo(0).NormalizedTime);
        Assert.Empty(log);
        // The bone still shows Idle, since no evaluation has run since Play.
        Assert.Equal(0f, Rig.PitchOf(rig.ArmL), 1);

        rig.Frames(1);
        Assert.Equal(new[] { "exit Idle", "enter Punch", "update Punch" }, log);
        Assert.Equal(0.5f, rig.Animator.GetCurrentStateInfo(0).NormalizedTime); // shown at the asked time first
        Assert.Equal(-90f, Rig.PitchOf(rig.ArmL), 1);
    }

    [Fact]
    public void Play_ends_a_fade_and_cross_fade_starts_one()
    {
        var (c, _) = IdleRunPunch();
        var rig = new Rig(c);
        rig.Animator.SetBool("Run", true);
        // Three frames are at most 0.05 s into the 0.2 s fade, so it is still running when Play is
        // called.
        rig.Frames(3);
        Assert.True(rig.Animator.IsInTransition(0));

        rig.Animator.Play("Punch");
        // No frame runs between these calls, so Play must drop the fade and CrossFade must start
        // one immediately.
        Assert.False(rig.Animator.IsInTransition(0));

        rig.Animator.CrossFade("Idle", 0.5f);
        Assert.True(rig.Animator.IsInTransition(0));
        Assert.True(rig.InState("Idle"));
    }

    [Fact]
    public void Play_of_an_unknown_state_is_ignored_with_a_warning()
    {
        var (c, _) = IdleRunPunch();
        var rig = new Rig(c);
        rig.Frames(1);
        using var log = new LogCapture();

        rig.Animator.Play("Fly");

        Assert.True(rig.InState("Idle"));
        Assert.Contains(log.Lines, w => w.Contains("'Fly'"));
    }

    [Fact]
    public void Each_animator_runs_its_own_copy_of_a_behaviour()
    {
        var (c, layer) = IdleRunPunch();
        var template = (RecordingBehaviour)layer.States[0].Behaviours[0];
        var world = new World();
        var a = new Rig(c, world);
        var b = new Rig(c, world);

        a.Frames(4); // both animators live in the same world: both see 4 updates

        // All three states carry this behaviour type; the one returned is Idle's, the state that
        // has been playing and so has the 4 updates.
        var copyA = a.Animator.GetBehaviour<RecordingBehaviour>()!;
        var copyB = b.Animator.GetBehaviour<RecordingBehaviour>()!;
        Assert.NotSame(copyA, copyB);
        Assert.Equal(4, copyA.Updates);
        Assert.Equal(4, copyB.Updates);
        // The instance on the shared controller is only a template; a count here would mean the
        // animators were sharing state through it.
        Assert.Equal(0, template.Updates);
    }

    [Fact]
    public void Behaviours_hear_when_the_animator_is_disabled_and_enabled()
    {
        var (c, _) = IdleRunPunch();
        var rig = new Rig(c);
        rig.Frames(1);
        log.Clear();

        rig.Animator.Enabled = false;
        rig.Frames(1);
        rig.Animator.Enabled = true;

        // Behaviours of all states are told, in state order, not just the current one's. The frame
        // run while disabled adds no update line.
        Assert.Equal(new[] { "disabled Idle", "disabled Run", "disabled Punch", "enabled Idle", "enabled Run", "enabled Punch" }, log);
    }

    /// <summary>Sets the leg layer's weight from "Run" on every update, the way a weight-adjusting state script does.</summary>
    sealed class LegWeight : StateBehaviour
    {
        public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
            animator.SetLayerWeight(1, animator.GetBool("Run") ? 1f : 0f);
    }

    [Fact]
    public void A_behaviour_setting_a_layer_weight_takes_effect_in_the_same_evaluation()
    {
        var c = new AnimatorController("Legs");
        c.AddBool("Run");
        // The base clip has no channels, so any pitch on ArmL comes from the Legs layer, which
        // starts at weight 0.
        c.AddLayer("Base").AddState("Idle", new PoseClip("Idle", 1f)).AddBehaviour(new LegWeight());
        c.AddLayer("Legs", 0f).AddState("Stride", Clips.Hold("Stride", "ArmL", 35f));
        var rig = new Rig(c);
        rig.Frames(1);
        Assert.Equal(0f, Rig.PitchOf(rig.ArmL), 1);

        rig.Animator.SetBool("Run", true);
        // The update callback must run before the layers are blended; otherwise the new weight
        // would show only a frame later and the pitch would still be 0.
        rig.Frames(1);
        Assert.Equal(35f, Rig.PitchOf(rig.ArmL), 1);
    }

    /// <summary>On a chosen frame sets "Jump" and clears it 0.01 s later in a routine.</summary>
    sealed class Jumper : Behaviour
    {
        public Animator Animator = null!;
        public int OnFrame;
        protected internal override void OnUpdate()
        {
            // Equality, not a minimum, makes this act on one frame only.
            if (World.Time.FrameCount != OnFrame) return;
            Animator.SetBool("Jump", true);
            StartRoutine(ClearSoon());
        }

        IEnumerator ClearSoon()
        {
            // 0.01 s is shorter than a 1/60 s frame, so the wait is already over by the next
            // frame.
            yield return Wait.Seconds(0.01f);
            Animator.SetBool("Jump", false);
        }
    }

    [Fact]
    public void A_bool_set_in_an_update_and_cleared_by_a_routine_soon_after_is_seen()
    {
        var (c, layer) = Clips.Machine(Clips.Hold("Run", "ArmL", 0f), Clips.Hold("Jump", "ArmL", 70f));
        c.AddBool("Jump");
        layer.States[0].AddTransition(layer.States[1], 0.1f).IfTrue("Jump");
        var rig = new Rig(c);
        var jumper = rig.Model.AddComponent<Jumper>();
        jumper.Animator = rig.Animator;
        jumper.OnFrame = 3;

        // The third frame's update sets the bool and the animator evaluates later in that same
        // frame. If it evaluated before updates, the routine could clear the bool before it was
        // seen.
        rig.Frames(3);
        Assert.True(rig.Animator.GetBool("Jump"));
        Assert.True(rig.InState("Jump"));

        rig.Frames(1);
        Assert.False(rig.Animator.GetBool("Jump"));
        // The bool is false again, but Jump has no transition out, so the layer stays there.
        Assert.True(rig.InState("Jump"));
    }
}
