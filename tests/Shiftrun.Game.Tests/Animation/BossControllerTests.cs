/*
 * Plays the boss's animator controller through TestRig and checks which state wins when parameters
 * are pulsed, held or set together. Boss gives each test a rig already in its stance. Punches and
 * hits are pulsed and must play on after the parameter is cleared, while Win and Die are held.
 * Most checks pass the current state name as the failure message, so a wrong state shows at once.
 */
using Shiftrun.Game.Content.Rigs;

namespace Shiftrun.Game.Tests.Animation;

public class BossControllerTests
{
    static TestRig Boss()
    {
        var rig = new TestRig(BossController.Create());
        rig.Frames(2);
        // Checked here so that a wrong starting state fails before the test's own steps.
        Assert.True(rig.InState("BoxingIdle"), rig.StateName());
        return rig;
    }

    /// <summary>
    /// The seconds mark roughly when the move ends: with 0.45 it must still play at about 0.3 s and
    /// be over by about 0.6 s.
    /// </summary>
    [Theory]
    [InlineData("PunchBoxing", 0.45f)]
    [InlineData("Punch1Boxing", 0.45f)]
    [InlineData("Punch2Boxing", 0.55f)]
    [InlineData("Punch3Boxing", 0.55f)]
    [InlineData("Punch4Boxing", 0.6f)]
    [InlineData("Hit1", 0.45f)]
    public void A_punch_or_hit_set_for_an_instant_plays_through_and_returns_to_the_stance(string parameter, float seconds)
    {
        var rig = Boss();

        rig.Pulse(parameter);
        rig.Frames(1);
        Assert.True(rig.InState(parameter), rig.StateName());

        rig.Seconds(seconds - 0.15f);
        Assert.True(rig.InState(parameter), rig.StateName());

        rig.Seconds(0.3f);
        Assert.True(rig.InState("BoxingIdle"), rig.StateName());
    }

    [Fact]
    public void A_hit_cuts_a_punch_short_and_wins_over_a_punch_set_with_it()
    {
        var rig = Boss();
        rig.Pulse("Punch4Boxing");
        rig.Frames(3);

        // Both are set before the same frame while Punch4Boxing still plays, so the controller has
        // to choose between them.
        rig.Animator.SetBool("Hit1", true);
        rig.Animator.SetBool("PunchBoxing", true);
        rig.Frames(1);
        Assert.True(rig.InState("Hit1"), rig.StateName());
        // Cleared so that neither can start again and hide the punch pulsed next.
        rig.Animator.SetBool("Hit1", false);
        rig.Animator.SetBool("PunchBoxing", false);

        rig.Pulse("Punch2Boxing");
        rig.Frames(1);
        Assert.True(rig.InState("Punch2Boxing"), "a punch after the hit is the boss's next blow");
    }

    [Fact]
    public void A_second_pulse_of_the_same_punch_restarts_it()
    {
        var rig = Boss();
        rig.Pulse("PunchBoxing");
        rig.Seconds(0.3f);
        // Normalised time grows as a state plays, so a smaller value afterwards shows that the
        // punch began again.
        float before = rig.Animator.GetCurrentStateInfo(0).NormalizedTime;

        rig.Pulse("PunchBoxing");
        rig.Frames(1);

        Assert.True(rig.InState("PunchBoxing"));
        Assert.True(rig.Animator.GetCurrentStateInfo(0).NormalizedTime < before);
    }

    [Fact]
    public void Win_holds_the_victory_dance_and_punches_wait()
    {
        var rig = Boss();
        rig.Animator.SetBool("Win", true);
        rig.Frames(2);
        Assert.True(rig.InState("Victory"), rig.StateName());

        rig.Pulse("Punch1Boxing");
        rig.Seconds(2f);
        Assert.True(rig.InState("Victory"), rig.StateName());

        // The stance must follow, not Punch1Boxing: the pulse given during the dance is not kept
        // for later.
        rig.Animator.SetBool("Win", false);
        rig.Frames(2);
        Assert.True(rig.InState("BoxingIdle"), rig.StateName());
    }

    [Fact]
    public void Die_knocks_the_boss_out_over_a_win()
    {
        var rig = Boss();
        rig.Animator.SetBool("Win", true);
        rig.Frames(2);

        // Win is still set here, so Die has to take the boss out of the dance.
        rig.Animator.SetBool("Die", true);
        rig.Seconds(3f);

        Assert.True(rig.InState("KnockedOut"), rig.StateName());
    }

    [Fact]
    public void Between_blows_the_boss_now_and_then_taunts()
    {
        var rig = Boss();
        var states = new HashSet<string>();

        for (int i = 0; i < 60 * 30; i++)
        {
            rig.Frames(1);
            states.Add(rig.StateName());
        }

        // The exact set demands that at least one taunt came up in the 1800 frames and that no
        // other state did; sorting gives the hash set a fixed order.
        Assert.Equal(new[] { "BoxingIdle", "Taunt" }, states.Order());
    }
}
