/*
 * Drives the runner's animator controller frame by frame and checks which state wins as its bools
 * change. Most tests start from Running(), where Run stays true in the background, so the runner
 * should return to Run once another move ends. Bools held true keep their state until cleared,
 * while moves started with Pulse play to their end by themselves. Jump is different: while it
 * stays true, the runner lands in BoxingIdle and returns there after each punch or hit.
 */
using Shiftrun.Game.Content.Rigs;
using Shiftrun.Game.Tests.Flow;

namespace Shiftrun.Game.Tests.Animation;

public class RunnerControllerTests
{
    /// <summary>A runner that has been running for a moment.</summary>
    static TestRig Running()
    {
        var rig = new TestRig(RunnerController.Create());
        rig.Animator.SetBool("Run", true);
        // Half a second lets the fade into Run finish, so the tests that follow start from a
        // settled state.
        rig.Frames(30);
        Assert.True(rig.InState("Run"), rig.StateName());
        return rig;
    }

    [Theory]
    [InlineData("Lose")]
    [InlineData("Win")]
    [InlineData("Climb")]
    [InlineData("Climb1")]
    [InlineData("Swing")]
    [InlineData("Fly")]
    [InlineData("Fly1")]
    [InlineData("Fly2")]
    [InlineData("Swim")]
    [InlineData("Swim1")]
    [InlineData("Frozen")]
    [InlineData("Punch")]
    [InlineData("Attack")]
    public void A_held_bool_wins_over_Run_for_as_long_as_it_is_true(string parameter)
    {
        var rig = Running();

        rig.Animator.SetBool(parameter, true);
        rig.Frames(2);
        Assert.True(rig.InState(parameter), rig.StateName());

        // Staying this long shows that the state is held by the bool and does not run out by
        // itself.
        rig.Seconds(1.5f);
        Assert.True(rig.InState(parameter), rig.StateName());

        rig.Animator.SetBool(parameter, false);
        rig.Frames(2);
        Assert.True(rig.InState("Run"), rig.StateName());
    }

    [Theory]
    [InlineData("Climb")]
    [InlineData("Swim1")]
    [InlineData("Lose")]
    public void A_held_bool_ending_while_Run_is_false_settles_in_Idle(string parameter)
    {
        var rig = new TestRig(RunnerController.Create());
        rig.Animator.SetBool(parameter, true);
        rig.Frames(2);
        Assert.True(rig.InState(parameter), rig.StateName());
        rig.Seconds(0.3f); // a state's own transitions wait for its cross-fade in

        rig.Animator.SetBool(parameter, false);
        rig.Frames(2);

        Assert.True(rig.InState("Idle"), rig.StateName());
    }

    [Theory]
    [InlineData("Fall", 3.5f)]
    [InlineData("Fall1", 4.0f)]
    [InlineData("Hit", 0.45f)]
    [InlineData("Hit1", 0.45f)]
    [InlineData("PunchBoxing", 0.45f)]
    [InlineData("Punch1Boxing", 0.45f)]
    [InlineData("Punch2Boxing", 0.55f)]
    [InlineData("Punch3Boxing", 0.55f)]
    [InlineData("Punch4Boxing", 0.6f)]
    [InlineData("PunchComboBoxing", 0.4f)]
    public void A_bool_true_for_an_instant_plays_its_move_to_the_end_then_runs_on(string parameter, float seconds)
    {
        var rig = Running();

        // Pulse has already cleared the bool when it returns, so from here on the move must keep
        // going without it.
        rig.Pulse(parameter);
        rig.Frames(1);
        Assert.True(rig.InState(parameter), rig.StateName());

        // The end is bracketed by 0.15 s on both sides. For Hit, at 0.45 s, the state must still
        // show after about 0.3 s and be gone by about 0.6 s.
        rig.Seconds(seconds - 0.15f);
        Assert.True(rig.InState(parameter), rig.StateName());

        rig.Seconds(0.3f);
        Assert.True(rig.InState("Run"), rig.StateName());
    }

    [Theory]
    [InlineData("Lose", "Climb")]
    [InlineData("Lose", "Win")]
    [InlineData("Win", "Fly")]
    [InlineData("Frozen", "Swim")]
    [InlineData("Attack", "Punch")]
    [InlineData("Climb", "Swing")]
    [InlineData("Fly2", "Swim1")]
    public void Of_two_held_bools_the_higher_one_shows_whichever_was_set_first(string higher, string lower)
    {
        // Both orders matter: with Lose and Climb, Lose must interrupt a running Climb, and a
        // later Climb must not displace Lose.
        foreach (var (first, second) in new[] { (higher, lower), (lower, higher) })
        {
            var rig = Running();
            rig.Animator.SetBool(first, true);
            rig.Frames(3);
            rig.Animator.SetBool(second, true);
            rig.Frames(3);
            Assert.True(rig.InState(higher), $"{first} then {second}: in {rig.StateName()}");

            // The lower bool is still true, so it takes over at once instead of Run.
            rig.Animator.SetBool(higher, false);
            rig.Frames(2);
            Assert.True(rig.InState(lower), $"{higher} cleared: in {rig.StateName()}");
        }
    }

    [Fact]
    public void A_punch_pulse_is_ignored_while_Lose_holds()
    {
        var rig = Running();
        rig.Animator.SetBool("Lose", true);
        rig.Frames(2);

        // The bool is true for one frame while Lose holds, and nothing may be remembered from it
        // afterwards.
        rig.Pulse("PunchBoxing");
        rig.Frames(2);

        Assert.True(rig.InState("Lose"), rig.StateName());
    }

    [Fact]
    public void The_finish_jump_lands_in_the_boxing_stance_where_punches_and_hits_return()
    {
        var rig = Running();

        rig.Animator.SetBool("Jump", true);
        rig.Frames(2);
        Assert.True(rig.InState("Jump"), rig.StateName());

        rig.Seconds(0.6f);
        rig.Animator.SetBool("Run", false); // landing in the ring
        // With the 0.6 s before it this makes 1.6 s, past the 1.3 s of the jump clip. Run is
        // cleared in mid-jump, and the jump must still play out.
        rig.Seconds(1f);
        Assert.True(rig.InState("BoxingIdle"), rig.StateName());

        foreach (var move in new[] { "Punch2Boxing", "Hit1" })
        {
            // Jump is never cleared in this test, which is what brings each move back to the
            // stance and not to Idle.
            rig.Pulse(move);
            rig.Frames(1);
            Assert.True(rig.InState(move), rig.StateName());
            rig.Seconds(1f);
            Assert.True(rig.InState("BoxingIdle"), $"after {move}: {rig.StateName()}");
        }

        rig.Animator.SetBool("Win", true);
        rig.Frames(2);
        Assert.True(rig.InState("Win"), rig.StateName());
    }

    [Fact]
    public void Clearing_Jump_leaves_the_ring_for_Idle_and_Run_resumes_the_race()
    {
        var rig = Running();
        rig.Animator.SetBool("Jump", true);
        rig.Animator.SetBool("Run", false);
        // Covers the whole jump, so the stance is reached before Jump is cleared.
        rig.Seconds(2f);
        Assert.True(rig.InState("BoxingIdle"), rig.StateName());

        rig.Animator.SetBool("Jump", false);
        rig.Frames(2);
        Assert.True(rig.InState("Idle"), rig.StateName());
        // Idle's own transitions wait for its fade in, so Run is set after that has passed.
        rig.Seconds(0.3f);

        rig.Animator.SetBool("Run", true);
        rig.Frames(2);
        Assert.True(rig.InState("Run"), rig.StateName());
    }

    [Fact]
    public void The_bot_start_pose_gives_way_to_Run()
    {
        var rig = new TestRig(RunnerController.Create());
        rig.Frames(1);
        rig.Animator.Play("Start_2");
        // Start_2 is entered by name, not through a parameter. Two seconds without input show that
        // it does not drift to another state.
        rig.Seconds(2f);
        Assert.True(rig.InState("Start_2"), rig.StateName());

        rig.Animator.SetBool("Run", true);
        rig.Frames(2);

        Assert.True(rig.InState("Run"), rig.StateName());
    }

    [Fact]
    public void Standing_idle_now_and_then_looks_around_and_comes_back()
    {
        // The fixed seed makes the random glances repeatable. The loop runs 30 seconds of frames,
        // and the sorted comparison fails if IdleLook never comes or a third state appears.
        var rig = new TestRig(RunnerController.Create(), seed: 3);
        var states = new HashSet<string>();

        for (int i = 0; i < 60 * 30; i++)
        {
            rig.Frames(1);
            states.Add(rig.StateName());
        }

        Assert.Equal(new[] { "Idle", "IdleLook" }, states.Order());
    }

    [Fact]
    public void Every_bone_the_clips_name_is_found_on_the_figure()
    {
        // The capture must exist before the rig, so that a warning logged while the controller is
        // assigned or during the first frames is caught.
        using var log = new LogCapture();
        var rig = new TestRig(RunnerController.Create());

        rig.Frames(2);

        Assert.DoesNotContain(log.Lines, l => l.Contains("warning"));
    }
}
