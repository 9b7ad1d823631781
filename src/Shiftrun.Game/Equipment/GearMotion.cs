using System.Numerics;
using Shiftrun.Engine;

namespace Shiftrun.Game.Equipment;

/// <summary>Turns a worn piece about its own y axis and bobs it up and down; keeps its starting pose as the centre.</summary>
public sealed class GearMotion : Behaviour
{
    public const float BobPerSecond = 2.2f;

    public float spinDegrees;
    public float bobHeight;
    Vector3 rest;
    Quaternion restRotation;
    float angle, clock;

    protected override void OnStart()
    {
        rest = Transform.LocalPosition;
        restRotation = Transform.LocalRotation;
    }

    protected override void OnUpdate()
    {
        float dt = World.Time.Delta;
        angle = MathX.Wrap360(angle + spinDegrees * dt);
        clock += dt;
        var t = Transform;
        t.LocalRotation = Quaternion.Concatenate(restRotation, Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * MathX.Deg2Rad));
        if (bobHeight != 0f) t.LocalPosition = rest + new Vector3(0, MathF.Sin(clock * BobPerSecond * MathF.Tau) * bobHeight, 0);
    }
}
