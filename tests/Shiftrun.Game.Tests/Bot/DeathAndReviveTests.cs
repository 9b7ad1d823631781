/*
 * Follows the bot from death to its own revive and back to running, and checks what can reach it
 * in between. Some tests let a trap kill it; others put the machine straight into Die so that only
 * the death itself is under test. A shared helper first gets a slip, punch, slide or trap move
 * under way, so that leftovers of it would show as a wrong state or position. Timed checks sit
 * just before and just after the bot's revive delay and its standing time. Open-ground placing
 * also sets the revive point and clears the course section, so a test that needs a section assigns
 * it afterwards.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Game.Bots;
using Shiftrun.Game.Runners;
using Shiftrun.Game.Course;
using Shiftrun.Game.Flow;
using Shiftrun.Game.Tests.Course;
using Shiftrun.Game.Tests.Runners;

namespace Shiftrun.Game.Tests.Bots;

/// <summary>The bot's death, its self-revive, and what may and may not act on it in between.</summary>
public class DeathAndReviveTests
{
    /// <summary>Something a state or trap leaves running that must not outlive a death.</summary>
    public enum Pending { Slip, Punch, Slide, TrapMove }

    /// <summary>Starts the bot on open ground and runs it until <paramref name="pending"/> is under way.</summary>
    static BotRig With(Pending pending)
    {
        var rig = new BotRig();
        var data = rig.Race.Data;
        rig.BotOnClearGround();
        float z = rig.Position.Z;
        switch (pending)
        {
            case Pending.Slip:
                TrackFixture.Tagged(rig.World, CourseTags.Banana, new Vector3(0f, 0f, z + 3f));
                rig.StartBot();
                rig.Until(() => rig.State == characterState.Trap, 120);
                // About half a second of the lie is left, so its end falls due while the bot is
                // dead and would wake it if it were still running.
                rig.Seconds(Bot.BananaLieSeconds - 0.5f);
                break;
            case Pending.Punch:
                rig.OwnForm(HeroForm.Brute);
                TrackFixture.Trap(rig.World, data, TypeTrap.Wall, z + 4f);
                rig.StartBot();
                rig.Until(() => rig.State == characterState.Punch, 120);
                // Stops partway into the strike, so that its end is still pending when the bot
                // dies.
                rig.Seconds(0.3f);
                break;
            case Pending.Slide:
                var slot = new SceneObject(rig.World, "Slot").Transform;
                slot.Position = new Vector3(3f, 0f, z + 20f);
                rig.Bot.target = slot;
                rig.Bot.hasTarget = rig.Bot.GoHorizontal = true;
                rig.StartBot();
                rig.Frames(2);
                // Makes sure the slide really is running; without it the case would pass with
                // nothing to cancel.
                Assert.NotNull(rig.Bot.Move_X);
                break;
            case Pending.TrapMove:
                rig.OwnForm(HeroForm.Diver);
                TrackFixture.Trap(rig.World, data, TypeTrap.Water, z + 4f);
                rig.StartBot();
                // The entry move exists only once the trap's gate has let the Diver in, so the
                // wait is on the move itself and not on a state.
                rig.Until(() => rig.Bot.moveEnterTrap != null, 120);
                rig.Frames(3);
                break;
        }
        return rig;
    }

    [Theory]
    [InlineData(Pending.Slip)]
    [InlineData(Pending.Punch)]
    [InlineData(Pending.Slide)]
    [InlineData(Pending.TrapMove)]
    public void Nothing_left_running_acts_on_a_dead_bot_nor_moves_it_once_revived(Pending pending)
    {
        using var rig = With(pending);
        rig.Bot.botFSM.ChangeState(characterState.Die);
        float x = rig.Position.X;

        rig.Seconds(Bot.ReviveDelay - 0.2f);
        Assert.Equal(characterState.Die, rig.State);
        // Only x is compared, because a surviving slide would show there while the freed body may
        // still drop or tumble in the other directions.
        Assert.Equal(x, rig.Position.X, 2);

        rig.Until(() => rig.State == characterState.Idle, 30);
        var revivePoint = rig.Bot.PositionRevive;
        rig.Seconds(Bot.StandBeforeRunSeconds - 0.1f);
        Assert.Equal(characterState.Idle, rig.State);
        // An exact match over nearly the whole standing time: a leftover slide or trap move would
        // shift the bot, and a leftover timer would have changed its state above.
        Assert.Equal(revivePoint, rig.Position);
    }

    [Fact]
    public void A_bot_killed_by_a_trap_lies_for_1_5_s_comes_back_in_its_own_form_at_its_revive_point_and_runs_0_5_s_later()
    {
        using var rig = new BotRig();
        rig.BotOnClearGround(1f);
        // The open-ground helper stores this same place as the revive point, and no marker on the
        // way replaces it.
        var revivePoint = rig.Position;
        rig.OwnForm(HeroForm.Brute);
        TrackFixture.Trap(rig.World, rig.Race.Data, TypeTrap.Water, revivePoint.Z + 5f);
        rig.StartBot();

        rig.Until(() => rig.State == characterState.Die, 120);
        var bot = rig.Bot;
        Assert.True(bot.isDead);
        // Death hands the body to physics: no longer kinematic, solid instead of a trigger, and
        // with the animator off so that it does not pose the body. The revive has to undo all
        // three.
        Assert.False(bot.ri!.IsKinematic);
        Assert.False(bot.collider!.IsTrigger);
        Assert.False(bot.animator!.Enabled);
        var died = Assert.Single(rig.Race.EventsNamed("bot_died"));
        Assert.Equal("Water", died.GetProperty("trap").GetString());
        Assert.True(died.GetProperty("frame").GetInt32() > 0);

        rig.Seconds(Bot.ReviveDelay - 0.1f);
        Assert.Equal(characterState.Die, rig.State);
        // Together the two waits end 0.05 s past the revive delay, which pins the revive to a
        // narrow window and leaves the bot still standing.
        rig.Seconds(0.15f);
        Assert.Equal(characterState.Idle, rig.State);
        Assert.Equal(revivePoint, rig.Position);
        Assert.Equal(Quaternion.Identity, bot.Transform.Rotation);
        Assert.Equal((int)HeroForm.Brute, bot.heroForm);
        Assert.False(bot.isDead);
        Assert.True(bot.ri.IsKinematic);
        Assert.True(bot.collider.IsTrigger);
        Assert.True(bot.animator.Enabled);
        // The fall flag stays set while the revived bot stands and is cleared by the time it runs.
        Assert.True(bot.isFall);
        Assert.Single(rig.Race.EventsNamed("bot_revived"));

        rig.Seconds(Bot.StandBeforeRunSeconds);
        Assert.Equal(characterState.Run, rig.State);
        Assert.False(bot.isFall);
        float z = rig.Position.Z;
        rig.Frames(10);
        Assert.True(rig.Position.Z > z);
        Assert.Equal(LevelResult.NotDecided, rig.Race.Race.result);
        Assert.Equal(1, bot.Deaths);
    }

    [Fact]
    public void The_revive_puts_back_the_sections_pick_ups_also_one_the_runner_took()
    {
        using var rig = new BotRig();
        var map = SmallSection.Build(rig.World, rig.Race.Data, 2, TypeTrap.Water, 4, new FixedRaceLevel(3));
        rig.Frames(1);
        var slot = map.target[0];
        // Form ids count from one and child indexes from zero, so the pick-up for id 1 is child 0.
        var pickup = slot.GetChild(map.idTrap1 - 1).Object;
        rig.Runner.CourseSection = map;
        rig.Runner.SetActiveFalseLoot(pickup);
        Assert.False(pickup.ActiveSelf);
        rig.BotOnClearGround();
        // Must follow the open-ground placing, which sets the section to null; the revive finds
        // the pick-ups to restore through this reference.
        rig.Bot.CourseSection = map;

        rig.Bot.botFSM.ChangeState(characterState.Die);
        rig.Until(() => rig.State == characterState.Idle, 120);
        Assert.True(pickup.ActiveSelf);
        // The slot has to be among the section's targets as well, or the bot could not choose it
        // again.
        Assert.Contains(slot, map.target);
    }

    [Fact]
    public void After_a_revive_the_pick_up_row_counts_again()
    {
        using var rig = new BotRig();
        rig.BotOnClearGround();
        rig.OwnForm(HeroForm.Kid);
        float z = rig.Position.Z;
        TrackFixture.HeroPickup(rig.World, rig.Race.Data, HeroForm.Brute, new Vector3(0f, 0f, z + 2f));
        TrackFixture.HeroPickup(rig.World, rig.Race.Data, HeroForm.Diver, new Vector3(0f, 0f, z + 12f));
        rig.StartBot();
        // The flag goes up with the first pick-up of a row and comes down with the revive, as
        // checked below; the second row can only be taken once it is down.
        rig.Until(() => rig.Bot.ChangeHero, 60);
        Assert.Equal((int)HeroForm.Brute, rig.Bot.heroForm);

        rig.Bot.botFSM.ChangeState(characterState.Die);
        rig.Until(() => rig.State == characterState.Idle, 120);
        Assert.False(rig.Bot.ChangeHero);
        Assert.Equal((int)HeroForm.Kid, rig.Bot.heroForm);
        // The second pick-up is at z + 12, so by z + 13 the bot has run through it.
        rig.Until(() => rig.Position.Z > z + 13f, 240);
        Assert.Equal((int)HeroForm.Diver, rig.Bot.heroForm);
    }

    [Fact]
    public void A_dead_bot_reacts_to_nothing_it_touches()
    {
        using var rig = new BotRig();
        rig.BotOnClearGround();
        rig.OwnForm(HeroForm.Kid);
        rig.Bot.botFSM.ChangeState(characterState.Die);
        rig.Frames(1);
        // Read after the death has run for a frame, because the pick-ups must lie where the body
        // is now; they are set one unit lower than its position.
        var at = rig.Position;
        var pickup = TrackFixture.HeroPickup(rig.World, rig.Race.Data, HeroForm.Brute, at - new Vector3(0f, 1f, 0f));
        var sword = TrackFixture.Tagged(rig.World, CourseTags.Sword, at - new Vector3(0f, 1f, 0f));
        rig.Frames(2);

        Assert.Equal(characterState.Die, rig.State);
        Assert.True(pickup.ActiveSelf);
        Assert.True(sword.ActiveSelf);
        Assert.False(rig.Bot.ChangeHero);
        Assert.False(rig.Bot.hasWeapon);
    }

    [Fact]
    public void A_dying_bot_drops_its_sword()
    {
        using var rig = new BotRig();
        rig.BotOnClearGround();
        rig.Bot.SetSword();
        Assert.True(rig.Bot.hasWeapon);
        rig.Bot.botFSM.ChangeState(characterState.Die);
        // No frame passes between the change of state and this check, so the sword is dropped on
        // entering Die and not on a later update.
        Assert.False(rig.Bot.hasWeapon);
        Assert.False(rig.Bot.FxSword!.Object.ActiveSelf);
    }

    [Theory]
    [InlineData(characterState.Die)]
    [InlineData(characterState.Trap)]
    public void A_race_start_after_the_runners_revive_leaves_the_bot_in_what_it_is_doing(characterState doing)
    {
        using var rig = new BotRig();
        // The race is started before the bot is put into the tested state, so the call further
        // down is a second start, like the one that follows a runner's revive.
        rig.Race.Start();
        rig.BotOnClearGround();
        if (doing == characterState.Die) rig.Bot.botFSM.ChangeState(characterState.Die);
        else rig.Bot.BananaTrap();
        rig.Frames(1);

        rig.Race.Race.OnStartGame();
        Assert.Equal(doing, rig.State);
        // The active state and the machine's recorded current state are separate readings, and a
        // start that changed just one would leave them disagreeing.
        Assert.Equal(doing, rig.Bot.botFSM.CurrentState);
    }
}
