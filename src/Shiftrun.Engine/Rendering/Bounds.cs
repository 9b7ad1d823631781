/*
 * Stores a box as centre and half-size; corners are computed on demand, and growing or
 * transforming it returns a new value.
 */
using System.Numerics;

namespace Shiftrun.Engine.Rendering;

/// <summary>An axis-aligned box given by its centre and half-size.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Extents)
{
    public Vector3 Size => Extents * 2f;
    public Vector3 Min => Center - Extents;
    public Vector3 Max => Center + Extents;

    /// <summary>
    /// Expects min at or below max on each axis; a swapped axis gives a negative extent, and
    /// Contains then rejects every point.
    /// </summary>
    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, (max - min) * 0.5f);

    public bool Contains(Vector3 p)
    {
        var min = Min; var max = Max;
        return p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y && p.Z >= min.Z && p.Z <= max.Z;
    }

    public Bounds Encapsulate(Vector3 p) => FromMinMax(Vector3.Min(Min, p), Vector3.Max(Max, p));

    /// <summary>The smallest axis-aligned box holding this box after <paramref name="m"/> (row-vector convention).</summary>
    public Bounds Transformed(in Matrix4x4 m)
    {
        var c = Vector3.Transform(Center, m);
        var e = Extents;
        // Each matrix row is where one box axis lands; absolute values add up the farthest reach,
        // so a quarter turn about z takes extents (1, 2, 3) to (2, 1, 3).
        var x = new Vector3(MathF.Abs(m.M11), MathF.Abs(m.M12), MathF.Abs(m.M13)) * e.X;
        var y = new Vector3(MathF.Abs(m.M21), MathF.Abs(m.M22), MathF.Abs(m.M23)) * e.Y;
        var z = new Vector3(MathF.Abs(m.M31), MathF.Abs(m.M32), MathF.Abs(m.M33)) * e.Z;
        return new Bounds(c, x + y + z);
    }
}
