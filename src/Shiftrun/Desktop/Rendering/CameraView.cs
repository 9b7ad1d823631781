/*
 * Turns a camera's transform, clip distances and fractional viewport into the matrices, culling
 * planes and pixel rectangle a drawing pass needs. Of works out the rectangle first, because its
 * shape sets the aspect ratio, then passes view and projection to Make. RotationOnly ends in Make
 * too, so the combined matrix, frustum and axes are derived from the same two matrices. An empty
 * viewport still yields a value, so CameraPass tests IsEmpty before drawing.
 */
using System.Numerics;
using Shiftrun.Engine.Rendering;

namespace Shiftrun.Desktop.Rendering;

/// <summary>
/// One engine camera as Raylib sees it: right-handed view and projection (row-vector form), its position
/// and axes mirrored by <see cref="RaylibSpace"/>, and its viewport in framebuffer pixels (origin lower-left).
/// </summary>
public readonly struct CameraView
{
    public Matrix4x4 View { get; init; }
    public Matrix4x4 Projection { get; init; }
    public Matrix4x4 ViewProjection { get; init; }
    public Frustum Frustum { get; init; }
    public Vector3 Position { get; init; }
    public Vector3 Forward { get; init; }
    public Vector3 Right { get; init; }
    public Vector3 Up { get; init; }
    public int X { get; init; }
    public int Y { get; init; }
    public int Width { get; init; }
    public int Height { get; init; }

    public bool IsEmpty => Width <= 0 || Height <= 0;

    public static CameraView Of(Camera camera, int framebufferWidth, int framebufferHeight)
    {
        var vp = camera.Viewport;
        // Edges are rounded, not sizes, so viewports sharing an edge meet without a gap: at width
        // 1001, an edge at 0.5 becomes 500 for both neighbours. Clamping cuts off whatever lies
        // outside the framebuffer.
        int x0 = Math.Clamp((int)MathF.Round(vp.X * framebufferWidth), 0, framebufferWidth);
        int y0 = Math.Clamp((int)MathF.Round(vp.Y * framebufferHeight), 0, framebufferHeight);
        int x1 = Math.Clamp((int)MathF.Round(vp.XMax * framebufferWidth), 0, framebufferWidth);
        int y1 = Math.Clamp((int)MathF.Round(vp.YMax * framebufferHeight), 0, framebufferHeight);
        int w = x1 - x0, h = y1 - y0;
        var t = camera.Transform;
        var position = RaylibSpace.Point(t.Position);
        var forward = RaylibSpace.Direction(t.Forward);
        var up = RaylibSpace.Direction(t.Up);
        var view = Matrix4x4.CreateLookAt(position, position + forward, up);
        float aspect = w > 0 && h > 0 ? w / (float)h : 1f;
        // Keeps the depth range from collapsing: near 0 and far 0 become 0.001 and 0.011.
        float near = MathF.Max(camera.NearClip, 0.001f);
        float far = MathF.Max(camera.FarClip, near + 0.01f);
        var projection = GlProjection.Perspective(camera.FieldOfView, aspect, near, far);
        return Make(view, projection, position, x0, y0, w, h);
    }

    /// <summary>The same camera turned but kept at the origin, for the far-away sky and clouds.</summary>
    public CameraView RotationOnly(float near, float far)
    {
        var view = Matrix4x4.CreateLookAt(Vector3.Zero, Forward, Up);
        float aspect = Width > 0 && Height > 0 ? Width / (float)Height : 1f;
        // Recovers the vertical angle in degrees from the projection, whose M22 is 1 / tan(fov /
        // 2): M22 = 1 gives atan 45, doubled to 90.
        float fov = 2f * MathF.Atan(1f / Projection.M22) * 180f / MathF.PI;
        return Make(view, GlProjection.Perspective(fov, aspect, near, far), Vector3.Zero, X, Y, Width, Height);
    }

    static CameraView Make(in Matrix4x4 view, in Matrix4x4 projection, Vector3 position, int x, int y, int w, int h)
    {
        // Row vectors meet the left matrix first, so view must precede projection.
        var viewProjection = view * projection;
        return new CameraView
        {
            View = view, Projection = projection, ViewProjection = viewProjection, Frustum = new Frustum(viewProjection),
            Position = position,
            // Rows of the view's rotation are the camera axes in world space.
            Right = new Vector3(view.M11, view.M21, view.M31),
            Up = new Vector3(view.M12, view.M22, view.M32),
            Forward = -new Vector3(view.M13, view.M23, view.M33),
            X = x, Y = y, Width = w, Height = h,
        };
    }
}
