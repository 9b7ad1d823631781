using System.Numerics;

namespace Shiftrun.Game.Cameras;

/// <summary>
/// Critically damped smoothing towards a goal that may move: no oscillation and no step past the goal.
/// The caller keeps the velocity between frames.
/// </summary>
public static class SmoothDamp
{
    /// <summary>
    /// One frame from <paramref name="current"/> towards <paramref name="goal"/>, reaching it in about
    /// <paramref name="smoothTime"/> seconds. A smoothing time of 0 or less lands on the goal at once;
    /// a frame of no time changes nothing.
    /// </summary>
    public static Vector3 Step(Vector3 current, Vector3 goal, ref Vector3 velocity, float smoothTime, float deltaTime)
    {
        if (deltaTime <= 0f) return current;
        if (smoothTime <= 0f)
        {
            velocity = Vector3.Zero;
            return goal;
        }

        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        // Close fit of e^-x, exact enough for frame-sized steps and cheap.
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - goal;
        var pull = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * pull) * decay;
        var next = goal + (change + pull) * decay;

        // Crossed the goal: land on it and stop there.
        if (Vector3.Dot(goal - current, next - goal) > 0f)
        {
            velocity = Vector3.Zero;
            return goal;
        }
        return next;
    }
}
