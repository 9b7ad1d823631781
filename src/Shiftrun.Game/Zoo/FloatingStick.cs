using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.UI;
using Shiftrun.Game.UI;

namespace Shiftrun.Game.Zoo;

/// <summary>
/// The zoo's on-screen stick "Movement", as on a phone: a finger pressed anywhere in its zone sets the stick's
/// centre there, and dragging pulls the knob; <see cref="Direction"/> (at most 1 long) is how far and which way.
/// Disabled, it lets go and reads zero.
/// </summary>
public sealed class FloatingStick : Behaviour, IJoystick, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>A full push, in the zone's units.</summary>
    public float radius = 160f;
    /// <summary>The zone that takes the finger.</summary>
    public RectTransform zone = null!;
    /// <summary>The ring and the knob shown while the finger is down.</summary>
    public RectTransform? ring, knob;

    public Vector2 Direction { get; private set; }
    public bool IsHeld { get; private set; }
    int finger = -1;
    Vector2 origin;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (IsHeld || !Enabled) return;
        IsHeld = true;
        finger = pointer.FingerId;
        origin = zone.ScreenToLocal(pointer.Position);
        if (ring != null)
        {
            ring.AnchoredPosition = origin;
            ring.Object.SetActive(true);
        }
        Follow(pointer.Position);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (IsHeld && pointer.FingerId == finger) Follow(pointer.Position);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (pointer.FingerId == finger) Release();
    }

    protected override void OnDisable() => Release();

    void Follow(Vector2 screen)
    {
        var v = (zone.ScreenToLocal(screen) - origin) / radius;
        float len = v.Length();
        if (len > 1f) v /= len;
        Direction = v;
        if (knob != null) knob.AnchoredPosition = v * radius;
    }

    void Release()
    {
        IsHeld = false;
        finger = -1;
        Direction = Vector2.Zero;
        if (knob != null) knob.AnchoredPosition = Vector2.Zero;
        ring?.Object.SetActive(false);
    }
}
