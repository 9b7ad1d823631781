/*
 * Checks AutoRandomValue, a state behaviour that waits for a share of its state's length, then
 * writes a random integer to one parameter and fires another. Roller builds a two-state controller
 * around it, and TestRig plays that controller for set times. The tests read the parameters just
 * before and after the roll is due, and look at shouldStop on the rig's own copy of the behaviour
 * to see whether a pending roll was called off.
 */
using System.Numerics;
using Shiftrun.Engine.Animation;
using Shiftrun.Game.Animation;
using Shiftrun.Game.Content.Rigs;

namespace Shiftrun.Game.Tests.Animation;

public class AutoRandomValueTests
{
    /// <summary>
    /// Lies outside the rolled range 2..4, so a roll can't produce it by chance.
    /// </summary>
    const int StopValue = 9;

    /// <summary>
    /// "Roll" (1 s) rolls "Value" in 2..4 halfway through and fires "Rolled"; "Leave" goes to "Away" and
    /// "Back" returns. With <paramref name="reroll"/>, "Rolled" re-enters "Roll" so it rolls again.
    /// </summary>
    static AnimatorController Roller(float percent = 0.5f, string trigger = "Rolled", bool reroll = false)
    {
        var c = new AnimatorController("Roller");
        c.AddInt("Value");
        c.AddTrigger("Rolled");
        c.AddBool("Leave");
        var layer = c.AddLayer("Base");
        var roll = layer.AddState("Roll", new PoseClip("Roll", 1f).Rotate(FigureBones.Head, Vector3.Zero)).AddBehaviour(new AutoRandomValue
        {
            valueParameter = "Value", minValue = 2, maxValue = 4, stopValue = StopValue,
            transitionParameter = trigger, percentCompleteBeforeCallTrigger = percent,
        });
        var away = layer.AddState("Away", new PoseClip("Away", 1f).Rotate(FigureBones.Head, new Vector3(20, 0, 0)));
        // Zero-length transitions switch state without a blend, so one frame is enough to see the
        // change.
        roll.AddTransition(away, 0f).IfTrue("Leave");
        away.AddTransition(roll, 0f).IfFalse("Leave");
        // The fired trigger leads the state back into itself, and that new entry starts the next
        // wait.
        if (reroll) roll.AddTransition(roll, 0f).IfTrigger("Rolled");
        return c;
    }

    /// <summary>
    /// Returns the instance that belongs to this rig's animator, not the one given to the
    /// controller.
    /// </summary>
    static AutoRandomValue Copy(TestRig rig) => rig.Animator.GetBehaviour<AutoRandomValue>()!;

    [Fact]
    public void Rolls_once_after_the_share_of_the_state_length_and_fires_the_trigger()
    {
        var rig = new TestRig(Roller());

        // The roll is due at 0.5 of a 1 s state, so 0.45 s is just before it and the next 0.1 s
        // passes it.
        rig.Seconds(0.45f);
        Assert.Equal(0, rig.Animator.GetInteger("Value"));
        Assert.False(rig.Animator.GetBool("Rolled"));

        rig.Seconds(0.1f);
        Assert.InRange(rig.Animator.GetInteger("Value"), 2, 4);
        Assert.True(rig.Animator.GetBool("Rolled"));
    }

    [Fact]
    public void The_delay_is_real_time_whatever_the_time_scale()
    {
        var rig = new TestRig(Roller());
        // At this scale 0.55 s of real time is only about 0.14 s of game time, so a delay counted
        // in game time would not have rolled yet.
        rig.World.Time.Scale = 0.25f;

        rig.Seconds(0.45f);
        Assert.Equal(0, rig.Animator.GetInteger("Value"));

        rig.Seconds(0.1f);
        Assert.InRange(rig.Animator.GetInteger("Value"), 2, 4);
    }

    [Fact]
    public void A_parameter_holding_the_stop_value_is_left_alone()
    {
        var rig = new TestRig(Roller());
        rig.Animator.SetInteger("Value", StopValue);

        // Twice the 0.5 s delay, so a roll that was only late would show.
        rig.Seconds(1f);

        Assert.Equal(StopValue, rig.Animator.GetInteger("Value"));
        Assert.False(rig.Animator.GetBool("Rolled"));
    }

    [Fact]
    public void Once_the_value_is_the_stop_value_re_rolls_stop()
    {
        // The wait is 0.1 s, leaving room for several rolls in the half second before the stop
        // value is set.
        var rig = new TestRig(Roller(percent: 0.1f, reroll: true));
        rig.Seconds(0.5f);
        Assert.InRange(rig.Animator.GetInteger("Value"), 2, 4);

        rig.Animator.SetInteger("Value", StopValue);
        rig.Seconds(1f);

        // The second that passed spans many waits, and one further roll would have replaced the 9.
        Assert.Equal(StopValue, rig.Animator.GetInteger("Value"));
    }

    [Fact]
    public void Leaving_the_state_stops_a_pending_roll()
    {
        var rig = new TestRig(Roller());
        rig.Seconds(0.2f);

        rig.Animator.SetBool("Leave", true);
        rig.Frames(1);
        Assert.True(rig.InState("Away"));
        Assert.True(Copy(rig).shouldStop);

        // Far beyond the moment when the roll begun by the first entry was due.
        rig.Seconds(1f);
        Assert.Equal(0, rig.Animator.GetInteger("Value"));
        Assert.False(rig.Animator.GetBool("Rolled"));
    }

    [Fact]
    public void Coming_back_rolls_from_the_new_entry_not_from_the_first()
    {
        var rig = new TestRig(Roller());
        rig.Seconds(0.2f);
        rig.Animator.SetBool("Leave", true);
        rig.Seconds(0.1f);
        rig.Animator.SetBool("Leave", false);
        rig.Frames(1);
        Assert.True(rig.InState("Roll"));
        // Entering again clears the stop left by the exit; otherwise the new roll would be called
        // off too.
        Assert.False(Copy(rig).shouldStop);

        rig.Seconds(0.35f); // 0.5 s after the first entry, under 0.5 s after the second
        Assert.Equal(0, rig.Animator.GetInteger("Value"));

        // Brings the time since the second entry to about 0.55 s, past the delay.
        rig.Seconds(0.2f);
        Assert.InRange(rig.Animator.GetInteger("Value"), 2, 4);
    }

    [Fact]
    public void A_disabled_animator_stops_the_roll_and_enabling_it_clears_the_stop()
    {
        var rig = new TestRig(Roller());
        rig.Seconds(0.2f);

        rig.Animator.Enabled = false;
        // Read with no frame in between: disabling must set the stop by itself.
        Assert.True(Copy(rig).shouldStop);
        rig.Seconds(1f);
        Assert.Equal(0, rig.Animator.GetInteger("Value"));

        rig.Animator.Enabled = true;
        Assert.False(Copy(rig).shouldStop);
    }

    [Fact]
    public void Without_a_transition_parameter_only_the_value_changes()
    {
        var rig = new TestRig(Roller(trigger: ""));

        rig.Seconds(0.6f);

        Assert.InRange(rig.Animator.GetInteger("Value"), 2, 4);
        Assert.False(rig.Animator.GetBool("Rolled"));
    }

    [Fact]
    public void Rolls_cover_min_to_max_with_both_ends_included_and_nothing_outside()
    {
        var rig = new TestRig(Roller(percent: 0.1f, reroll: true));
        var seen = new HashSet<int>();
        int rolls = 0, last = 0;

        for (int frame = 0; frame < 900; frame++)
        {
            rig.Frames(1);
            int v = rig.Animator.GetInteger("Value");
            // Counts changes only, since two equal rolls in a row can't be told apart; the number
            // of real rolls may be higher.
            if (v != last) rolls++;
            last = v;
            seen.Add(v);
        }

        seen.Remove(0); // the start value, before the first roll
        // Guards the range check below, which would say little about the limits after a handful of
        // rolls.
        Assert.True(rolls > 30, $"only {rolls} changes of value");
        Assert.Equal(new[] { 2, 3, 4 }, seen.Order());
    }

    [Fact]
    public void Each_animator_rolls_with_its_own_copy()
    {
        var controller = Roller();
        var a = new TestRig(controller);
        // Roll is the first state added and has one behaviour, hence the zero indexes; this is the
        // instance held by the controller.
        var template = (AutoRandomValue)controller.Layers[0].States[0].Behaviours[0];

        a.Seconds(0.2f);
        a.Animator.SetBool("Leave", true);
        a.Frames(1);

        Assert.True(Copy(a).shouldStop);
        // A flag set on the shared instance would reach other animators built from the same
        // controller.
        Assert.False(template.shouldStop);
    }
}
