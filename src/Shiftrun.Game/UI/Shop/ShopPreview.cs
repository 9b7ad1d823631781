using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;
using Shiftrun.Engine.UI;

namespace Shiftrun.Game.UI.Shop;

/// <summary>
/// The shop's preview stage, far from every course and room: a model on a turntable that turns slowly by itself and
/// follows a finger dragged across the shop's preview window, the preview pets beside it, and a camera that draws
/// into that window only.
/// </summary>
public sealed class ShopPreview : Behaviour
{
    public const float TurnDegreesPerSecond = 24f;
    /// <summary>Degrees the model turns per reference unit dragged.</summary>
    public const float DragDegreesPerUnit = 0.45f;
    /// <summary>Seconds after a drag before the model turns by itself again.</summary>
    public const float IdleAfterDrag = 1.5f;

    public Transform? turntable;
    public Camera? previewCamera;
    /// <summary>The part of the shop screen the stage shows through.</summary>
    public RectTransform? window;
    public float yaw = 180f;
    float sinceDrag = IdleAfterDrag;

    /// <summary>Turns the model by a drag of <paramref name="dx"/> reference units.</summary>
    public void Drag(float dx)
    {
        yaw = MathX.Wrap360(yaw - dx * DragDegreesPerUnit);
        sinceDrag = 0f;
        Apply();
    }

    protected override void OnUpdate()
    {
        float dt = World.Time.UnscaledDelta;
        sinceDrag += dt;
        if (sinceDrag >= IdleAfterDrag) yaw = MathX.Wrap360(yaw + TurnDegreesPerSecond * dt);
        Apply();
    }

    protected override void OnLateUpdate()
    {
        if (previewCamera == null || window == null) return;
        var screen = World.Screen;
        if (screen.Width <= 0 || screen.Height <= 0) return;
        var r = window.GetWorldRect();
        previewCamera.Viewport = new Rect(r.X / screen.Width, r.Y / screen.Height, r.Width / screen.Width, r.Height / screen.Height);
    }

    void Apply()
    {
        if (turntable != null) turntable.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathX.Deg2Rad);
    }
}

/// <summary>The preview window's touch surface: horizontal drags turn the preview model.</summary>
public sealed class PreviewDrag : Component, IDragHandler
{
    public ShopPreview? preview;

    public void OnDrag(PointerEvent pointer)
    {
        if (preview == null) return;
        var rect = GetComponent<RectTransform>();
        float scale = rect?.ScreenScale.X is > 0f and var k ? k : 1f;
        preview.Drag(pointer.Delta.X / scale);
    }
}
