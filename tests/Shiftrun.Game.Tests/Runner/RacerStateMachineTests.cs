/*
 * Drives a racer's state machine through ChangeState and compares two records of the outcome: the
 * state the rig reports and the CurrentState kept by the machine itself. The two usually agree,
 * but a form change makes them differ, so tests read whichever one the rule is about. Each rule
 * runs for the runner and for the bot, which must behave alike. Tests that need a racer on the
 * move start from Running, the re-entry test from a standing one.
 */
using Shiftrun.Game.Course;
using Shiftrun.Game.Flow;
using Shiftrun.Game.Runners;

namespace Shiftrun.Game.Tests.Runners;

/// <summary>The action state machine of either racer: the requests it ignores, re-entering, the form change and the idle pose.</summary>
public class RacerStateMachineTests
{
    static RacerRig Running(string racer)
    {
        var rig = RacerRig.Standing(racer);
        rig.Go();
        rig.Frames(1);
        return rig;
    }

    [Theory]
    [InlineData(RacerRig.Runner, -1)]
    [InlineData(RacerRig.Runner, 42)]
    [InlineData(RacerRig.Bot, -1)]
    [InlineData(RacerRig.Bot, -19)]
    [InlineData(RacerRig.Bot, int.MinValue)]
    [InlineData(RacerRig.Bot, 20)]
    [InlineData(RacerRig.Bot, int.MaxValue)]
    public void A_state_value_outside_the_table_is_ignored(string racer, int value)
    {
        using var rig = Running(racer);
        // The cast lets any int through, so turning the value down is the machine's own work, and
        // neither record may change.
        rig.Racer.ChangeState((characterState)value);
        Assert.Equal(characterState.Run, rig.State);
        Assert.Equal(characterState.Run, rig.Racer.StateMachine.CurrentState);
        // An unchanged state alone could hide a stalled racer, so five more frames must still
        // carry it forward.
        float z = rig.Position.Z;
        rig.Frames(5);
        Assert.True(rig.Position.Z > z);
    }

    [Theory]
    [InlineData(RacerRig.Runner)]
    [InlineData(RacerRig.Bot)]
    public void Asking_for_the_current_state_exits_and_enters_it_again(string racer)
    {
        using var rig = RacerRig.Standing(racer);
        rig.Racer.ChangeState(characterState.Climb);
        // A marker speed: a repeated request that did nothing would leave 3 in Speed, and an enter
        // without the exit before it would keep 3 as OldSpeed.
        rig.Racer.Speed = 3f;
        rig.Racer.ChangeState(characterState.Climb);
        // The exit gave back the kept base speed, the enter kept it again and took the hero speed.
        Assert.Equal(rig.Data.BaseSpeed, rig.Racer.OldSpeed);
        Assert.Equal(rig.Data.speedHero, rig.Racer.Speed);
    }

    [Theory]
    [InlineData(RacerRig.Runner)]
    [InlineData(RacerRig.Bot)]
    public void A_form_change_never_stays_current_yet_is_the_state_last_asked_for(string racer)
    {
        using var rig = Running(racer);
        // Set before the request, because the form change takes its target from here.
        rig.Racer.HeroFormChange = (int)HeroForm.Storm;
        rig.Racer.ChangeState(characterState.ChangeHero);
        Assert.Equal(characterState.Run, rig.State);
        Assert.Equal(characterState.ChangeHero, rig.Racer.StateMachine.CurrentState);
        Assert.Equal((int)HeroForm.Storm, rig.Racer.heroForm);
        Assert.Equal((int)HeroForm.Storm, rig.Racer.idHuman);
    }

    [Theory]
    [InlineData(RacerRig.Runner, LevelResult.NotDecided, false)]
    [InlineData(RacerRig.Runner, LevelResult.Lose, true)]
    [InlineData(RacerRig.Runner, LevelResult.Win, false)]
    [InlineData(RacerRig.Bot, LevelResult.NotDecided, false)]
    [InlineData(RacerRig.Bot, LevelResult.Win, true)]
    [InlineData(RacerRig.Bot, LevelResult.Lose, false)]
    public void Idle_in_a_two_player_race_shows_the_lose_pose_only_to_the_beaten_racer(string racer, LevelResult result, bool lose)
    {
        using var rig = Running(racer);
        rig.Rig.Race.Race.result = result;
        rig.Racer.ChangeState(characterState.Idle);
        Assert.Equal(lose, rig.Racer.GetBool(RacerAnimatorKeys.Lose));
        // Run is on for every decided result, so the unbeaten racer has Run without Lose.
        Assert.Equal(result != LevelResult.NotDecided, rig.Racer.GetBool(RacerAnimatorKeys.Run));
    }
}
