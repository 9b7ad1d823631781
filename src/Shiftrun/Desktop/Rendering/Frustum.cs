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

    /// <summary>
    /// False only when the sphere, swept on along <paramref name="lightDirection"/> (the way the light travels),
    /// never enters: then nothing inside can lie in its shadow.
    /// </summary>
    public bool ShadowCanReach(Vector3 center, float radius, Vector3 lightDirection) =>
        CanReach(left, center, radius, lightDirection) && CanReach(right, center, radius, lightDirection) &&
        CanReach(bottom, center, radius, lightDirection) && CanReach(top, center, radius, lightDirection) &&
        CanReach(near, center, radius, lightDirection) && CanReach(far, center, radius, lightDirection);

    /// <summary>Inside the plane, or outside but moving towards it along the light.</summary>
    static bool CanReach(Vector4 plane, Vector3 center, float radius, Vector3 direction) =>
        Distance(plane, center) >= -radius || plane.X * direction.X + plane.Y * direction.Y + plane.Z * direction.Z > 0f;

    static float Distance(Vector4 plane, Vector3 p) => plane.X * p.X + plane.Y * p.Y + plane.Z * p.Z + plane.W;

    static Vector4 Normalized(Vector4 plane)
    {
        float length = new Vector3(plane.X, plane.Y, plane.Z).Length();
        return length > 0 ? plane / length : plane;
    }
}
