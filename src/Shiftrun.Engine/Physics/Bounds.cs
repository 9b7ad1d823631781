/*
 * Compares two corners axis by axis to answer overlap, containment and ray queries, with faces
 * counting as inside. Nothing reorders the corners, so Min must not exceed Max on any axis.
 */
using System.Numerics;

namespace Shiftrun.Engine.Physics;

/// <summary>An axis-aligned box in world space.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) * 0.5f;
    public Vector3 Size => Max - Min;

    public static Bounds FromCenter(Vector3 center, Vector3 halfExtents) => new(center - halfExtents, center + halfExtents);

    public bool Intersects(in Bounds other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X &&
        Min.Y <= other.Max.Y && Max.Y >= other.Min.Y &&
        Min.Z <= other.Max.Z && Max.Z >= other.Min.Z;

    public bool Contains(Vector3 p) =>
        p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y && p.Z >= Min.Z && p.Z <= Max.Z;

    public Bounds Union(in Bounds other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public Bounds Expanded(float amount) => new(Min - new Vector3(amount), Max + new Vector3(amount));

    /// <summary>Entry distance of a ray (unit or not) into the box, 0 when it starts inside; false when it misses within <paramref name="maxT"/>.</summary>
    public bool RayIntersects(Vector3 origin, Vector3 direction, float maxT, out float entry)
    {
        // The interval of the ray inside every slab so far, in multiples of direction: along (2,
        // 0, 0), a face 4 units away is entered at 2.
        float tMin = 0f, tMax = maxT;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = origin[axis], d = direction[axis], lo = Min[axis], hi = Max[axis];
            if (MathF.Abs(d) < 1e-12f)
            {
                // Parallel to this slab, the ray never crosses its faces, so the origin alone
                // decides and the division is avoided.
                if (o < lo || o > hi) { entry = 0; return false; }
                continue;
            }
            float inv = 1f / d, t0 = (lo - o) * inv, t1 = (hi - o) * inv;
            // A negative direction meets the high face first.
            if (t0 > t1) (t0, t1) = (t1, t0);
            if (t0 > tMin) tMin = t0;
            if (t1 < tMax) tMax = t1;
            if (tMin > tMax) { entry = 0; return false; }
        }
        entry = tMin;
        return true;
    }
}
