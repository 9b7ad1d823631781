using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Physics;

namespace Shiftrun.Bench;

/// <summary>Runs a kinematic trigger back and forth along the field and counts the triggers it passes.</summary>
public sealed class Sweeper : Behaviour
{
    public int Touches;
    float speed = 10f;

    protected override void OnFixedUpdate()
    {
        var p = Transform.Position;
        if (p.Z > 200f) speed = -10f; else if (p.Z < 0f) speed = 10f;
        Transform.Position = p + new Vector3(0, 0, speed * World.Time.FixedDelta);
    }

    protected override void OnTriggerEnter(Collider other) => Touches++;
}
