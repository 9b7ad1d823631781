using System.Numerics;
using Shiftrun.Engine;

namespace Shiftrun.Game.Lobby;

/// <summary>Rocks its object gently about its rest rotation: a tree in the breeze, a hanging sign.</summary>
public sealed class Sway : Behaviour
{
    /// <summary>Largest tilt about each axis, degrees.</summary>
    public Vector3 amplitude = new(0f, 0f, 3f);
    /// <summary>Swings per second.</summary>
    public float frequency = 0.3f;
    public float phase;

    Quaternion rest;

    protected override void OnStart() => rest = Transform.LocalRotation;

    protected override void OnUpdate()
    {
        float s = MathF.Sin(((float)(World.Time.Now * frequency % 1.0) + phase) * MathF.Tau);
        Transform.LocalRotation = rest * MathX.Euler(amplitude * s);
    }
}
