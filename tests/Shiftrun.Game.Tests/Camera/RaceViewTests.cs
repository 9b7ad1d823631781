/*
 * Checks the camera through a race: the intro flight, the side view of the ring, a revive, the
 * beaten boss, a win and a two-player loss. The tests call the controller as the game would, step
 * the world and compare position, angle, offset and follow switch at set times. The controller
 * keeps offset, angle, smoothing and target from one call to the next, so the order of calls
 * decides the result; a revive, for instance, uses whichever offset the call before it left.
 * RaceToTheFinish brings the rig to the common starting point of the later tests.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Game.Cameras;

namespace Shiftrun.Game.Tests.Camera;

public class RaceViewTests
{
    static readonly Vector3 Ring = new(1f, 3f, 400f);

    /// <summary>A camera distance at our world's scale.</summary>
    static Vector3 S(float x, float y, float z) => new Vector3(x, y, z) * CameraController.WorldScale;

    /// <summary>
    /// The runner starts away from the origin on all axes, so a view that forgot to add its
    /// position would fail.
    /// </summary>
    readonly CameraRig rig = new(runnerAt: new Vector3(2f, 1f, 10f));

    CameraController Controller => rig.Controller;
    Vector3 RunnerAt => rig.Runner.Transform.Position;

    static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, was {actual}");

    // ---- race intro ----

    [Fact]
    public void SetupCamera_StartsFourOffsetsAway_AndLandsOnTheFollowPointAfterOneSecond()
    {
        int done = 0;
        Controller.SetupCamera(rig.Runner.Transform, () => done++);

        // No frame has run yet, so the call itself must place the camera. The distance is four
        // times the follow offset: 4 x (0, 20, -30) = (0, 80, -120), before scaling.
        Near(RunnerAt + S(0f, 80f, -120f), rig.Camera.Position);
        Assert.True(Angles.Between(MathX.Euler(26f, 0f, 0f), rig.Camera.Rotation) < 1e-3f);
        Assert.Same(rig.Runner.Transform, Controller.target);
        Assert.True(Controller.isFollow);

        var goal = RunnerAt + CameraController.FollowOffset;
        float distance = Vector3.Distance(goal, rig.Camera.Position);
        // Runs 59 of the 60 frames, so the callback must still be waiting afterwards and come with
        // the next frame.
        for (int i = 0; i < 59; i++)
        {
            rig.Frames(1);
            float now = Vector3.Distance(goal, rig.Camera.Position);
            Assert.True(now < distance, $"frame {i}: the fly-in never backs off");
            distance = now;
        }
        Assert.Equal(0, done);

        rig.Frames(1);
        Assert.Equal(1, done);
        Near(goal, rig.Camera.Position);
        Assert.True(Angles.Between(Controller.Goc, rig.Camera.Rotation) < 1e-3f);

        rig.Frames(30);
        Near(goal, rig.Camera.Position);   // no coasting past the point
        // The half second after the landing also shows that the callback does not come a second
        // time.
        Assert.Equal(1, done);
    }

    [Fact]
    public void SetupCamera_AlwaysResetsOffsetSmoothingAndAngle_WhateverAnEarlierRaceLeft()
    {
        // Each value is set to something the intro must not keep. A leftover velocity of 50 would
        // push the camera sideways as soon as the follow started.
        Controller.offset = new Vector3(25f, 35f, 2f);
        Controller.smoothTime = 0f;
        Controller.Goc = MathX.Euler(0f, -90f, 0f);
        Controller.isFollow = false;
        Controller.velocity = new Vector3(50f, 0f, 0f);

        Controller.SetupCamera(rig.Runner.Transform);

        Near(S(0f, 20f, -30f), Controller.offset);
        Assert.Equal(0.2f, Controller.smoothTime);
        Assert.True(Angles.Between(MathX.Euler(26f, 0f, 0f), Controller.Goc) < 1e-3f);
        Assert.True(Controller.isFollow);
        Assert.Equal(Vector3.Zero, Controller.velocity);
        rig.Seconds(1f);
        Near(RunnerAt + S(0f, 20f, -30f), rig.Camera.Position);
    }

    [Fact]
    public void SetupCamera_ThenTheRace_FollowsTheRunningRunner()
    {
        Controller.SetupCamera(rig.Runner.Transform);
        // One second for the fly-in and half a second of standing still, as before a start.
        rig.Seconds(1.5f);
        rig.Runner.Velocity = new Vector3(0f, 0f, 12f);
        rig.Seconds(3f);
        Near(RunnerAt + CameraController.FollowOffset, rig.Camera.Position, 0.05f);
    }

    [Fact]
    public void SetupCamera_WithoutArguments_TakesTheRunnerOfTheLevel()
    {
        Controller.Level = new FakeLevel { Runner = rig.Runner.Transform };
        Controller.SetupCamera();
        Assert.Same(rig.Runner.Transform, Controller.target);
        rig.Seconds(1f);
        Near(RunnerAt + CameraController.FollowOffset, rig.Camera.Position);
    }

    [Fact]
    public void SetupCamera_WithNoRunnerToFrame_ResetsTheFollow_CallsBack_AndMovesNothing()
    {
        Controller.Level = new FakeLevel();
        // A marker value: the offset must be reset even though there is no runner to look at.
        Controller.offset = Vector3.One;
        var position = rig.Camera.Position;
        int done = 0;

        Controller.SetupCamera(() => done++);
        rig.Seconds(1f);

        // The callback still has to come, or a caller that waits for the intro would wait for
        // ever.
        Assert.Equal(1, done);
        Assert.Equal(CameraController.FollowOffset, Controller.offset);
        Assert.Equal(position, rig.Camera.Position);
    }

    // ---- finish ----

    void RaceToTheFinish()
    {
        // Leaves the follow on with the standard offset and the runner still moving at 12, about
        // 24 units past its start. Tests that need a standing runner must stop it themselves.
        Controller.SetupCamera(rig.Runner.Transform);
        rig.Seconds(1f);
        rig.Runner.Velocity = new Vector3(0f, 0f, 12f);
        rig.Seconds(2f);
    }

    [Fact]
    public void RingView_WithOnePlayer_StopsTheFollow_AndSwingsToTheSideOfTheRing()
    {
        RaceToTheFinish();
        Controller.SetCameraWhenBoxing(1, Ring);

        Assert.False(Controller.isFollow);
        // The offset changes within the call, while the camera only starts on its way there.
        Near(S(40f, 15f, 2f), Controller.offset);

        // The swing has two stages for the angle: level at -70 degrees after 0.8 seconds, then 20
        // degrees down at -90 by 1.3 seconds.
        rig.Seconds(0.8f);
        Assert.True(Angles.Between(MathX.Euler(0f, -70f, 0f), rig.Camera.Rotation) < 0.01f);

        rig.Seconds(0.5f);
        Near(Ring + S(40f, 15f, 2f), rig.Camera.Position);
        Assert.True(Angles.Between(MathX.Euler(20f, -90f, 0f), rig.Camera.Rotation) < 0.01f);
        // The stored offset ends at 25 although the camera stands at 40. The camera does not move
        // to it now, but a revive during the boss fight will use it.
        Near(S(25f, 15f, 2f), Controller.offset);

        // The runner runs on (the jump into the ring); the camera stays on its side view.
        var held = rig.Camera.Position;
        rig.Seconds(1f);
        Assert.Equal(held, rig.Camera.Position);
    }

    [Fact]
    public void RingView_WithTwoPlayers_IsSkipped_AndTheCameraKeepsFollowingTheRunner()
    {
        RaceToTheFinish();
        Controller.SetCameraWhenBoxing(2, Ring);
        // Longer than the 1.3 seconds of the one-player swing, so a swing started by mistake would
        // have ended and would show in the position.
        rig.Seconds(1.5f);

        Assert.True(Controller.isFollow);
        Assert.Equal(CameraController.FollowOffset, Controller.offset);
        Near(RunnerAt + CameraController.FollowOffset, rig.Camera.Position, 0.05f);
    }

    [Fact]
    public void RingView_WithoutArguments_ReadsPlayersAndRingFromTheLevel()
    {
        Controller.Level = new FakeLevel { Runner = rig.Runner.Transform, NumberPlayer = 1, PositionWin = Ring };
        RaceToTheFinish();
        Controller.SetCameraWhenBoxing();
        // The 0.8 and 0.5 seconds of the swing in one go.
        rig.Seconds(1.3f);
        Near(Ring + S(40f, 15f, 2f), rig.Camera.Position);
    }

    [Fact]
    public void RaceCalls_WithNoLevelToRead_ChangeNothing()
    {
        RaceToTheFinish();
        Controller.SetCameraWhenBoxing();
        Controller.SetCameraWhenLose2Player();
        rig.Seconds(1f);
        Assert.True(Controller.isFollow);
        Near(RunnerAt + CameraController.FollowOffset, rig.Camera.Position, 0.05f);
    }

    // ---- revive ----

    [Fact]
    public void Revive_StopsTheFollow_MovesToThePointPlusTheOffset_ThenFollowsAgain()
    {
        RaceToTheFinish();
        var revivePoint = new Vector3(0f, 1f, 30f);
        // The camera gets the revive point as an argument and so does not depend on the runner,
        // which is put there only afterwards.
        Controller.SetCameraWhenRevive(revivePoint);
        rig.Runner.Velocity = Vector3.Zero;
        rig.Runner.Transform.Position = revivePoint;

        // The follow must stay off until the 60th frame. Switched on earlier, it would compete
        // with the move for the camera's position.
        rig.Frames(59);
        Assert.False(Controller.isFollow);
        rig.Frames(1);
        Assert.True(Controller.isFollow);
        // Exact, because the move has to end on its goal before the follow takes over.
        Assert.Equal(revivePoint + CameraController.FollowOffset, rig.Camera.Position);

        // The race starts again: the follow picks up from rest, without a kick from before the death.
        rig.Frames(5);
        Near(revivePoint + CameraController.FollowOffset, rig.Camera.Position);
        rig.Runner.Velocity = new Vector3(0f, 0f, 12f);
        rig.Seconds(3f);
        Near(RunnerAt + CameraController.FollowOffset, rig.Camera.Position, 0.05f);
    }

    [Fact]
    public void ReviveAsTheGameRunsIt_IntroThenRevive_EndsBehindTheRevivePointLookingDownTheTrack()
    {
        RaceToTheFinish();
        Controller.SetCameraWhenBoxing(1, Ring);
        rig.Seconds(1.5f);

        // The pre-start screen sets the intro up, then the runner is put back at its revive point.
        var revivePoint = new Vector3(0f, 1f, 120f);
        // This must come before the revive. It replaces the ring offset (25, 15, 2) with the
        // follow offset and turns the camera back down the track, and the revive then adds that
        // offset to its point.
        Controller.SetupCamera(rig.Runner.Transform);
        // Takes over from the fly-in just started, which was heading for the runner's old place.
        // The final position shows that the revive wins.
        Controller.SetCameraWhenRevive(revivePoint);
        rig.Runner.Velocity = Vector3.Zero;
        rig.Runner.Transform.Position = revivePoint;
        rig.Seconds(1f);

        Assert.True(Controller.isFollow);
        Near(revivePoint + CameraController.FollowOffset, rig.Camera.Position);
        Assert.True(Angles.Between(MathX.Euler(26f, 0f, 0f), rig.Camera.Rotation) < 0.01f);

        rig.Runner.Velocity = new Vector3(0f, 0f, 12f);
        rig.Seconds(3f);
        Near(RunnerAt + CameraController.FollowOffset, rig.Camera.Position, 0.05f);
    }

    [Fact]
    public void Revive_DuringTheBossFight_KeepsTheRingOffset()
    {
        RaceToTheFinish();
        Controller.SetCameraWhenBoxing(1, Ring);
        rig.Seconds(1.5f);

        var revivePoint = new Vector3(0f, 1f, 380f);
        Controller.SetCameraWhenRevive(revivePoint);
        rig.Runner.Velocity = Vector3.Zero;
        rig.Runner.Transform.Position = revivePoint;
        rig.Seconds(1f);

        // No intro ran in between, so the offset left by the ring view still holds and the camera
        // returns to the side of the boss fight.
        Near(revivePoint + S(25f, 15f, 2f), rig.Camera.Position);
        Assert.True(Controller.isFollow);
    }

    // ---- boss beaten, win, two-player loss ----

    [Fact]
    public void BossBeaten_FramesTheHip_ThenTracksItWithoutSmoothingOnceTheBlowLands()
    {
        RaceToTheFinish();
        Controller.SetCameraWhenBoxing(1, Ring);
        rig.Seconds(1.5f);
        var hip = new SceneObject(rig.World, "Hips").AddComponent<MovingTarget>();
        hip.Transform.Position = Ring + new Vector3(0f, 2f, 4f);

        Controller.SetCamWhenBossLose(hip.Transform);
        // Offset and angle are set within the call, and the camera takes half a second to reach
        // them.
        Near(S(0f, 40f, -70f), Controller.offset);
        Assert.True(Angles.Between(MathX.Euler(26f, 0f, 0f), Controller.Goc) < 1e-3f);

        rig.Seconds(0.5f);
        Near(hip.Transform.Position + S(0f, 40f, -70f), rig.Camera.Position);
        Assert.True(Angles.Between(Controller.Goc, rig.Camera.Rotation) < 0.01f);
        Assert.Equal(0f, Controller.smoothTime);
        Assert.Same(hip.Transform, Controller.target);
        // The camera has framed the hip but does not track it yet; the caller switches the follow
        // on when the blow lands.
        Assert.False(Controller.isFollow);

        // The finishing blow: the boss flies off and the camera sits on it every frame.
        Controller.isFollow = true;
        // The hip moves 0.5 up and 1 forward each frame, so with the tight tolerance of Near even
        // one frame of lag would fail.
        hip.Velocity = new Vector3(0f, 30f, 60f);
        for (int i = 0; i < 30; i++)
        {
            rig.Frames(1);
            Near(hip.Transform.Position + S(0f, 40f, -70f), rig.Camera.Position);
        }
    }

    [Fact]
    public void BossBeaten_WithNoBossToFrame_ChangesNothing()
    {
        RaceToTheFinish();
        Controller.SetCamWhenBossLose(null);
        Assert.Equal(CameraController.FollowOffset, Controller.offset);
        Assert.Same(rig.Runner.Transform, Controller.target);
    }

    [Fact]
    public void Win_ClearingTheFollow_LeavesTheCameraWhereItIs()
    {
        RaceToTheFinish();
        // Only the switch is cleared, with no call to the controller. The runner keeps running, so
        // a camera still following would move away.
        Controller.isFollow = false;
        var held = rig.Camera.Position;
        rig.Seconds(1f);
        Assert.Equal(held, rig.Camera.Position);
    }

    [Fact]
    public void TwoPlayerLoss_StopsTheFollow_AndMovesToTheRingPlusTheOffset()
    {
        RaceToTheFinish();
        Controller.SetCameraWhenLose2Player(Ring);
        Assert.False(Controller.isFollow);
        rig.Seconds(1f);
        // The offset was not changed by the loss, so the standard follow offset is added to the
        // ring.
        Assert.Equal(Ring + CameraController.FollowOffset, rig.Camera.Position);

        // One unit beside the first ring, so the camera has to move again and cannot pass by just
        // staying where it was.
        Controller.Level = new FakeLevel { PositionWin = Ring + Vector3.UnitX };
        Controller.SetCameraWhenLose2Player();
        rig.Seconds(1f);
        Assert.Equal(Ring + Vector3.UnitX + CameraController.FollowOffset, rig.Camera.Position);
    }
}
