using System.Numerics;
using Shiftrun.Engine;

namespace Shiftrun.Game.UI;

/// <summary>Turns its object at a constant rate: <see cref="rotationSpeed"/> degrees per second about each axis.</summary>
public sealed class Spinner : Behaviour
{
    public Vector3 rotationSpeed = new(0, 120, 0);
    public Vector3 lastEulerAngles;
    /// <summary>Turns on real time (an overlay's spinner keeps going while the game is paused).</summary>
    public bool useUnscaledTime;

    protected override void OnEnable() => lastEulerAngles = Transform.LocalEulerAngles;

    protected override void OnUpdate()
    {
        float dt = useUnscaledTime ? World.Time.UnscaledDelta : World.Time.Delta;
        var e = lastEulerAngles + rotationSpeed * dt;
        lastEulerAngles = new Vector3(MathX.Wrap360(e.X), MathX.Wrap360(e.Y), MathX.Wrap360(e.Z));
        Transform.LocalEulerAngles = lastEulerAngles;
    }
}
