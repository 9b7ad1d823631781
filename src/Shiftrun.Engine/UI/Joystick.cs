using System.Numerics;

namespace Shiftrun.Engine.UI;

/// <summary>
/// An on-screen stick: a finger that comes down on the background pulls the handle, and
/// <see cref="Direction"/> (length at most 1) tells how far and which way. Game code finds it by the
/// object's name (<see cref="UiSystem.FindJoystick"/>). While the component or its object is disabled it reads zero.
/// The handle is expected to be anchored at the background's centre.
/// </summary>
public sealed class Joystick : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    RectTransform? background;

    /// <summary>The area that takes the finger; this object's rect unless set.</summary>
    public RectTransform Background
    {
        get => background is { IsDestroyed: false } b ? b : GetComponent<RectTransform>() ?? AddComponent<RectTransform>();
        set => background = value;
    }

    public RectTransform? Handle { get; set; }

    /// <summary>Distance of a full push in the background's units; 0 means half the background's smaller side.</summary>
    public float Radius { get; set; }
    /// <summary>How far the handle travels, as a share of the radius.</summary>
    public float HandleRange { get; set; } = 1f;
    /// <summary>Pushes shorter than this (0..1) read as zero.</summary>
    public float DeadZone { get; set; }

    public Vector2 Direction { get; private set; }
    public float Horizontal => Direction.X;
    public float Vertical => Direction.Y;
    public bool IsHeld { get; private set; }
    /// <summary>The finger holding the stick, or -1.</summary>
    public int FingerId { get; private set; } = -1;

    public float EffectiveRadius
    {
        get
        {
            if (Radius > 0) return Radius;
            var r = Background.Rect;
            return MathF.Max(1e-3f, MathF.Min(r.Width, r.Height) * 0.5f);
        }
    }

    protected internal override void OnCreate() => World.Ui.AddJoystick(this);
    protected internal override void OnDestroy() => World.Ui.RemoveJoystick(this);
    protected internal override void OnDisable() => Release();

    public void OnPointerDown(PointerEvent pointer)
    {
        if (IsHeld) return;
        IsHeld = true;
        FingerId = pointer.FingerId;
        Follow(pointer.Position);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (IsHeld && pointer.FingerId == FingerId) Follow(pointer.Position);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (pointer.FingerId == FingerId) Release();
    }

    void Follow(Vector2 screenPoint)
    {
        var bg = Background;
        float radius = EffectiveRadius;
        var v = (bg.ScreenToLocal(screenPoint) - bg.Rect.Center) / radius;
        float len = v.Length();
        if (len > 1f) { v /= len; len = 1f; }
        if (len < DeadZone) v = Vector2.Zero;
        Direction = v;
        if (Handle != null) Handle.AnchoredPosition = v * radius * HandleRange;
    }

    void Release()
    {
        IsHeld = false;
        FingerId = -1;
        Direction = Vector2.Zero;
        if (Handle is { IsDestroyed: false } h) h.AnchoredPosition = Vector2.Zero;
    }
}
