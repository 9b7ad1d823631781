/*
 * Checks how the follow camera trails a runner: steady running, starts, sideways and upward
 * changes, teleports, pauses and lost targets. Each test gives the rig's runner a velocity, steps
 * the world by frames or seconds, and compares the camera's position with the runner's. Most
 * checks read CameraFromRunner, which should come back to CameraController.FollowOffset once the
 * motion has settled. The rig and its world are shared state within a test, so a test must first
 * let the start-up settle before it takes a reference value.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Game.Cameras;

namespace Shiftrun.Game.Tests.Camera;

public class FollowTests
{
    readonly CameraRig rig = new();

    /// <summary>
    /// Worked out afresh on each read from both current positions, so read it after the frames have
    /// run. It equals FollowOffset when the follow has settled.
    /// </summary>
    Vector3 CameraFromRunner => rig.Camera.Position - rig.Runner.Transform.Position;

    [Theory]
    [InlineData(10f)]
    [InlineData(16f)]
    [InlineData(30f)]
    public void AtASteadyRunningSpeed_TheCameraHoldsTheOffset_AndStepsEvenly(float speed)
    {
        rig.FollowRunning(new Vector3(0f, 0f, speed));
        // Three seconds let the start of the run die away, so only the steady state is measured.
        rig.Seconds(3f);

        var expected = CameraController.FollowOffset;
        Assert.True(Vector3.Distance(expected, CameraFromRunner) < 0.02f, $"offset {CameraFromRunner}, wanted {expected}");

        // Every frame the camera moves exactly as far as the runner: no jitter.
        float step = speed / CameraRig.FramesPerSecond;
        // At speed 30 and 60 frames a second the step is 0.5. Checking 60 frames one by one
        // catches a stutter that an average over the whole second would hide.
        for (int i = 0; i < 60; i++)
        {
            float before = rig.Camera.Position.Z;
            rig.Frames(1);
            Assert.Equal(step, rig.Camera.Position.Z - before, 3);
        }
    }

    [Fact]
    public void FromStandingToRunning_TheCameraCatchesUpWithoutOvershootingTheOffset()
    {
        rig.FollowRunning(Vector3.Zero);
        rig.Frames(10);
        // The speed jumps from 0 to 12 between two frames, which is the hardest case for a follow
        // that makes up for the runner's speed.
        rig.Runner.Velocity = new Vector3(0f, 0f, 12f);

        // Starting at the lowest float lets the first frame set the value even when it is
        // negative, which means the camera is still behind its offset.
        float maxAhead = float.MinValue;
        for (int i = 0; i < 180; i++)
        {
            rig.Frames(1);
            maxAhead = MathF.Max(maxAhead, CameraFromRunner.Z - CameraController.FollowOffset.Z);
        }
        Assert.True(maxAhead < 0.3f, $"camera ran {maxAhead} ahead of its offset");
        Assert.Equal(CameraController.FollowOffset.Z, CameraFromRunner.Z, 1);
    }

    [Theory]
    [InlineData(6f)]
    [InlineData(-4f)]
    public void ASidewaysJump_IsSmoothed_WithoutOvershoot_AndSettlesOnTheNewLine(float jump)
    {
        rig.FollowRunning(new Vector3(0f, 0f, 12f));
        rig.Seconds(1f);
        float startX = rig.Camera.Position.X;
        // The runner only moves along Z after the jump, so this X stays the goal for the rest of
        // the test.
        float goalX = rig.Runner.Transform.Position.X + jump;

        var p = rig.Runner.Transform.Position;
        rig.Runner.Transform.Position = new Vector3(goalX, p.Y, p.Z);
        rig.Frames(1);
        // Dividing by the signed jump turns both cases into progress from 0 to 1: a camera that
        // moved -0.2 for a jump of -4 has made 0.05 of the way.
        float moved = (rig.Camera.Position.X - startX) / jump;
        // The lower bound demands a reaction in the very first frame, and the upper bound forbids
        // a snap of more than a fifth of the way.
        Assert.InRange(moved, 0.001f, 0.2f);

        float last = moved;
        for (int i = 1; i < 90; i++)
        {
            rig.Frames(1);
            float progress = (rig.Camera.Position.X - startX) / jump;
            Assert.True(progress >= last - 1e-5f, "the camera never swings back");
            Assert.True(progress <= 1f + 1e-5f, "the camera never passes the new line");
            // One frame ran before the loop, so i == 29 is the 30th frame after the jump.
            if (i == 29) Assert.True(progress > 0.9f, $"half a second after the jump only {progress:P0} of the way");
            last = progress;
        }
        Assert.Equal(goalX, rig.Camera.Position.X, 2);
        Assert.True(MathF.Abs(CameraFromRunner.Z - CameraController.FollowOffset.Z) < 0.02f, "the jump does not disturb the distance behind");
    }

    [Fact]
    public void SteeringSideways_TheCameraTrailsALittle_ThenSettlesWithoutSwingingPast()
    {
        rig.FollowRunning(new Vector3(8f, 0f, 12f));
        rig.Seconds(0.5f);
        float lag = rig.Runner.Transform.Position.X - rig.Camera.Position.X;
        // Positive lag means the camera is behind a runner moving to +X. The upper bound is the
        // sideways speed times the smoothing time, plus a small margin.
        Assert.InRange(lag, 0.5f, 8f * CameraController.FollowSmoothTime + 0.05f);

        rig.Runner.Velocity = new Vector3(0f, 0f, 12f);
        // From here the runner has no sideways speed, so its X is the line the camera must reach
        // from below and not cross.
        float lineX = rig.Runner.Transform.Position.X;
        for (int i = 0; i < 90; i++)
        {
            rig.Frames(1);
            Assert.True(rig.Camera.Position.X <= lineX + 1e-4f);
        }
        Assert.Equal(lineX, rig.Camera.Position.X, 2);
    }

    [Fact]
    public void WhenAHighWallRaisesTheTrack_TheCameraLiftsWithIt_AndSettlesAtTheHeightAbove()
    {
        rig.FollowRunning(new Vector3(0f, 0f, 12f));
        rig.Seconds(1f);
        rig.Runner.Velocity = new Vector3(0f, 8f, 0f);   // climbing
        rig.Seconds(1f);
        rig.Runner.Velocity = new Vector3(0f, 0f, 12f);  // on top, running on

        // Taken when the climb has ended. The runner's height no longer changes, so this is a
        // fixed ceiling for the camera.
        float topY = rig.Runner.Transform.Position.Y + CameraController.FollowOffset.Y;
        float lastY = rig.Camera.Position.Y;
        for (int i = 0; i < 120; i++)
        {
            rig.Frames(1);
            Assert.True(rig.Camera.Position.Y >= lastY - 1e-4f, "the camera never sinks back while lifting");
            Assert.True(rig.Camera.Position.Y <= topY + 1e-4f, "the camera never rises past its height");
            lastY = rig.Camera.Position.Y;
        }
        Assert.Equal(topY, rig.Camera.Position.Y, 2);
    }

    [Fact]
    public void WhileFollowing_TheRunnerSitsInTheLowerMiddleOfAPortraitScreen()
    {
        Assert.True(rig.World.Screen.Height > rig.World.Screen.Width);
        // The full intro is used here because the result depends on the camera's angle as well as
        // on its place, and the intro sets both. The next second lets its fly-in finish.
        rig.Controller.SetupCamera(rig.Runner.Transform);
        rig.Seconds(1f);
        rig.Runner.Velocity = new Vector3(3f, 0f, 12f);
        rig.Seconds(2f);

        var onScreen = rig.Controller.Camera.WorldToViewportPoint(rig.Runner.Transform.Position);
        // The range around the centre, 0.5, leaves room for the camera's sideways lag behind a
        // runner steering at 3.
        Assert.InRange(onScreen.X, 0.4f, 0.6f);
        Assert.InRange(onScreen.Y, 0.3f, 0.45f);
        Assert.True(onScreen.Z > 0f);
        // And the track ahead is in view above it.
        var ahead = rig.Controller.Camera.WorldToViewportPoint(rig.Runner.Transform.Position + new Vector3(0f, 0f, 40f));
        Assert.InRange(ahead.Y, onScreen.Y, 1f);
    }

    [Fact]
    public void TheFollowNeverTurnsTheCamera()
    {
        var angle = MathX.Euler(26f, 0f, 0f);
        rig.Camera.Rotation = angle;
        rig.FollowRunning(new Vector3(5f, 2f, 12f));
        rig.Seconds(1f);
        // Exact equality, with the runner moving on all three axes: the follow may write the
        // position but must leave the rotation alone.
        Assert.Equal(angle, rig.Camera.Rotation);
    }

    [Fact]
    public void WithoutSmoothing_TheCameraSitsOnTheOffsetEveryFrame()
    {
        rig.FollowRunning(new Vector3(4f, 9f, 30f));
        rig.Controller.smoothTime = 0f;
        for (int i = 0; i < 30; i++)
        {
            rig.Frames(1);
            // At speed 30 the runner covers 0.5 along Z in a frame, so a camera even one frame
            // late would miss this tolerance by far.
            Assert.True(Vector3.Distance(CameraController.FollowOffset, CameraFromRunner) < 1e-3f);
        }
    }

    [Fact]
    public void ATeleportAlongTheTrack_IsNotTakenForSpeed_TheCameraGlidesToItWithoutOvershoot()
    {
        rig.FollowRunning(new Vector3(0f, 0f, 12f));
        rig.Seconds(1f);
        // Read as speed, 60 units in one frame would be 3600 units a second, and a camera that
        // made up for it would shoot far ahead.
        rig.Runner.Transform.Position += new Vector3(0f, 0f, 60f);

        for (int i = 0; i < 120; i++)
        {
            rig.Frames(1);
            // Only running ahead fails here. Being behind is expected while the camera glides over
            // the gap.
            Assert.True(CameraFromRunner.Z <= CameraController.FollowOffset.Z + 0.05f, $"frame {i}: camera ahead of its offset by {CameraFromRunner.Z - CameraController.FollowOffset.Z}");
        }
        Assert.True(Vector3.Distance(CameraController.FollowOffset, CameraFromRunner) < 0.05f);
    }

    [Fact]
    public void WhilePaused_TheCameraStaysPut_AndOnResumeItHoldsTheOffsetWithoutAKick()
    {
        rig.FollowRunning(new Vector3(0f, 0f, 12f));
        rig.Seconds(2f);
        rig.World.Time.Scale = 0f;
        var held = rig.Camera.Position;
        rig.Frames(30);
        Assert.Equal(held, rig.Camera.Position);

        rig.World.Time.Scale = 1f;
        for (int i = 0; i < 30; i++)
        {
            rig.Frames(1);
            // The runner covers 0.2 a frame, so a tolerance of 0.05 would expose a lag of a single
            // frame, from the first frame after the pause.
            Assert.True(Vector3.Distance(CameraController.FollowOffset, CameraFromRunner) < 0.05f);
        }
    }

    [Fact]
    public void FollowOff_OrNoTarget_OrATargetDestroyed_LeavesTheCameraWhereItIs()
    {
        rig.FollowRunning(new Vector3(0f, 0f, 12f));
        rig.Controller.isFollow = false;
        var held = rig.Camera.Position;
        rig.Frames(20);
        Assert.Equal(held, rig.Camera.Position);

        rig.Controller.isFollow = true;
        rig.Controller.target = null;
        rig.Frames(20);
        Assert.Equal(held, rig.Camera.Position);

        rig.Controller.target = rig.Runner.Transform;
        rig.Runner.Object.Destroy();
        rig.Frames(20);
        // The reference is taken 20 frames after the destruction, so the test asks only that the
        // camera is at rest from then on.
        var after = rig.Camera.Position;
        rig.Frames(20);
        Assert.Equal(after, rig.Camera.Position);
    }

    [Fact]
    public void FollowingAllocatesNothingPerFrame()
    {
        rig.FollowRunning(new Vector3(3f, 1f, 12f));
        // A second of running first keeps one-time start-up allocations out of the count.
        rig.Seconds(1f);

        long allocated = Allocations.Fewest(() => rig.Frames(200));

        Assert.Equal(0, allocated);
        // Shows that the camera really was following during the measurement, so the zero does not
        // come from a follow that did nothing.
        Assert.Equal(CameraController.FollowOffset.Z, CameraFromRunner.Z, 2);
    }
}
