/*
 * Turns local capsule settings into a world shape; each setter marks the shape changed so it is
 * rebuilt later.
 */
using System.Numerics;

namespace Shiftrun.Engine.Physics;

/// <summary>A capsule along local y; <see cref="Height"/> includes both caps.</summary>
public sealed class CapsuleCollider : Collider
{
    Vector3 center;
    float radius = 0.5f, height = 2f;

    public Vector3 Center { get => center; set { center = value; MarkShapeChanged(); } }
    public float Radius { get => radius; set { radius = value; MarkShapeChanged(); } }
    public float Height { get => height; set { height = value; MarkShapeChanged(); } }

    internal override WorldShape ComputeShape(Transform t)
    {
        // Mirrored scales must not give negative sizes. The cross-section stays round, so the
        // wider of x and z wins: scale (1, 2, 3) turns radius 0.5 into 1.5.
        var s = Vector3.Abs(t.LossyScale);
        return WorldShape.Capsule(t.TransformPoint(center), t.Rotation, radius * MathF.Max(s.X, s.Z), height * s.Y);
    }
}
