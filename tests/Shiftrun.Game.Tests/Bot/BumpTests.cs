/*
 * Places the two racers so that their bodies touch and checks the outcome: a bounce apart, or the
 * bot's death when the runner carries a sword. The contact comes from stepping the game, except in
 * one test that also reports a second bump by hand. Bounce tests wait a little longer than the
 * bounce time from the level data before they read final positions. The last tests cover the bump
 * permission flags and where a killed bot comes back.
 */
using System.Numerics;
using Shiftrun.Game.Bots;
using Shiftrun.Game.Runners;
using Shiftrun.Game.Content.Course;
using Shiftrun.Game.Course;
using Shiftrun.Game.Tests.Runners;

namespace Shiftrun.Game.Tests.Bots;

/// <summary>Bumps between the bot and the runner, through the real contact of the two bodies.</summary>
public class BumpTests
{
    /// <summary>Both racers standing at <paramref name="botX"/> and <paramref name="runnerX"/>, touching.</summary>
    static BotRig Touching(float botX, float runnerX)
    {
        var rig = new BotRig();
        // Each placing steps the game once, so the runner already stands there when the bot
        // arrives and contact starts from the bot's side of the setup.
        rig.RunnerAt(runnerX, BotRig.ClearZ);
        rig.BotOnClearGround(botX);
        return rig;
    }

    [Theory]
    [InlineData(-0.3f, 0f, -1)]
    [InlineData(0f, 0f, -1)]
    [InlineData(0.3f, 0f, 1)]
    [InlineData(1.2f, 1.6f, -1)]
    [InlineData(-1.2f, -1.6f, 1)]
    public void The_racers_bounce_apart_the_bot_left_when_it_is_left_of_or_level_with_the_runner(float botX, float runnerX, int botSide)
    {
        using var rig = Touching(botX, runnerX);
        var data = rig.Race.Data;
        rig.Frames(2);
        Assert.True(rig.Bot.bounceBack);
        Assert.False(rig.Bot.GoHorizontal);

        rig.Seconds(data.BumpBounceTime + 0.1f);
        // With the bot at 1.2 and the runner at 1.6 the side is -1: the bot ends one bounce
        // distance below 1.2 and the runner moves to above 1.6. At equal positions the bot still
        // goes left, so the pair cannot stay locked together.
        Assert.Equal(botX + botSide * data.BumpBounceDistance, rig.Position.X, 3);
        Assert.Equal(-botSide, Math.Sign(rig.Runner.transformCharacter.Position.X - runnerX));
        Assert.False(rig.Bot.bounceBack);
        Assert.True(rig.Bot.GoHorizontal);
    }

    [Theory]
    [InlineData(-3f, -2.8f, -TrackLayout.BlockX)]
    [InlineData(3f, 2.8f, TrackLayout.BlockX)]
    public void The_bounce_stops_at_the_track_edge(float botX, float runnerX, float edgeX)
    {
        using var rig = Touching(botX, runnerX);
        rig.Frames(2);
        rig.Seconds(rig.Race.Data.BumpBounceTime + 0.1f);
        // At -3 the bot is left of the runner at -2.8 and is pushed outward, so the edge decides
        // where it ends and not the bounce distance.
        Assert.Equal(edgeX, rig.Position.X, 3);
    }

    [Fact]
    public void A_bump_during_a_bounce_does_nothing()
    {
        using var rig = Touching(0f, 0f);
        rig.Frames(2);
        var bounce = rig.Bot.BounceOnBump;
        Assert.NotNull(bounce);
        rig.Bot.BumpedOther(rig.Runner);
        // Comparing the reference shows that the running bounce was neither replaced nor
        // restarted, which equal positions alone would not reveal.
        Assert.Same(bounce, rig.Bot.BounceOnBump);
    }

    [Fact]
    public void After_the_bounce_the_bot_slides_back_onto_its_target()
    {
        // The bot is left of the runner and bounces toward negative x, away from the slot at 1, so
        // ending at 1 takes a real slide back.
        using var rig = Touching(0f, 0.2f);
        var slot = new Engine.SceneObject(rig.World, "Slot").Transform;
        slot.Position = new Vector3(1f, 0f, BotRig.ClearZ + 30f);
        rig.Bot.target = slot;
        rig.Bot.hasTarget = true;
        rig.Frames(2);
        rig.Seconds(rig.Race.Data.BumpBounceTime + 0.1f);
        Assert.True(rig.Bot.GoHorizontal);

        // The runner is moved 40 units back so that no new contact disturbs the slide.
        rig.RunnerAt(-3f, BotRig.ClearZ - 40f);
        rig.StartBot();
        rig.Seconds(rig.Race.Data.TimeBotMoveHorizontal + 0.1f);
        Assert.Equal(1f, rig.Position.X, 3);
    }

    [Fact]
    public void An_armed_runner_kills_the_bot_only_while_both_may_bump()
    {
        using var rig = Touching(0f, 0f);
        rig.Runner.SetSword();
        // Only the runner's permission is withdrawn; the sword then does not kill, yet the
        // ordinary bounce still happens.
        rig.Runner.CanBump = false;
        rig.Frames(2);
        Assert.NotEqual(characterState.Die, rig.State);
        Assert.True(rig.Bot.bounceBack);
    }

    [Fact]
    public void An_armed_runner_kills_the_bot_and_the_bot_comes_back_at_its_last_revive_marker_not_where_the_runner_stood()
    {
        using var rig = new BotRig();
        var data = rig.Race.Data;
        rig.BotOnClearGround(1.5f);
        var marker = TrackFixture.Tagged(rig.World, CourseTags.PositionRevive, new Vector3(0f, 0.5f, BotRig.ClearZ + 3f));
        var markerAt = marker.Transform.Position;
        // The bot meets the marker 3 units ahead before it reaches the runner at 12, so the two
        // possible revive points lie clearly apart.
        rig.RunnerAt(1.5f, BotRig.ClearZ + 12f);
        rig.Runner.SetSword();
        rig.Runner.CanBump = true;
        rig.Bot.CanBump = true;
        rig.StartBot();

        rig.Until(() => rig.State == characterState.Die, 120);
        // The revive point mixes two sources: x is the bot's own lane, 1.5, while height and
        // distance come from the marker, whose x is 0.
        var expected = new Vector3(1.5f, markerAt.Y, markerAt.Z);
        Assert.Equal(expected, rig.Bot.PositionRevive);
        // Bumping is switched off for the time the bot is dead and given back by the revive, as
        // checked below.
        Assert.False(rig.Bot.CanBump);
        Assert.Equal(1, rig.Bot.Deaths);

        rig.Until(() => rig.State == characterState.Idle, 120);
        Assert.Equal(expected, rig.Position);
        Assert.True(rig.Bot.CanBump);
        Assert.Single(rig.Race.EventsNamed("bot_died"));
        Assert.Single(rig.Race.EventsNamed("bot_revived"));
    }
}
