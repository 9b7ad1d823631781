using System.Numerics;

namespace Shiftrun.Engine.Animation;

/// <summary>A value over a clip's normalised time t in [0, 1]: Euler degrees for rotations, local units for offsets.</summary>
public abstract class Vector3Track
{
    public abstract Vector3 Evaluate(float t);
}
