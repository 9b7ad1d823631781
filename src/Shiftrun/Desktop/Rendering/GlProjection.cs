using System.Numerics;

namespace Shiftrun.Desktop.Rendering;

/// <summary>
/// OpenGL projections (right-handed view looking along −z, clip depth −1..1) in System.Numerics'
/// row-vector form; transpose them on the way to Raylib.
/// </summary>
public static class GlProjection
{
    public static Matrix4x4 Perspective(float fovYDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fovYDegrees * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2f * far * near / (near - far), 0);
    }

    public static Matrix4x4 Orthographic(float left, float right, float bottom, float top, float near, float far) =>
        new(
            2f / (right - left), 0, 0, 0,
            0, 2f / (top - bottom), 0, 0,
            0, 0, -2f / (far - near), 0,
            -(right + left) / (right - left), -(top + bottom) / (top - bottom), -(far + near) / (far - near), 1);
}
