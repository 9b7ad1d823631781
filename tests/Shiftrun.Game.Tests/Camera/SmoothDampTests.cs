/*
 * Checks SmoothDamp by itself, without a world. Each call to Step takes a position and a goal,
 * returns the next position and updates the velocity passed by reference, which the caller must
 * hand back on the next call. SteadyLag is compared with the lag that repeated steps really
 * produce.
 */
using System.Numerics;
using Shiftrun.Game.Cameras;

namespace Shiftrun.Game.Tests.Camera;

public class SmoothDampTests
{
    [Fact]
    public void AFrameOfNoTime_ChangesNothing()
    {
        // A velocity other than zero shows that a zero time step leaves it untouched as well as
        // the position.
        var velocity = new Vector3(1f, 2f, 3f);
        var next = SmoothDamp.Step(new Vector3(5f, 0f, 0f), Vector3.Zero, ref velocity, 0.2f, 0f);
        Assert.Equal(new Vector3(5f, 0f, 0f), next);
        Assert.Equal(new Vector3(1f, 2f, 3f), velocity);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void NoSmoothing_LandsOnTheGoalAtOnce(float smoothTime)
    {
        var velocity = new Vector3(9f, 0f, 0f);
        var next = SmoothDamp.Step(Vector3.Zero, new Vector3(3f, 4f, 5f), ref velocity, smoothTime, 1f / 60f);
        Assert.Equal(new Vector3(3f, 4f, 5f), next);
        // The old velocity must go too, or it would carry the next smoothed step past the goal.
        Assert.Equal(Vector3.Zero, velocity);
    }

    [Theory]
    [InlineData(0.2f, 1f / 60f)]
    [InlineData(0.2f, 1f / 144f)]
    [InlineData(0.05f, 1f / 30f)]
    [InlineData(1f, 0.1f)]
    public void TowardsAStillGoal_ItClosesInSteadily_NeverPassing_AndArrives(float smoothTime, float dt)
    {
        var goal = new Vector3(10f, -4f, 2f);
        var at = Vector3.Zero;
        var velocity = Vector3.Zero;
        float distance = Vector3.Distance(at, goal);
        // Eight smoothing times, rounded down, plus one frame: about 81 frames for a smoothing
        // time of 1 and steps of 0.1.
        int frames = (int)(smoothTime * 8f / dt) + 1;
        for (int i = 0; i < frames; i++)
        {
            at = SmoothDamp.Step(at, goal, ref velocity, smoothTime, dt);
            float now = Vector3.Distance(at, goal);
            Assert.True(now <= distance + 1e-5f);
            // Measures along the line from the start to the goal: -120 at the origin, 0 at the
            // goal and positive beyond it.
            Assert.True(Vector3.Dot(goal, at - goal) <= 1e-4f, "never past the goal");
            distance = now;
        }
        Assert.True(distance < 0.01f, $"still {distance} away");
    }

    [Theory]
    [InlineData(0.2f, 1f / 60f)]
    [InlineData(0.2f, 1f / 144f)]
    [InlineData(0.05f, 1f / 30f)]
    public void SteadyLag_IsHowFarTheSmoothingTrailsAGoalAtASteadySpeed(float smoothTime, float dt)
    {
        const float speed = 15f;
        var at = Vector3.Zero;
        var goal = Vector3.Zero;
        var velocity = Vector3.Zero;
        // Twenty smoothing times let the start die away, so only the steady lag is left.
        for (int i = 0; i < (int)(smoothTime * 20f / dt); i++)
        {
            // The goal moves before the step, as a runner would before its camera. The other order
            // would change the measured lag by one frame.
            goal.Z += speed * dt;
            at = SmoothDamp.Step(at, goal, ref velocity, smoothTime, dt);
        }
        float lag = SmoothDamp.SteadyLag(smoothTime, dt);
        // SteadyLag is a time, so it is multiplied by the speed to give a distance.
        Assert.Equal(speed * lag, goal.Z - at.Z, 3);
        Assert.InRange(lag, smoothTime * 0.5f, smoothTime);
    }
}
