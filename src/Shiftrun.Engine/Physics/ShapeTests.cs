using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Shiftrun.Engine.Physics;

/// <summary>Exact tests between world shapes, done by Jitter's narrow phase on its support primitives.</summary>
internal static class ShapeTests
{
    const float EpaThreshold = 0.01f;

    public static bool Overlap(in WorldShape a, in WorldShape b) =>
        AnalyticOverlap.TryOverlap(a, b, out bool overlap) ? overlap : OverlapByGjk(a, b);

    /// <summary>The general test through Jitter's GJK, for any pair.</summary>
    public static bool OverlapByGjk(in WorldShape a, in WorldShape b) => a.Kind switch
    {
        ShapeKind.Box => OverlapWith(AsBox(a), a, b),
        ShapeKind.Sphere => OverlapWith(AsSphere(a), a, b),
        _ => OverlapWith(AsCapsule(a), a, b),
    };

    static bool OverlapWith<TA>(in TA sa, in WorldShape a, in WorldShape b) where TA : ISupportMappable
    {
        JQuaternion qa = a.Rotation, qb = b.Rotation;
        JVector pa = a.Position, pb = b.Position;
        switch (b.Kind)
        {
            case ShapeKind.Box: { var sb = AsBox(b); return NarrowPhase.Overlap(sa, sb, qa, qb, pa, pb); }
            case ShapeKind.Sphere: { var sb = AsSphere(b); return NarrowPhase.Overlap(sa, sb, qa, qb, pa, pb); }
            default: { var sb = AsCapsule(b); return NarrowPhase.Overlap(sa, sb, qa, qb, pa, pb); }
        }
    }

    /// <summary>Ray against a shape; false when it misses or starts inside. <paramref name="t"/> is in units of <paramref name="direction"/>.</summary>
    public static bool Raycast(in WorldShape s, Vector3 origin, Vector3 direction, out float t, out Vector3 normal)
    {
        JQuaternion q = s.Rotation;
        JVector p = s.Position, o = origin, d = direction;
        bool hit;
        JVector n;
        switch (s.Kind)
        {
            case ShapeKind.Box: { var sh = AsBox(s); hit = NarrowPhase.RayCast(sh, q, p, o, d, out t, out n); break; }
            case ShapeKind.Sphere: { var sh = AsSphere(s); hit = NarrowPhase.RayCast(sh, q, p, o, d, out t, out n); break; }
            default: { var sh = AsCapsule(s); hit = NarrowPhase.RayCast(sh, q, p, o, d, out t, out n); break; }
        }
        normal = n;
        // A ray that starts inside reports a zero normal: not a surface hit.
        return hit && normal.LengthSquared() > 0.5f;
    }

    /// <summary>
    /// First contact of <paramref name="moving"/> translated by <paramref name="delta"/> against a still shape.
    /// <paramref name="t"/> is the fraction of <paramref name="delta"/>; <paramref name="normal"/> points from the still shape
    /// towards the moving one. False on a miss or when the shapes already overlap (<paramref name="overlapping"/>).
    /// </summary>
    public static bool Sweep(in WorldShape moving, Vector3 delta, in WorldShape still, out float t, out Vector3 normal, out Vector3 point, out bool overlapping) =>
        moving.Kind switch
        {
            ShapeKind.Box => SweepWith(AsBox(moving), moving, delta, still, out t, out normal, out point, out overlapping),
            ShapeKind.Sphere => SweepWith(AsSphere(moving), moving, delta, still, out t, out normal, out point, out overlapping),
            _ => SweepWith(AsCapsule(moving), moving, delta, still, out t, out normal, out point, out overlapping),
        };

    static bool SweepWith<TA>(in TA sa, in WorldShape a, Vector3 delta, in WorldShape b, out float t, out Vector3 normal, out Vector3 point, out bool overlapping)
        where TA : ISupportMappable
    {
        JQuaternion qa = a.Rotation, qb = b.Rotation;
        JVector pa = a.Position, pb = b.Position, va = delta, vb = JVector.Zero;
        JVector hitA, hitB, n;
        float lambda;
        bool hit;
        switch (b.Kind)
        {
            case ShapeKind.Box: { var sb = AsBox(b); hit = NarrowPhase.Sweep(sa, sb, qa, qb, pa, pb, va, vb, out hitA, out hitB, out n, out lambda); break; }
            case ShapeKind.Sphere: { var sb = AsSphere(b); hit = NarrowPhase.Sweep(sa, sb, qa, qb, pa, pb, va, vb, out hitA, out hitB, out n, out lambda); break; }
            default: { var sb = AsCapsule(b); hit = NarrowPhase.Sweep(sa, sb, qa, qb, pa, pb, va, vb, out hitA, out hitB, out n, out lambda); break; }
        }
        overlapping = hit && ((Vector3)n).LengthSquared() < 0.5f;
        t = lambda;
        // Jitter's normal points from A (moving) to B; callers want the surface normal of the still shape.
        normal = -(Vector3)n;
        point = hitB;
        return hit && !overlapping && lambda <= 1f;
    }

    /// <summary>How far and along which direction <paramref name="a"/> must move to leave <paramref name="b"/>; false when apart.</summary>
    public static bool Penetration(in WorldShape a, in WorldShape b, out Vector3 pushA, out float depth) => a.Kind switch
    {
        ShapeKind.Box => PenetrationWith(AsBox(a), a, b, out pushA, out depth),
        ShapeKind.Sphere => PenetrationWith(AsSphere(a), a, b, out pushA, out depth),
        _ => PenetrationWith(AsCapsule(a), a, b, out pushA, out depth),
    };

    static bool PenetrationWith<TA>(in TA sa, in WorldShape a, in WorldShape b, out Vector3 pushA, out float depth) where TA : ISupportMappable
    {
        JQuaternion qa = a.Rotation, qb = b.Rotation;
        JVector pa = a.Position, pb = b.Position;
        JVector ca, cb, n;
        bool hit;
        switch (b.Kind)
        {
            case ShapeKind.Box: { var sb = AsBox(b); hit = NarrowPhase.MprEpa(sa, sb, qa, qb, pa, pb, out ca, out cb, out n, out depth, EpaThreshold); break; }
            case ShapeKind.Sphere: { var sb = AsSphere(b); hit = NarrowPhase.MprEpa(sa, sb, qa, qb, pa, pb, out ca, out cb, out n, out depth, EpaThreshold); break; }
            default: { var sb = AsCapsule(b); hit = NarrowPhase.MprEpa(sa, sb, qa, qb, pa, pb, out ca, out cb, out n, out depth, EpaThreshold); break; }
        }
        // Moving B along n separates them, so A leaves along -n.
        pushA = -(Vector3)n;
        return hit && depth > 0f;
    }

    /// <summary>
    /// Closest approach of two shapes, touching or not: <paramref name="pushA"/> is the way out for
    /// <paramref name="a"/>, <paramref name="penetration"/> is positive when they overlap and minus the gap when apart.
    /// </summary>
    public static bool Contact(in WorldShape a, in WorldShape b, out Vector3 pushA, out float penetration) => a.Kind switch
    {
        ShapeKind.Box => ContactWith(AsBox(a), a, b, out pushA, out penetration),
        ShapeKind.Sphere => ContactWith(AsSphere(a), a, b, out pushA, out penetration),
        _ => ContactWith(AsCapsule(a), a, b, out pushA, out penetration),
    };

    static bool ContactWith<TA>(in TA sa, in WorldShape a, in WorldShape b, out Vector3 pushA, out float penetration) where TA : ISupportMappable
    {
        JQuaternion qa = a.Rotation, qb = b.Rotation;
        JVector pa = a.Position, pb = b.Position;
        JVector ca, cb, n;
        bool ok;
        switch (b.Kind)
        {
            case ShapeKind.Box: { var sb = AsBox(b); ok = NarrowPhase.Collision(sa, sb, qa, qb, pa, pb, out ca, out cb, out n, out penetration); break; }
            case ShapeKind.Sphere: { var sb = AsSphere(b); ok = NarrowPhase.Collision(sa, sb, qa, qb, pa, pb, out ca, out cb, out n, out penetration); break; }
            default: { var sb = AsCapsule(b); ok = NarrowPhase.Collision(sa, sb, qa, qb, pa, pb, out ca, out cb, out n, out penetration); break; }
        }
        // The normal points from A into B.
        pushA = -(Vector3)n;
        return ok;
    }

    static SupportPrimitives.Box AsBox(in WorldShape s) => SupportPrimitives.CreateBox(s.HalfExtents);
    static SupportPrimitives.Sphere AsSphere(in WorldShape s) => SupportPrimitives.CreateSphere(s.Radius);
    static SupportPrimitives.Capsule AsCapsule(in WorldShape s) => SupportPrimitives.CreateCapsule(s.Radius, s.HalfLength);
}
