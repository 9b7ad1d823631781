using System.Numerics;

namespace Shiftrun.Game.UI.Kit;

/// <summary>Signed distances to simple shapes (negative inside), in the units of the points given.</summary>
public static class Sdf
{
    public static float Circle(Vector2 p, Vector2 center, float radius) => Vector2.Distance(p, center) - radius;

    /// <summary>A band of <paramref name="width"/> centred on a circle.</summary>
    public static float Ring(Vector2 p, Vector2 center, float radius, float width) =>
        MathF.Abs(Vector2.Distance(p, center) - radius) - width * 0.5f;

    /// <summary>A box of half size <paramref name="half"/> with corners rounded by <paramref name="radius"/>.</summary>
    public static float RoundBox(Vector2 p, Vector2 center, Vector2 half, float radius)
    {
        radius = MathF.Min(radius, MathF.Min(half.X, half.Y));
        var q = Vector2.Abs(p - center) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    /// <summary>A line from a to b with round ends, <paramref name="width"/> thick.</summary>
    public static float Segment(Vector2 p, Vector2 a, Vector2 b, float width)
    {
        var pa = p - a;
        var ba = b - a;
        float t = Math.Clamp(Vector2.Dot(pa, ba) / MathF.Max(Vector2.Dot(ba, ba), 1e-6f), 0f, 1f);
        return (pa - ba * t).Length() - width * 0.5f;
    }

    /// <summary>A simple polygon given by its corners in order.</summary>
    public static float Polygon(Vector2 p, ReadOnlySpan<Vector2> v)
    {
        float d = Vector2.DistanceSquared(p, v[0]);
        float s = 1f;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
            d = MathF.Min(d, b.LengthSquared());
            bool c1 = p.Y >= v[i].Y, c2 = p.Y < v[j].Y, c3 = e.X * w.Y > e.Y * w.X;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) s = -s;
        }
        return s * MathF.Sqrt(d);
    }

    /// <summary>The point turned by <paramref name="degrees"/> counter-clockwise about <paramref name="center"/>.</summary>
    public static Vector2 Rotate(Vector2 p, Vector2 center, float degrees)
    {
        float a = degrees * MathF.PI / 180f, c = MathF.Cos(a), s = MathF.Sin(a);
        var d = p - center;
        return center + new Vector2(d.X * c - d.Y * s, d.X * s + d.Y * c);
    }
}
