using System.Numerics;

namespace Shiftrun.Engine.Animation;

/// <summary>A track computed by a function of normalised time, e.g. <c>t => new(MathF.Sin(t * MathF.Tau) * 40f, 0, 0)</c>.</summary>
public sealed class FuncTrack(Func<float, Vector3> function) : Vector3Track
{
    public override Vector3 Evaluate(float t) => function(t);
}
