/*
 * Exercises what happens once a race is decided: death and revive, boss boxing, and the two-player
 * finish. AtFinish skips the course by teleporting the runner just short of the win trigger, after
 * which the tests wait for a state with a frame limit and inspect runner, boss, HUD and race
 * result. Level 2 supplies the boss fight and level 3 the race against a bot. Timings and step
 * sizes come from the game's own constants, so tuning those does not break the checks.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Game.Bosses;
using Shiftrun.Game.Content.Course;
using Shiftrun.Game.Course;
using Shiftrun.Game.Data;
using Shiftrun.Game.Flow;
using Shiftrun.Game.Runners;

namespace Shiftrun.Game.Tests.Runners;

/// <summary>Death and revive, the finish jump, the boss fight and the win through the real race levels.</summary>
public class EndOfRaceTests
{
    /// <summary>The runner started just before the finish's "Win" trigger.</summary>
    static RaceRig AtFinish(int level)
    {
        var rig = new RaceRig(level: level);
        rig.Start();
        var finish = rig.Race.CourseEnd!.Position;
        // Two units short of the trigger, so the runner still enters it by running and the normal
        // finish path is taken.
        rig.Runner.Teleport(finish + new Vector3(0f, 0f, CourseTemplates.WinZ - 2f));
        rig.Frames(1);
        return rig;
    }

    static BossHud Hud(RaceRig rig) => rig.Game.GameManager.UiController.Hud!;

    [Fact]
    public void A_revive_stands_the_runner_at_its_revive_point_in_its_own_form_ready_to_run_again()
    {
        using var rig = new RaceRig();
        rig.Start();
        rig.MoveToClearGround();
        TrackFixture.HeroPickup(rig.World, rig.Data, HeroForm.Brute, new Vector3(0f, 0f, rig.Position.Z + 2f));
        TrackFixture.Trap(rig.World, rig.Data, TypeTrap.Abyss, rig.Position.Z + 6f);
        var revivePoint = new Vector3(0f, 0f, 300f);
        rig.Until(() => rig.Runner.ChangeHero, 60);
        // Set only after the pick-up was taken, because taking one overwrites PositionRevive with
        // PositionStartBeforeTrap.
        rig.Runner.PositionRevive = revivePoint;
        rig.Until(() => rig.Game.State == GameState.END_GAME, 240);

        rig.Game.GameManager.Revive();
        var r = rig.Runner;
        Assert.Equal(GameState.REVIVE, rig.Game.State);
        Assert.Equal(revivePoint, rig.Position);
        Assert.Equal(Quaternion.Identity, r.transformCharacter.Rotation);
        Assert.Equal((int)HeroForm.Kid, r.heroForm);
        Assert.Equal(characterState.Idle, rig.State);
        Assert.Equal(LevelResult.NotDecided, rig.Race.result);
        // The body is back under script control: kinematic, trigger collider and animator on, as
        // running needs.
        Assert.True(r.ri!.IsKinematic);
        Assert.True(r.collider!.IsTrigger);
        Assert.True(r.animator!.Enabled);
        Assert.False(r.CanBump);
        Assert.False(r.bounceBack); // a revive ends the bounce of the last life
        Assert.False(r.ChangeHero);
        Assert.False(r.isMove);
        Assert.False(r.isExit);
        Assert.True(r.isFall);
        // The fall flag outlives the revive for a short guard time; the small extra steps past its
        // end.
        rig.Seconds(Runner.ReviveFallGuardSeconds + 0.05f);
        Assert.False(r.isFall);
        Assert.Equal(revivePoint, rig.Position);

        // A revive only leaves the runner idle at its point, so the race has to be started again
        // before it moves.
        rig.Start();
        Assert.Equal(GameState.IN_GAME, rig.Game.State);
        rig.Frames(30);
        Assert.True(rig.Position.Z > revivePoint.Z + 4f);
    }

    [Fact]
    public void A_revive_lays_out_the_sections_pick_ups_as_they_were_drawn()
    {
        using var rig = new RaceRig();
        rig.Start();
        var section = rig.Race.map[^1];
        rig.Until(() => rig.Runner.CourseSection == section, 240);
        var slot = section.ListLoot[section.TrapLoot2];
        // Trap ids count from one and children from zero, so id 3 is child 2.
        var wrong = slot.Transform.GetChild(section.idTrap2 - 1).Object;
        // Hides the pick-up as a take would, to give the revive something to restore.
        rig.Runner.SetActiveFalseLoot(wrong);
        Assert.False(wrong.ActiveSelf);
        rig.Runner.characterFSM.ChangeState(characterState.Die);
        rig.Until(() => rig.Game.State == GameState.END_GAME, 120);
        rig.Game.GameManager.Revive();
        Assert.True(wrong.ActiveSelf);
    }

    [Fact]
    public void In_a_boss_level_the_finish_jumps_into_the_ring_and_the_boxing_begins()
    {
        using var rig = AtFinish(level: 2);
        var boss = rig.Race.Boss!;
        rig.Until(() => rig.Race.isEndGame, 60);
        Assert.True(rig.Runner.GetBool(RacerAnimatorKeys.Jump));
        // Reaching a boss ring ends the run but not the race: the result stays open until the
        // fight is over.
        Assert.Equal(LevelResult.NotDecided, rig.Race.result);
        rig.Seconds(Runner.FinishJumpSeconds + 0.1f);

        Assert.Equal(characterState.Boxing, rig.State);
        Assert.Equal(rig.Race.PositionWin!.Position, rig.Position);
        // The boss must stand within reach but not inside the runner, one to two units away.
        Assert.InRange((boss.Transform.Position - rig.Position).Length(), 1f, 2f);
        Assert.False(rig.Runner.canMove);
        Assert.True(boss.isBoxing && boss.isBoxingState);
        Assert.True(Hud(rig).TapButton.btnTap.Object.ActiveSelf);
        Assert.True(Hud(rig).HeartBar.HeartPlayer.ActiveSelf);
        Assert.All(rig.Runner.fists, f => Assert.True(f.Enabled));
    }

    [Fact]
    public void Taps_punch_the_boss_down_the_needle_gives_the_finishing_blow_and_the_race_is_won()
    {
        using var rig = AtFinish(level: 2);
        var boss = rig.Race.Boss!;
        var hud = Hud(rig);
        rig.Until(() => rig.State == characterState.Boxing, 200);
        // Copied before the fight, since winning raises these values in the same data object.
        float baseSpeed = rig.Data.BaseSpeed, heroSpeed = rig.Data.speedHero;
        int hearts = rig.Data.HeartBoss;

        var button = hud.TapButton.btnTap;
        // Up to 400 punches, eight frames apart, until the bonus phase opens. The animator check
        // inside stops the test with a clear message if the boss wins first.
        for (int i = 0; i < 400 && !rig.Runner.isBonusTime; i++)
        {
            rig.TapButton(button);
            rig.Frames(8);
            Assert.True(rig.Runner.animator!.Enabled, "the runner was beaten");
        }
        Assert.True(hud.HeartBar.IsBossEmpty);
        Assert.True(rig.Runner.isBonusTime);
        Assert.Equal(TapButton.FinishText, hud.TapButton.Text.Value);
        Assert.True(hud.ForceBar.Object.ActiveSelf);

        // In the bonus phase the same button stops the needle: this tap hides the force bar and
        // fixes the force of the last blow.
        rig.TapButton(button);
        Assert.False(hud.ForceBar.Object.ActiveSelf);
        Assert.NotEqual(Vector3.Zero, boss.ForceFinish);
        // The knock-out needs time and perhaps further taps, so it alternates 30 frames of waiting
        // with a tap, for 20 rounds at most.
        for (int i = 0; i < 20 && !boss.IsKnockedOut; i++)
        {
            rig.Frames(30);
            if (!boss.IsKnockedOut) rig.TapButton(button);
        }
        Assert.True(boss.IsKnockedOut);
        Assert.True(rig.Runner.GetBool(RacerAnimatorKeys.Win));
        rig.Until(() => rig.Game.State == GameState.END_GAME, 120);
        Assert.Equal(LevelResult.Win, rig.Race.result);
        Assert.Equal(baseSpeed + Runner.WinSpeedStep, rig.Data.BaseSpeed, 4);
        Assert.Equal(heroSpeed + Runner.WinSpeedStep, rig.Data.speedHero, 4);
        // A boss win raises the heart count as well as both speeds; compare the two-player win,
        // which leaves it alone.
        Assert.Equal(hearts + Runner.WinHeartBossStep, rig.Data.HeartBoss);
    }

    [Fact]
    public void Beaten_by_the_boss_the_runner_dies_without_leaving_the_ring_state_and_loses()
    {
        using var rig = AtFinish(level: 2);
        rig.Until(() => rig.State == characterState.Boxing, 200);
        var boss = rig.Race.Boss!;
        // Calls the hit handler directly instead of waiting for the boss to land its blows; twelve
        // are enough to empty the player's hearts.
        for (int i = 0; i < 12; i++) rig.Runner.HitByRightHand();
        rig.Frames(2);
        Assert.True(Hud(rig).HeartBar.IsPlayerEmpty);
        // The state machine stays in Boxing; defeat shows in the disabled animator and in the boss
        // leaving its boxing state.
        Assert.Equal(characterState.Boxing, rig.State);
        Assert.False(rig.Runner.animator!.Enabled);
        Assert.False(boss.isBoxingState);
        // The loss is declared only after LoseDelay, so the result is read just past it.
        rig.Seconds(Runner.LoseDelay + 0.1f);
        Assert.Equal(LevelResult.Lose, rig.Race.result);
        Assert.Equal(GameState.END_GAME, rig.Game.State);

        // The revive restarts the fight and leaves the course as it is.
        rig.Game.GameManager.Revive();
        Assert.False(boss.isBoxingState);
        Assert.False(rig.Runner.GetBool(RacerAnimatorKeys.Jump));
        // The hearts must be refilled, or the next fight would be lost at once.
        Assert.False(Hud(rig).HeartBar.IsPlayerEmpty);
    }

    [Fact]
    public void In_a_two_player_level_the_winner_turns_to_the_camera_and_wins_two_seconds_after_landing()
    {
        using var rig = AtFinish(level: 3);
        int hearts = rig.Data.HeartBoss;
        rig.Until(() => rig.Race.isEndGame, 60);
        // Unlike in a boss level, the result is settled on touching the finish, before the jump
        // has landed.
        Assert.Equal(LevelResult.Win, rig.Race.result);
        rig.Until(() => rig.State == characterState.Win, 200);
        rig.Frames(10);
        Assert.Equal(180f, rig.Runner.transformCharacter.EulerAngles.Y, 1);
        // The two waits bracket the delay: 0.3 seconds short of it the race is still open, and 0.4
        // later, 0.1 past it, the end has come.
        rig.Seconds(WinAction.WinDelay - 0.3f);
        Assert.NotEqual(GameState.END_GAME, rig.Game.State);
        rig.Seconds(0.4f);
        Assert.Equal(GameState.END_GAME, rig.Game.State);
        Assert.Equal(hearts, rig.Data.HeartBoss);
    }

    [Fact]
    public void In_a_two_player_level_reaching_the_finish_after_the_bot_stops_the_runner_without_a_jump()
    {
        using var rig = AtFinish(level: 3);
        // Stands in for a bot that finished first, as the runner's finish depends on the result
        // already written.
        rig.Race.result = LevelResult.Lose;
        rig.Until(() => rig.Race.isEndGame, 60);
        float z = rig.Position.Z;
        rig.Frames(30);
        // Compared exactly, because a stopped runner must not creep forward at all.
        Assert.Equal(z, rig.Position.Z);
        Assert.False(rig.Runner.GetBool(RacerAnimatorKeys.Jump));
        Assert.Equal(LevelResult.Lose, rig.Race.result);
    }

    /// <summary>
    /// The cases cover the heart rule: 1000 grows by 100 to 1100, 2950 stops at 3000 instead of
    /// 3050, and a two-player win leaves 1000 as it is. The speeds and the bot's choice range rise
    /// in all three.
    /// </summary>
    [Theory]
    [InlineData(false, 1000, 1100)]
    [InlineData(false, 2950, 3000)]
    [InlineData(true, 1000, 1000)]
    public void Every_win_makes_later_races_with_the_same_tuning_a_little_harder(bool twoPlayers, int heartBoss, int heartAfter)
    {
        var data = new DataGame { BaseSpeed = 10f, speedHero = 12f, HeartBoss = heartBoss, BotChoiceRange = 10f };
        Runner.RaiseDifficulty(data, twoPlayers);
        Assert.Equal(10f + Runner.WinSpeedStep, data.BaseSpeed);
        Assert.Equal(12f + Runner.WinSpeedStep, data.speedHero);
        Assert.Equal(heartAfter, data.HeartBoss);
        Assert.Equal(11f, data.BotChoiceRange);
    }

    [Fact]
    public void Losing_a_two_player_race_stands_the_runner_at_the_losers_spot_facing_the_camera()
    {
        using var rig = new RaceRig(level: 3);
        rig.Start();
        rig.Frames(5);
        // Puts on a hero form first, so that the return to Kid below is a real change.
        rig.Runner.SetHero((int)HeroForm.Jet);
        rig.Race.result = LevelResult.Lose; // the bot writes it before its jump
        rig.Runner.LoseWhen2vs2();
        Assert.Equal(rig.Race.loserSpot!.Position, rig.Position);
        Assert.Equal(180f, rig.Runner.transformCharacter.EulerAngles.Y, 1);
        Assert.Equal((int)HeroForm.Kid, rig.Runner.heroForm);
        Assert.Equal(LevelResult.Lose, rig.Race.result);
        Assert.True(rig.Runner.GetBool(RacerAnimatorKeys.Lose));
        Assert.True(rig.Game.GameManager.UiController.UiLose.IsShow);
    }
}
