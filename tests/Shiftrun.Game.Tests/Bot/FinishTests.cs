/*
 * Plays the end of a two-player race by putting both racers a few units before the finish and
 * letting them run in. Whoever has the shorter way touches first and fixes the result, after which
 * the other must stop and end at the loser's spot. The bot's own win goes on through a timed jump
 * to the winner's place. The bot's lose step is called directly by the tests, once after a normal
 * finish and once on a dead bot.
 */
using System.Numerics;
using Shiftrun.Game.Bots;
using Shiftrun.Game.Content.Course;
using Shiftrun.Game.Flow;
using Shiftrun.Game.Runners;

namespace Shiftrun.Game.Tests.Bots;

/// <summary>The end of a two-player race: whoever touches the finish first takes the ring; the other one loses.</summary>
public class FinishTests
{
    /// <summary>A point on the finish stretch <paramref name="beforeWin"/> before its "Win" trigger.</summary>
    static Vector3 BeforeWin(BotRig rig, float beforeWin, float x) =>
        rig.Race.Race.CourseEnd!.Position + new Vector3(x, 0f, CourseTemplates.WinZ - beforeWin);

    [Fact]
    public void A_bot_that_touches_the_finish_first_takes_the_ring_and_the_runner_loses_at_the_losers_spot()
    {
        using var rig = new BotRig();
        var race = rig.Race.Race;
        rig.Race.Start();
        // The runner has 12 units to go and the bot 2, so the bot is first by a wide margin.
        rig.Runner.Teleport(BeforeWin(rig, 12f, -2f));
        rig.Bot.Teleport(BeforeWin(rig, 2f, 2f));

        rig.Until(() => race.isEndGame, 60);
        Assert.True(rig.Bot.ReachedRingFirst);
        Assert.Equal(LevelResult.Lose, race.result);
        Assert.True(rig.Bot.GetBool(RacerAnimatorKeys.Jump));
        // Taken on the frame the race ends; ten frames later it must be unchanged, so the loser
        // stops at once and is moved to its spot only later.
        var runnerStop = rig.Runner.transformCharacter.Position;
        rig.Frames(10);
        Assert.Equal(runnerStop, rig.Runner.transformCharacter.Position);

        rig.Seconds(Bot.FinishJumpSeconds + 0.1f);
        Assert.Equal(race.PositionWin!.Position, rig.Position);
        Assert.Equal(characterState.Win, rig.State);
        Assert.True(rig.Bot.GetBool(RacerAnimatorKeys.Win));
        // The runner's own lose flow puts it at the loser's spot (its steering then keeps it inside the track edges).
        var loser = race.loserSpot!.Position;
        var runnerAt = rig.Runner.transformCharacter.Position;
        Assert.Equal(loser.Z, runnerAt.Z, 3);
        Assert.Equal(loser.X, runnerAt.X, 0.5f);
        Assert.Equal(characterState.Idle, rig.Runner.characterFSM.CurrentState);
        Assert.Equal(LevelResult.Lose, race.result);
        // The winner's half turn is read only after this extra wait, whereas the losing bot below
        // is checked for it straight after the call.
        rig.Seconds(0.2f);
        Assert.Equal(180f, rig.Bot.Transform.EulerAngles.Y, 1);
    }

    [Fact]
    public void A_bot_that_reaches_the_finish_second_stops_there_and_stands_at_the_losers_spot_when_the_runner_lands()
    {
        using var rig = new BotRig();
        var race = rig.Race.Race;
        rig.Race.Start();
        rig.Runner.Teleport(BeforeWin(rig, 1.5f, -2f));
        rig.Bot.Teleport(BeforeWin(rig, 4f, 2f));
        rig.Until(() => race.isEndGame, 30);
        Assert.Equal(LevelResult.Win, race.result);
        Assert.False(rig.Bot.ReachedRingFirst);

        // The bot began 2.5 units behind the runner, and it has to hold this position from the
        // moment the race is decided, without a jump or a second claim to the ring.
        var stop = rig.Position;
        rig.Frames(30);
        Assert.Equal(stop, rig.Position);
        Assert.False(rig.Bot.ReachedRingFirst);
        Assert.False(rig.Bot.GetBool(RacerAnimatorKeys.Jump));
        Assert.Equal(LevelResult.Win, race.result);

        // Called by hand in place of the runner's landing. The checks right after it show that the
        // move, state, turn and return to the own form all happen within the call.
        rig.Bot.LoseWhen2vs2();
        Assert.Equal(race.loserSpot!.Position, rig.Position);
        Assert.Equal(characterState.Idle, rig.State);
        Assert.True(rig.Bot.GetBool(RacerAnimatorKeys.Lose));
        Assert.Equal(180f, rig.Bot.Transform.EulerAngles.Y, 1);
        Assert.Equal(rig.Bot.type_owner, rig.Bot.heroForm);
        rig.Seconds(1f);
        Assert.Equal(race.loserSpot.Position, rig.Position);
    }

    [Fact]
    public void The_two_player_lose_stops_a_pending_revive_and_every_move_so_nothing_carries_the_bot_away()
    {
        using var rig = new BotRig();
        var race = rig.Race.Race;
        rig.BotOnClearGround();
        rig.Bot.botFSM.ChangeState(characterState.Die);
        // The result is set by hand because no finish was run; the bot is dead with its revive
        // still pending, which is the case under test.
        race.result = LevelResult.Win;
        rig.Bot.LoseWhen2vs2();
        var spot = race.loserSpot!.Position;
        Assert.Equal(spot, rig.Position);
        // Long enough for the revive, the standing time and half a second of running, so a revive
        // that was not cancelled would show in state, position and event log.
        rig.Seconds(Bot.ReviveDelay + Bot.StandBeforeRunSeconds + 0.5f);
        Assert.Equal(characterState.Idle, rig.State);
        Assert.Equal(spot, rig.Position);
        Assert.Empty(rig.Race.EventsNamed("bot_revived"));
    }
}
