/*
 * Puts a bot two units ahead of a running runner and lets the runner run into it, then checks the
 * sideways bounce or the death that follows. Until waits up to 60 frames for the contact, and the
 * waits after it are built from the bounce time in the race data. The bot's sideways offset
 * decides the direction of the bounce, and hasWeapon together with the runner's CanBump decides
 * between bounce and death.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Physics;
using Shiftrun.Game.Bots;
using Shiftrun.Game.Runners;

namespace Shiftrun.Game.Tests.Runners;

/// <summary>Bumps with a computer runner: the bounce sideways, and the sword that kills.</summary>
public class BumpTests
{
    /// <summary>A bot standing in the runner's way at <paramref name="x"/>, its body tagged "Bot".</summary>
    static Bot BotAhead(RaceRig rig, float x)
    {
        var bot = new SceneObject(rig.World, "Bot") { Tag = RunnerContacts.BotTag };
        bot.Transform.Position = new Vector3(x, 0f, rig.Position.Z + 2f);
        var box = bot.AddComponent<BoxCollider>();
        // The box is 1.8 high around a centre at 0.9, so it stands on the ground.
        box.Center = new Vector3(0f, 0.9f, 0f);
        box.Size = new Vector3(0.8f, 1.8f, 0.7f);
        box.IsTrigger = true;
        return bot.AddComponent<Bot>();
    }

    static RaceRig Running(float x = 0f)
    {
        var rig = new RaceRig(level: 3);
        rig.Start();
        rig.MoveToClearGround(x);
        return rig;
    }

    /// <summary>
    /// A bot to the right at 0.2 sends the runner left, one to the left sends it right, and one
    /// straight ahead also sends it right.
    /// </summary>
    [Theory]
    [InlineData(0.2f, -1f)]
    [InlineData(-0.2f, 1f)]
    [InlineData(0f, 1f)]
    public void A_bump_bounces_the_runner_away_from_the_bot_while_it_keeps_running(float botOffset, float away)
    {
        using var rig = Running();
        float x0 = rig.Position.X;
        BotAhead(rig, x0 + botOffset);
        rig.Until(() => rig.Runner.bounceBack, 60);
        float z0 = rig.Position.Z;
        // canMove is off only for the bounce. The forward run goes on, as the Z check below shows.
        Assert.False(rig.Runner.canMove);
        rig.Seconds(rig.Data.BumpBounceTime + 0.05f);
        Assert.Equal(x0 + away * rig.Data.BumpBounceDistance, rig.Position.X, 1);
        Assert.True(rig.Position.Z > z0 + 1f);
        Assert.False(rig.Runner.bounceBack);
        Assert.True(rig.Runner.canMove);
    }

    [Fact]
    public void The_bounce_stops_at_the_track_edge()
    {
        using var rig = Running();
        float edge = rig.Runner.BlockR!.Position.X;
        // The runner starts 0.3 inside the right edge with the bot 0.2 to its left, so the bounce
        // pushes it towards the edge.
        rig.Runner.Teleport(new Vector3(edge - 0.3f, 0f, rig.Position.Z));
        BotAhead(rig, edge - 0.5f);
        rig.Until(() => rig.Runner.bounceBack, 60);
        rig.Seconds(rig.Data.BumpBounceTime + 0.05f);
        // Compared exactly, because the runner must stop on the edge itself and not near it.
        Assert.Equal(edge, rig.Position.X);
    }

    [Fact]
    public void A_second_bump_during_a_bounce_does_nothing()
    {
        using var rig = Running();
        float x0 = rig.Position.X;
        var first = BotAhead(rig, 0.2f);
        rig.Until(() => rig.Runner.bounceBack, 60);
        // Reported by hand in the middle of the bounce. If it started a new bounce, the runner
        // would end further away than one bounce distance.
        rig.Runner.BumpedOther(first);
        rig.Seconds(rig.Data.BumpBounceTime + 0.05f);
        Assert.Equal(x0 - rig.Data.BumpBounceDistance, rig.Position.X, 1);
    }

    [Fact]
    public void An_armed_bot_kills_the_runner_when_both_may_bump_and_the_runner_revives_at_its_last_marker()
    {
        using var rig = Running();
        // Death needs both an armed bot and a runner that may bump. Dying then clears CanBump.
        rig.Runner.CanBump = true;
        var bot = BotAhead(rig, 0f);
        bot.hasWeapon = true;
        rig.Until(() => rig.State == characterState.Die, 60);
        Assert.False(rig.Runner.CanBump);
        // The revive point is the stored marker, not the place of the bot that killed the runner.
        Assert.Equal(rig.Runner.PositionStartBeforeTrap, rig.Runner.PositionRevive);
        Assert.NotEqual(bot.Transform.Position, rig.Runner.PositionRevive);
    }

    [Fact]
    public void An_armed_bot_only_bounces_a_runner_that_may_not_bump_yet()
    {
        using var rig = Running();
        // With CanBump off, the same armed bot causes the plain bounce.
        rig.Runner.CanBump = false;
        var bot = BotAhead(rig, 0.2f);
        bot.hasWeapon = true;
        rig.Until(() => rig.Runner.bounceBack, 60);
        Assert.NotEqual(characterState.Die, rig.State);
    }
}
