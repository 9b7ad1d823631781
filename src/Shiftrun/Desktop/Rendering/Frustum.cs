using System.Numerics;

namespace Shiftrun.Desktop.Rendering;

/// <summary>The six planes of a view-projection (row-vector, GL clip space), for culling bounding spheres.</summary>
public readonly struct Frustum
{
    readonly Vector4 left, right, bottom, top, near, far;

    public Frustum(in Matrix4x4 m)
    {
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        left = Normalized(c4 + c1);
        right = Normalized(c4 - c1);
        bottom = Normalized(c4 + c2);
        top = Normalized(c4 - c2);
        near = Normalized(c4 + c3);
        far = Normalized(c4 - c3);
    }

    /// <summary>False only when the sphere lies wholly outside one of the planes.</summary>
    public bool Intersects(Vector3 center, float radius) =>
        Distance(left, center) >= -radius && Distance(right, center) >= -radius &&
        Distance(bottom, center) >= -radius && Distance(top, center) >= -radius &&
        Distance(near, center) >= -radius && Distance(far, center) >= -radius;

    static float Distance(Vector4 plane, Vector3 p) => plane.X * p.X + plane.Y * p.Y + plane.Z * p.Z + plane.W;

    static Vector4 Normalized(Vector4 plane)
    {
        float length = new Vector3(plane.X, plane.Y, plane.Z).Length();
        return length > 0 ? plane / length : plane;
    }
}
