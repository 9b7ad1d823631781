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
        float decay = Decay(x);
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

    /// <summary>
    /// Seconds by which <see cref="Step"/> trails a goal moving at a steady speed, frame after frame of
    /// <paramref name="deltaTime"/>: the result sits speed × this behind the goal. 0 without smoothing.
    /// </summary>
    public static float SteadyLag(float smoothTime, float deltaTime)
    {
        if (smoothTime <= 0f || deltaTime <= 0f) return 0f;
        float x = 2f / smoothTime * deltaTime;
        float d = Decay(x);
        // Fixed point of one step when the goal moves by speed × deltaTime each frame.
        float denominator = d + x * d - 1f - x * x * d * d / (1f - d + x * d);
        return -deltaTime * (1f / denominator + 1f);
    }

    /// <summary>Close fit of e^-x, exact enough for frame-sized steps and cheap.</summary>
    static float Decay(float x) => 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
}
