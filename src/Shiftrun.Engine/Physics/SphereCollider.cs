using System.Numerics;

namespace Shiftrun.Engine.Physics;

/// <summary>A sphere; its radius grows with the largest axis of the lossy scale.</summary>
public sealed class SphereCollider : Collider
{
    Vector3 center;
    float radius = 0.5f;

    public Vector3 Center { get => center; set { center = value; MarkShapeChanged(); } }
    public float Radius { get => radius; set { radius = value; MarkShapeChanged(); } }

    internal override WorldShape ComputeShape(Transform t)
    {
        var s = Vector3.Abs(t.LossyScale);
        return WorldShape.Sphere(t.TransformPoint(center), radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)));
    }
}
