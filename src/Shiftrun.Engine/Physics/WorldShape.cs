using System.Numerics;

namespace Shiftrun.Engine.Physics;

/// <summary>A collider's shape placed in the world: centre, rotation and scaled dimensions.</summary>
internal struct WorldShape
{
    /// <summary>Smallest dimension handed to the narrow phase (it rejects zero-sized shapes).</summary>
    public const float MinDimension = 1e-4f;

    public ShapeKind Kind;
    public Vector3 Position;
    public Quaternion Rotation;
    /// <summary>Box only.</summary>
    public Vector3 HalfExtents;
    /// <summary>Sphere and capsule.</summary>
    public float Radius;
    /// <summary>Capsule only: half the length of the segment between the two cap centres (along local y).</summary>
    public float HalfLength;

    public static WorldShape Box(Vector3 position, Quaternion rotation, Vector3 halfExtents) => new()
    {
        Kind = ShapeKind.Box, Position = position, Rotation = rotation,
        HalfExtents = Vector3.Max(Vector3.Abs(halfExtents), new Vector3(MinDimension)),
    };

    public static WorldShape Sphere(Vector3 position, float radius) => new()
    {
        Kind = ShapeKind.Sphere, Position = position, Rotation = Quaternion.Identity,
        Radius = MathF.Max(MathF.Abs(radius), MinDimension),
    };

    /// <summary>A capsule of total <paramref name="height"/> (caps included) along the rotated y axis.</summary>
    public static WorldShape Capsule(Vector3 position, Quaternion rotation, float radius, float height)
    {
        float r = MathF.Max(MathF.Abs(radius), MinDimension);
        return new()
        {
            Kind = ShapeKind.Capsule, Position = position, Rotation = rotation,
            Radius = r, HalfLength = MathF.Max(0f, MathF.Abs(height) * 0.5f - r),
        };
    }

    public readonly Bounds ComputeBounds()
    {
        switch (Kind)
        {
            case ShapeKind.Sphere:
                return Bounds.FromCenter(Position, new Vector3(Radius));
            case ShapeKind.Capsule:
            {
                var axis = Vector3.Abs(Vector3.Transform(Vector3.UnitY, Rotation)) * HalfLength;
                return Bounds.FromCenter(Position, axis + new Vector3(Radius));
            }
            default:
            {
                var m = Matrix4x4.CreateFromQuaternion(Rotation);
                var h = HalfExtents;
                var e = new Vector3(
                    MathF.Abs(m.M11) * h.X + MathF.Abs(m.M21) * h.Y + MathF.Abs(m.M31) * h.Z,
                    MathF.Abs(m.M12) * h.X + MathF.Abs(m.M22) * h.Y + MathF.Abs(m.M32) * h.Z,
                    MathF.Abs(m.M13) * h.X + MathF.Abs(m.M23) * h.Y + MathF.Abs(m.M33) * h.Z);
                return Bounds.FromCenter(Position, e);
            }
        }
    }

    /// <summary>Same kind, dimensions and pose (within a small tolerance).</summary>
    public readonly bool NearlyEquals(in WorldShape other)
    {
        const float eps = 1e-5f;
        return Kind == other.Kind
            && Vector3.DistanceSquared(Position, other.Position) < eps * eps
            && MathF.Abs(Quaternion.Dot(Rotation, other.Rotation)) > 1f - 1e-7f
            && Vector3.DistanceSquared(HalfExtents, other.HalfExtents) < eps * eps
            && MathF.Abs(Radius - other.Radius) < eps && MathF.Abs(HalfLength - other.HalfLength) < eps;
    }
}
