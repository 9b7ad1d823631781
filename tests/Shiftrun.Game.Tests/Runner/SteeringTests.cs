/*
 * Checks how a dragging finger turns into sideways movement of the runner. The rig presses, holds,
 * drags and lifts the pointer frame by frame, and Step gives the expected shift for one frame, so
 * most results are a start position plus a number of steps. Running supplies a race already under
 * way; the tests about the start itself build their own rig.
 */
using Shiftrun.Engine.Hosting;
using Shiftrun.Game.Runners;

namespace Shiftrun.Game.Tests.Runners;

/// <summary>One-finger steering in a running race, fed through the real input as a mouse drag.</summary>
public class SteeringTests
{
    static RaceRig Running()
    {
        var rig = new RaceRig();
        rig.Start();
        rig.Frames(2);
        return rig;
    }

    /// <summary>The sideways move of one frame's drag of <paramref name="pixels"/> at the reference window and rate.</summary>
    static float Step(RaceRig rig, float pixels) => pixels * rig.Runner.HorizontalSpeed * HeadlessHost.FrameSeconds;

    [Theory]
    [InlineData(4f)]
    [InlineData(-6f)]
    public void A_drag_moves_the_runner_by_the_drag_rate_times_the_touch_speed(float pixelsPerFrame)
    {
        using var rig = Running();
        Assert.Equal(rig.Data.SpeedTouch, rig.Runner.HorizontalSpeed);
        rig.Press();
        // One resting frame before the position is read, so that only the drag is measured.
        rig.Hold(1);
        float x0 = rig.Position.X;
        rig.Drag(pixelsPerFrame, 10);
        // Ten frames of 4 pixels must give 40 pixels' worth of movement.
        Assert.Equal(x0 + 10 * Step(rig, pixelsPerFrame), rig.Position.X, 3);
    }

    [Fact]
    public void A_resting_finger_keeps_sliding_at_the_last_rate_and_lifting_stops_at_once()
    {
        using var rig = Running();
        rig.Press();
        rig.Hold(1);
        rig.Drag(3f, 2);
        float x = rig.Position.X;
        rig.Hold(5);
        // The finger rests, yet each of the five frames adds a step at the last rate of 3 pixels,
        // 15 in all.
        Assert.Equal(x + 5 * Step(rig, 3f), rig.Position.X, 3);
        rig.Lift();
        x = rig.Position.X;
        rig.Frames(10);
        // Compared without tolerance: after lifting, no remainder of the slide may be left.
        Assert.Equal(x, rig.Position.X);
    }

    [Theory]
    [InlineData(40f)]
    [InlineData(-40f)]
    public void Steering_never_passes_the_track_edges_and_stops_exactly_on_them(float pixelsPerFrame)
    {
        using var rig = Running();
        rig.Press();
        rig.Hold(1);
        // 2400 pixels in total, meant to push far beyond either edge.
        rig.Drag(pixelsPerFrame, 60);
        float edge = pixelsPerFrame > 0 ? rig.Runner.BlockR!.Position.X : rig.Runner.BlockL!.Position.X;
        // An exact match, because the runner is held at the block's own X and not merely near it.
        Assert.Equal(edge, rig.Position.X);
    }

    [Fact]
    public void Before_the_race_starts_a_drag_does_not_steer()
    {
        using var rig = new RaceRig();
        rig.Frames(2);
        Assert.False(rig.Runner.canMove);
        Assert.Equal(characterState.Idle, rig.State);
        float z = rig.Position.Z;
        rig.Press();
        rig.Hold(1);
        rig.Drag(5f, 10);
        Assert.Equal(0f, rig.Position.X);
        Assert.Equal(z, rig.Position.Z);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Steering_is_live_from_the_first_running_frame_after_the_tap_to_play(int level)
    {
        using var rig = new RaceRig(level: level);
        // Starts through the button the player taps, so the change from menu tap to steering is
        // part of the test.
        rig.TapButton(rig.Game.GameManager.UiController.UiPrestart.btnTapToPlay!);
        Assert.Equal(characterState.Run, rig.State);
        rig.Press();
        rig.Hold(1);
        float x = rig.Position.X;
        // Just one frame of drag, so a single frame of lost input would fail the test.
        rig.Drag(-4f, 1);
        Assert.Equal(x - Step(rig, 4f), rig.Position.X, 3);
    }

    [Fact]
    public void The_same_drag_across_a_wider_window_steers_the_same()
    {
        using var narrow = Running();
        narrow.Press();
        narrow.Hold(1);
        narrow.Drag(5f, 10);
        float narrowX = narrow.Position.X;

        using var wide = Running();
        // 10 pixels a frame across 1080 must steer like 5 in the default window, so a drag counts
        // by its share of the width.
        wide.World.Screen.SetSize(1080, 1920);
        wide.Press();
        wide.Hold(1);
        wide.Drag(10f, 10);
        Assert.Equal(narrowX, wide.Position.X, 3);
    }

    [Fact]
    public void A_drag_at_twice_the_frame_rate_covers_the_same_ground()
    {
        using var slow = Running();
        slow.Press();
        slow.Hold(1);
        slow.Drag(6f, 10);
        float slowX = slow.Position.X;

        using var fast = Running();
        fast.Press();
        fast.Hold(1);
        var world = fast.World;
        // The pointer is fed by hand because the frames here last half as long: 20 of them at 3
        // pixels make the same 60 pixels in the same time as 10 at 6.
        float finger = 270f;
        for (int i = 0; i < 20; i++)
        {
            finger += 3f;
            world.Input.FeedPointer(new System.Numerics.Vector2(finger, 300f), true);
            FrameLoop.RunFrame(world, HeadlessHost.FrameSeconds / 2f);
        }
        Assert.Equal(slowX, fast.Position.X, 3);
    }
}
