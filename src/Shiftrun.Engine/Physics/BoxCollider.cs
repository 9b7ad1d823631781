using System.Numerics;

namespace Shiftrun.Engine.Physics;

/// <summary>An oriented box: <see cref="Size"/> is the full extent on each local axis, before scale.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 center, size = Vector3.One;

    public Vector3 Center { get => center; set { center = value; MarkShapeChanged(); } }
    public Vector3 Size { get => size; set { size = value; MarkShapeChanged(); } }

    internal override WorldShape ComputeShape(Transform t) =>
        WorldShape.Box(t.TransformPoint(center), t.Rotation, size * t.LossyScale * 0.5f);
}
