namespace Shiftrun.Engine.UI;

/// <summary>
/// Turns this frame's touches into pointer events. Each event goes to the nearest handler of its kind at or
/// above the topmost raycast target under the press. Up follows the press wherever the finger lifts; a click
/// needs the press and the release on the same click handler. A drag begins on the first movement, or only
/// after <see cref="UiSystem.DragThreshold"/> pixels when it would take the press from another handler
/// (a button inside a scroll view), which then gets its up and no click.
/// </summary>
internal sealed class PointerDispatcher
{
    readonly UiSystem ui;
    PointerEvent[] pointers = new PointerEvent[4];
    int count;

    public PointerDispatcher(UiSystem ui) => this.ui = ui;

    public bool IsOverUi(int fingerId)
    {
        for (int i = 0; i < count; i++)
            if (pointers[i].FingerId == fingerId && pointers[i].OverUi) return true;
        return false;
    }

    public bool AnyOverUi()
    {
        for (int i = 0; i < count; i++) if (pointers[i].OverUi) return true;
        return false;
    }

    public void Dispatch(Input.InputState input, int frame)
    {
        for (int i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            var p = Pointer(touch.FingerId);
            p.SeenFrame = frame;
            switch (touch.Phase)
            {
                case Input.TouchPhase.Began:
                    Press(p, touch);
                    break;
                case Input.TouchPhase.Moved:
                case Input.TouchPhase.Stationary:
                    Move(p, touch);
                    break;
                default:
                    Move(p, touch);
                    Release(p, touch.Phase == Input.TouchPhase.Ended);
                    break;
            }
        }
        // Fingers without a touch this frame are gone.
        for (int i = 0; i < count; i++)
            if (pointers[i].SeenFrame != frame && (pointers[i].OverUi || pointers[i].Active)) pointers[i].Clear();
    }

    void Press(PointerEvent p, Input.Touch touch)
    {
        p.Begin(touch.FingerId, touch.Position);
        var hit = ui.Raycast(touch.Position);
        p.PressRaycast = hit;
        p.OverUi = hit != null;
        if (hit == null) return;
        var start = hit.Object;
        p.Down = FindHandler<IPointerDownHandler>(start);
        p.Up = FindHandler<IPointerUpHandler>(start);
        p.Click = FindHandler<IPointerClickHandler>(start);
        p.Drag = FindHandler<IDragHandler>(start);
        if (Alive(p.Down)) p.Down!.OnPointerDown(p);
    }

    void Move(PointerEvent p, Input.Touch touch)
    {
        if (!p.Active) return;
        p.Position = touch.Position;
        p.Delta = touch.DeltaPosition;
        if (!Alive(p.Drag)) { if (p.IsDragging) p.IsDragging = false; return; }
        if (!p.IsDragging)
        {
            object? owner = (object?)p.Down ?? (object?)p.Up ?? p.Click;
            bool steals = owner != null && !ReferenceEquals(owner, p.Drag);
            float moved = (p.Position - p.PressPosition).Length();
            if (moved <= 0f || (steals && moved < ui.DragThreshold)) return;
            p.IsDragging = true;
            if (steals)
            {
                var up = p.Up;
                p.Down = null;
                p.Up = null;
                p.EligibleForClick = false;
                if (Alive(up)) up!.OnPointerUp(p);
            }
            if (p.Drag is IBeginDragHandler begin) begin.OnBeginDrag(p);
            if (!Alive(p.Drag)) return;
        }
        if (p.Delta != System.Numerics.Vector2.Zero) p.Drag!.OnDrag(p);
    }

    void Release(PointerEvent p, bool ended)
    {
        if (!p.Active) return;
        p.Active = false;
        if (Alive(p.Up)) p.Up!.OnPointerUp(p);
        if (ended && p.EligibleForClick && Alive(p.Click))
        {
            var hit = ui.Raycast(p.Position);
            var releaseClick = hit == null ? null : FindHandler<IPointerClickHandler>(hit.Object);
            if (ReferenceEquals(releaseClick, p.Click)) p.Click!.OnPointerClick(p);
        }
        if (p.IsDragging)
        {
            p.IsDragging = false;
            if (Alive(p.Drag) && p.Drag is IEndDragHandler end) end.OnEndDrag(p);
        }
        p.Down = null;
        p.Up = null;
        p.Click = null;
        p.Drag = null;
    }

    PointerEvent Pointer(int fingerId)
    {
        PointerEvent? free = null;
        for (int i = 0; i < count; i++)
        {
            if (pointers[i].FingerId == fingerId) return pointers[i];
            if (free == null && !pointers[i].Active && !pointers[i].OverUi) free = pointers[i];
        }
        if (free != null) { free.FingerId = fingerId; return free; }
        if (count == pointers.Length) Array.Resize(ref pointers, count * 2);
        var p = new PointerEvent { FingerId = fingerId };
        pointers[count++] = p;
        return p;
    }

    /// <summary>The nearest enabled component at or above <paramref name="start"/> that implements <typeparamref name="T"/>.</summary>
    static T? FindHandler<T>(SceneObject start) where T : class
    {
        for (var t = start.Transform; t != null; t = t.Parent)
        {
            var components = t.Object.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is T handler && components[i].IsActiveAndEnabled) return handler;
        }
        return null;
    }

    static bool Alive(object? handler) => handler is Component { IsActiveAndEnabled: true };
}
