using System.Numerics;

namespace Shiftrun.Desktop;

/// <summary>
/// The one place where the engine's left-handed frame (+z forward) meets Raylib's right-handed one:
/// z is mirrored. Points, directions and whole matrices go through here.
/// </summary>
public static class RaylibSpace
{
    static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1, 1, -1);

    public static Vector3 Point(Vector3 p) => new(p.X, p.Y, -p.Z);

    public static Vector3 Direction(Vector3 d) => new(d.X, d.Y, -d.Z);

    /// <summary>
    /// An engine local-to-world matrix as the matrix Raylib's draw calls take. Meshes are uploaded
    /// mirrored too, so the model matrix is the mirror conjugate; Raylib keeps matrices column-major,
    /// hence the transpose. Mirroring world and camera together leaves the picture unchanged, so faces
    /// the engine winds clockwise stay clockwise on screen: uploads reverse each triangle for OpenGL.
    /// </summary>
    public static Matrix4x4 Model(Matrix4x4 engineLocalToWorld) => Matrix4x4.Transpose(Mirror * engineLocalToWorld * Mirror);
}
