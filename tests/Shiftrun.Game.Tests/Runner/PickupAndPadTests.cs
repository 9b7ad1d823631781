/*
 * Tests the runner's reaction to tagged triggers: slips take control for a time, markers update
 * the revive point or current section. PadAhead puts a tagged object in the runner's path, and the
 * test then waits for the state or value it should cause. Components such as Puddle and
 * CourseSection go on the object's parent, where the runner's handling finds them.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Physics;
using Shiftrun.Game.Course;
using Shiftrun.Game.Runners;

namespace Shiftrun.Game.Tests.Runners;

/// <summary>What only the runner does with slips and markers met on the track.</summary>
public class PickupAndPadTests
{
    static RaceRig OnClearGround()
    {
        var rig = new RaceRig();
        rig.Start();
        rig.MoveToClearGround();
        return rig;
    }

    static SceneObject PadAhead(RaceRig rig, string tag, float distance = 2f) =>
        TrackFixture.Tagged(rig.World, tag, new Vector3(0f, 0f, rig.Position.Z + distance));

    [Fact]
    public void A_slip_takes_the_steering_until_the_runner_is_up()
    {
        using var rig = OnClearGround();
        PadAhead(rig, CourseTags.Banana);
        rig.Until(() => rig.State == characterState.Trap, 60);
        Assert.False(rig.Runner.canMove);
        // Waits just past the lying time, after which running and steering must both be back.
        rig.Seconds(Runner.BananaLieSeconds + 0.1f);
        Assert.Equal(characterState.Run, rig.State);
        Assert.True(rig.Runner.canMove);
    }

    [Fact]
    public void A_second_slip_while_still_inside_the_first_does_nothing()
    {
        using var rig = OnClearGround();
        PadAhead(rig, CourseTags.Banana, 2f);
        rig.Until(() => rig.State == characterState.Trap, 60);
        Assert.True(rig.Runner.isFall);
        // Placed right on the lying runner, so it is touched at once, while isFall is still set.
        TrackFixture.Tagged(rig.World, CourseTags.Banana, rig.Position);
        // One lying time is enough only if the second slip was ignored; a restarted one would
        // still hold the runner in Trap.
        rig.Seconds(Runner.BananaLieSeconds + 0.1f);
        Assert.Equal(characterState.Run, rig.State);
    }

    [Fact]
    public void A_puddle_splashes_where_the_runner_falls_in()
    {
        using var rig = OnClearGround();
        var puddle = PadAhead(rig, CourseTags.Puddle);
        var control = puddle.Transform.Parent!.Object.AddComponent<Puddle>();
        var splash = new SceneObject(rig.World, "Splash", puddle.Transform).AddComponent<Engine.Rendering.ParticleSystem>();
        control.Water = splash;
        rig.Until(() => rig.State == characterState.Trap, 60);
        Assert.True(splash.IsPlaying);
        // The splash is moved to the runner's depth, compared to one decimal since the runner may
        // still drift.
        Assert.Equal(rig.Position.Z, splash.Transform.Position.Z, 1);
    }

    [Fact]
    public void A_revive_marker_moves_the_revive_point_to_its_height_and_depth_keeping_the_runners_x()
    {
        using var rig = OnClearGround(x: 0f);
        rig.Runner.PositionRevive = new Vector3(1.5f, 0f, 0f);
        var marker = PadAhead(rig, CourseTags.PositionRevive);
        // Shifted in X and Y so the sources can be told apart: the expected X is 1.5 from the
        // earlier revive point, not the marker's 2 or the runner's 0.
        marker.Transform.Position += new Vector3(2f, 0.5f, 0f);
        // The revive point starts at depth 0, so a positive Z shows the marker was met.
        rig.Until(() => rig.Runner.PositionRevive.Z > 0f, 60);
        Assert.Equal(new Vector3(1.5f, marker.Transform.Position.Y, marker.Transform.Position.Z), rig.Runner.PositionRevive);
        Assert.Equal(rig.Runner.PositionRevive, rig.Runner.PositionStartBeforeTrap);
    }

    [Fact]
    public void A_section_marker_tells_the_runner_which_section_it_is_in()
    {
        using var rig = OnClearGround();
        var marker = PadAhead(rig, CourseTags.SetMap);
        var section = marker.Transform.Parent!.Object.AddComponent<CourseSection>();
        rig.Until(() => rig.Runner.CourseSection != null, 60);
        Assert.Same(section, rig.Runner.CourseSection);
    }

    static RaceRig OnClearGround(float x)
    {
        var rig = new RaceRig();
        rig.Start();
        rig.MoveToClearGround(x);
        return rig;
    }
}
