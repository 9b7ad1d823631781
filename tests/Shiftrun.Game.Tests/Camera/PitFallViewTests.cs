using System.Numerics;
using Shiftrun.Game.Cameras;

namespace Shiftrun.Game.Tests.Camera;

public class PitFallViewTests
{
    [Theory]
    [InlineData(true, false)]   // falling into a pit: the camera stays up over the course
    [InlineData(false, true)]   // any other drop (a ramp, a landing) is followed down
    public void A_falling_runner_is_watched_from_above(bool down, bool followedDown)
    {
        var rig = new CameraRig(runnerAt: new Vector3(0f, 1f, 10f));
        var level = new FakeLevel { Runner = rig.Runner.Transform, RunnerDown = down };
        rig.Controller.Level = level;
        rig.FollowRunning(new Vector3(0f, -12f, 6f));
        float startY = rig.Camera.Position.Y, startZ = rig.Camera.Position.Z;

        rig.Seconds(1f);

        float dropped = startY - rig.Camera.Position.Y;
        if (followedDown) Assert.True(dropped > 5f, $"camera dropped only {dropped}");
        else Assert.True(dropped <= 1e-4f, $"camera dropped {dropped} into the pit");
        Assert.True(rig.Camera.Position.Z > startZ + 4f, "the camera still follows along the track");
    }
}
