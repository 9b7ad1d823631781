/*
 * Answers whether two world shapes overlap, without finding a contact point or depth. TryOverlap
 * picks a test by the two kinds: spheres compare centre distance with summed radii, a sphere meets
 * a box in the box's own frame, and capsules reduce to their inner segment swollen by a radius.
 * Two boxes go through a separating-axis search instead. Shapes that exactly touch count as
 * overlapping, and distances stay squared to avoid square roots.
 */
using System.Numerics;

namespace Shiftrun.Engine.Physics;

/// <summary>Closed-form overlap tests for the common pairs; the rest go to Jitter's GJK.</summary>
internal static class AnalyticOverlap
{
    /// <summary>False when this pair has no closed form here (box against capsule).</summary>
    public static bool TryOverlap(in WorldShape a, in WorldShape b, out bool overlap)
    {
        // Mixed pairs are listed in both orders and swapped, because SphereBox and SphereCapsule
        // need the sphere first.
        switch (a.Kind, b.Kind)
        {
            case (ShapeKind.Sphere, ShapeKind.Sphere):
                overlap = Vector3.DistanceSquared(a.Position, b.Position) <= Square(a.Radius + b.Radius);
                return true;
            case (ShapeKind.Sphere, ShapeKind.Box): overlap = SphereBox(a, b); return true;
            case (ShapeKind.Box, ShapeKind.Sphere): overlap = SphereBox(b, a); return true;
            case (ShapeKind.Sphere, ShapeKind.Capsule): overlap = SphereCapsule(a, b); return true;
            case (ShapeKind.Capsule, ShapeKind.Sphere): overlap = SphereCapsule(b, a); return true;
            case (ShapeKind.Capsule, ShapeKind.Capsule): overlap = CapsuleCapsule(a, b); return true;
            case (ShapeKind.Box, ShapeKind.Box): overlap = BoxBox(a, b); return true;
            // Here false means "not tested", so the caller must read the return value before
            // overlap.
            default: overlap = false; return false;
        }
    }

    static bool SphereBox(in WorldShape sphere, in WorldShape box)
    {
        // The inverse rotation makes the box axis-aligned, and rotation keeps distances, so the
        // result holds in world space. A centre inside the box clamps to itself, giving distance
        // 0. With half extents 1, local centre (3, 0, 0) and radius 2, the closest point is (1, 0,
        // 0) and 4 <= 4 overlaps.
        var local = Vector3.Transform(sphere.Position - box.Position, Quaternion.Conjugate(box.Rotation));
        var closest = Vector3.Clamp(local, -box.HalfExtents, box.HalfExtents);
        return Vector3.DistanceSquared(local, closest) <= Square(sphere.Radius);
    }

    static bool SphereCapsule(in WorldShape sphere, in WorldShape capsule)
    {
        Segment(capsule, out var p, out var q);
        var closest = ClosestOnSegment(sphere.Position, p, q);
        return Vector3.DistanceSquared(sphere.Position, closest) <= Square(sphere.Radius + capsule.Radius);
    }

    static bool CapsuleCapsule(in WorldShape a, in WorldShape b)
    {
        Segment(a, out var p1, out var q1);
        Segment(b, out var p2, out var q2);
        return SegmentSegmentDistanceSquared(p1, q1, p2, q2) <= Square(a.Radius + b.Radius);
    }

    /// <summary>Separating-axis test of two oriented boxes: 3 + 3 face axes and 9 edge-pair axes.</summary>
    static bool BoxBox(in WorldShape a, in WorldShape b)
    {
        var ma = Matrix4x4.CreateFromQuaternion(a.Rotation);
        var mb = Matrix4x4.CreateFromQuaternion(b.Rotation);
        Span<Vector3> axesA = stackalloc Vector3[3];
        Span<Vector3> axesB = stackalloc Vector3[3];
        // Rows, not columns, hold the rotated axes, since System.Numerics multiplies row vectors.
        axesA[0] = new Vector3(ma.M11, ma.M12, ma.M13); axesA[1] = new Vector3(ma.M21, ma.M22, ma.M23); axesA[2] = new Vector3(ma.M31, ma.M32, ma.M33);
        axesB[0] = new Vector3(mb.M11, mb.M12, mb.M13); axesB[1] = new Vector3(mb.M21, mb.M22, mb.M23); axesB[2] = new Vector3(mb.M31, mb.M32, mb.M33);
        Span<float> ha = stackalloc float[3] { a.HalfExtents.X, a.HalfExtents.Y, a.HalfExtents.Z };
        Span<float> hb = stackalloc float[3] { b.HalfExtents.X, b.HalfExtents.Y, b.HalfExtents.Z };
        Span<float> r = stackalloc float[9];
        Span<float> absR = stackalloc float[9];
        Span<float> t = stackalloc float[3];
        const float eps = 1e-6f;
        var d = b.Position - a.Position;
        for (int i = 0; i < 3; i++)
        {
            t[i] = Vector3.Dot(d, axesA[i]);
            for (int j = 0; j < 3; j++)
            {
                r[i * 3 + j] = Vector3.Dot(axesA[i], axesB[j]);
                // Near-parallel edges have a cross product close to zero, where rounding alone
                // could report a gap; the small addition widens the projected radii to prevent
                // that.
                absR[i * 3 + j] = MathF.Abs(r[i * 3 + j]) + eps;
            }
        }
        // Axes of a: t already holds the centre offset along each, so only b's half extents need
        // projecting.
        for (int i = 0; i < 3; i++)
        {
            float rb = hb[0] * absR[i * 3] + hb[1] * absR[i * 3 + 1] + hb[2] * absR[i * 3 + 2];
            if (MathF.Abs(t[i]) > ha[i] + rb) return false;
        }
        for (int j = 0; j < 3; j++)
        {
            float ra = ha[0] * absR[j] + ha[1] * absR[3 + j] + ha[2] * absR[6 + j];
            // The offset along b's axis j, rebuilt from its components in a's frame.
            float dist = t[0] * r[j] + t[1] * r[3 + j] + t[2] * r[6 + j];
            if (MathF.Abs(dist) > ra + hb[j]) return false;
        }
        for (int i = 0; i < 3; i++)
        {
            // The axis is a's edge i crossed with b's edge j. Each box's own edge is perpendicular
            // to it and drops out of the radius, leaving the other two. The axis isn't normalised,
            // which is harmless as both sides of the comparison scale alike.
            int i1 = (i + 1) % 3, i2 = (i + 2) % 3;
            for (int j = 0; j < 3; j++)
            {
                int j1 = (j + 1) % 3, j2 = (j + 2) % 3;
                float ra = ha[i1] * absR[i2 * 3 + j] + ha[i2] * absR[i1 * 3 + j];
                float rb = hb[j1] * absR[i * 3 + j2] + hb[j2] * absR[i * 3 + j1];
                float dist = t[i2] * r[i1 * 3 + j] - t[i1] * r[i2 * 3 + j];
                if (MathF.Abs(dist) > ra + rb) return false;
            }
        }
        return true;
    }

    static void Segment(in WorldShape capsule, out Vector3 p, out Vector3 q)
    {
        // HalfLength reaches from the centre to the middle of a cap, so the radius is added by the
        // callers.
        var axis = Vector3.Transform(Vector3.UnitY, capsule.Rotation) * capsule.HalfLength;
        p = capsule.Position - axis;
        q = capsule.Position + axis;
    }

    static Vector3 ClosestOnSegment(Vector3 point, Vector3 p, Vector3 q)
    {
        var pq = q - p;
        float lengthSquared = pq.LengthSquared();
        // A capsule with no straight part collapses to a point; returning early avoids dividing by
        // zero.
        if (lengthSquared < 1e-12f) return p;
        float s = Math.Clamp(Vector3.Dot(point - p, pq) / lengthSquared, 0f, 1f);
        return p + pq * s;
    }

    static float SegmentSegmentDistanceSquared(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        float a = d1.LengthSquared(), e = d2.LengthSquared(), f = Vector3.Dot(d2, r);
        float s, t;
        if (a < 1e-12f && e < 1e-12f) return r.LengthSquared();
        // One segment is a point, so project it onto the other; the mirrored case follows below.
        if (a < 1e-12f) { s = 0f; t = Math.Clamp(f / e, 0f, 1f); }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e < 1e-12f) { t = 0f; s = Math.Clamp(-c / a, 0f, 1f); }
            else
            {
                float b = Vector3.Dot(d1, d2), denominator = a * e - b * b;
                // Closest point of the two infinite lines, clamped to the first segment. Parallel
                // lines have no single answer, so start from s = 0 and let the t step correct it.
                s = denominator > 1e-12f ? Math.Clamp((b * f - c * e) / denominator, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                // Once t is clamped to an end, s must be solved again for that end. For x from 0
                // to 1 against x from 3 to 5, s = 0 gives t = -1.5; t becomes 0, s becomes 1, and
                // the squared distance is 4.
                if (t < 0f) { t = 0f; s = Math.Clamp(-c / a, 0f, 1f); }
                else if (t > 1f) { t = 1f; s = Math.Clamp((b - c) / a, 0f, 1f); }
            }
        }
        return Vector3.DistanceSquared(p1 + d1 * s, p2 + d2 * t);
    }

    static float Square(float v) => v * v;
}
