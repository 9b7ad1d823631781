using System.Numerics;

namespace Shiftrun.Engine.Rendering;

/// <summary>
/// A perspective camera looking along its object's forward (+z), +x right and +y up in the picture.
/// Viewport coordinates run 0..1 across the camera's viewport rect from its lower-left corner; screen
/// coordinates are pixels of <see cref="Screen"/>, origin lower-left, y up. In both, z is the distance in
/// front of the camera along its forward axis. Listed in <see cref="RenderWorld.Cameras"/> by depth.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    float depth;
    float fieldOfView = 60f;

    /// <summary>The vertical field of view in degrees.</summary>
    public float FieldOfView
    {
        get => fieldOfView;
        set => fieldOfView = Math.Clamp(value, 0.01f, 179f);
    }

    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;

    /// <summary>Draw order: lower depths draw first, so a higher one draws over them.</summary>
    public float Depth
    {
        get => depth;
        set
        {
            if (depth == value) return;
            depth = value;
            if (IsActiveAndEnabled) World.Render.MarkCamerasUnsorted();
        }
    }

    public CameraClearMode ClearMode { get; set; } = CameraClearMode.Sky;
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);
    /// <summary>The part of the screen drawn into, as fractions of it (0, 0, 1, 1 is the whole screen).</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled camera; null without cameras.</summary>
    public static Camera? Main => World.Current.Render.MainCamera;

    /// <summary>The viewport in screen pixels.</summary>
    public Rect PixelRect
    {
        get
        {
            var s = World.Screen;
            return new Rect(Viewport.X * s.Width, Viewport.Y * s.Height, Viewport.Width * s.Width, Viewport.Height * s.Height);
        }
    }

    /// <summary>Width over height of the viewport in pixels.</summary>
    public float Aspect
    {
        get
        {
            var r = PixelRect;
            return r.Height > 0 && r.Width > 0 ? r.Width / r.Height : 1f;
        }
    }

    /// <summary>World to camera space (camera at the origin looking along +z), row-vector convention like System.Numerics.</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var pose = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            Matrix4x4.Invert(pose, out var view);
            return view;
        }
    }

    /// <summary>
    /// Camera space to clip space, left-handed: clip w is the camera-space z, and depth z/w runs from 0 at
    /// the near plane to 1 at the far plane. x/w and y/w are −1..1 across the viewport.
    /// </summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            float ys = 1f / MathF.Tan(fieldOfView * 0.5f * MathX.Deg2Rad);
            float xs = ys / Aspect;
            float n = NearClip, f = FarClip;
            float q = f / (f - n);
            return new Matrix4x4(
                xs, 0, 0, 0,
                0, ys, 0, 0,
                0, 0, q, 1,
                0, 0, -q * n, 0);
        }
    }

    public Matrix4x4 ViewProjectionMatrix => ViewMatrix * ProjectionMatrix;

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var local = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        float tan = MathF.Tan(fieldOfView * 0.5f * MathX.Deg2Rad);
        float z = MathF.Abs(local.Z) < 1e-6f ? (local.Z < 0 ? -1e-6f : 1e-6f) : local.Z;
        float x = local.X / (z * tan * Aspect), y = local.Y / (z * tan);
        return new Vector3(x * 0.5f + 0.5f, y * 0.5f + 0.5f, local.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        float tan = MathF.Tan(fieldOfView * 0.5f * MathX.Deg2Rad);
        float z = viewport.Z;
        var local = new Vector3((viewport.X * 2f - 1f) * z * tan * Aspect, (viewport.Y * 2f - 1f) * z * tan, z);
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        var r = PixelRect;
        return new Vector3(r.X + viewport.X * r.Width, r.Y + viewport.Y * r.Height, viewport.Z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var r = PixelRect;
        return new Vector3(r.Width > 0 ? (screen.X - r.X) / r.Width : 0f, r.Height > 0 ? (screen.Y - r.Y) / r.Height : 0f, screen.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    /// <summary>The ray from the near plane through a viewport point, away from the camera.</summary>
    public Ray ViewportPointToRay(Vector2 viewport)
    {
        var direction = Vector3.Normalize(ViewportToWorldPoint(new Vector3(viewport, 1f)) - Transform.Position);
        return new Ray(ViewportToWorldPoint(new Vector3(viewport, NearClip)), direction);
    }

    public Ray ScreenPointToRay(Vector2 screen)
    {
        var v = ScreenToViewportPoint(new Vector3(screen, 0));
        return ViewportPointToRay(new Vector2(v.X, v.Y));
    }

    protected internal override void OnEnable() => World.Render.Add(this);
    protected internal override void OnDisable() => World.Render.Remove(this);
}
