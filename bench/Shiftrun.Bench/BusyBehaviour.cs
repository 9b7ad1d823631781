using System.Numerics;
using Shiftrun.Engine;

namespace Shiftrun.Bench;

/// <summary>A behaviour with a little work every frame, like a coin that spins and bobs.</summary>
public sealed class BusyBehaviour : Behaviour
{
    float phase;

    protected override void OnUpdate()
    {
        phase += World.Time.Delta;
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X, MathF.Sin(phase) * 0.25f, p.Z);
    }
}
