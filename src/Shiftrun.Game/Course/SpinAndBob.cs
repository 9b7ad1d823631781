using System.Numerics;
using Shiftrun.Engine;

namespace Shiftrun.Game.Course;

/// <summary>Turns its object about an axis and bobs it up and down around where it rests (coins, pick-up tokens, fans).</summary>
public sealed class SpinAndBob : Behaviour
{
    public Vector3 spinAxis = Vector3.UnitY;
    public float spinDegreesPerSecond = 180f;
    public float bobHeight = 0.12f;
    public float bobSeconds = 1.2f;

    Vector3 restPosition;
    Quaternion restRotation = Quaternion.Identity;
    float angle, time;

    /// <summary>Degrees turned so far, in [0, 360).</summary>
    public float Angle => angle;

    protected override void OnStart()
    {
        restPosition = Transform.LocalPosition;
        restRotation = Transform.LocalRotation;
        // Neighbours start at different points of the bob.
        time = (restPosition.X * 0.37f + restPosition.Z * 0.61f) % MathF.Max(bobSeconds, 0.01f);
        if (time < 0) time += bobSeconds;
    }

    protected override void OnUpdate()
    {
        float dt = World.Time.Delta;
        time += dt;
        if (bobSeconds > 0 && time >= bobSeconds) time -= bobSeconds * MathF.Floor(time / bobSeconds);
        angle = MathX.Wrap360(angle + spinDegreesPerSecond * dt);
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(spinAxis, angle * MathX.Deg2Rad) * restRotation;
        float bob = bobSeconds > 0 ? MathF.Sin(time / bobSeconds * MathF.Tau) * bobHeight : 0f;
        Transform.LocalPosition = restPosition + new Vector3(0, bob, 0);
    }
}
