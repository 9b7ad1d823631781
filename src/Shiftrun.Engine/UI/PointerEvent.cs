using System.Numerics;

namespace Shiftrun.Engine.UI;

/// <summary>
/// What handlers learn about a finger. One instance per finger is reused for its whole press, so read it
/// during the call and do not keep it.
/// </summary>
public sealed class PointerEvent
{
    public int FingerId { get; internal set; }
    /// <summary>Screen pixels, y up.</summary>
    public Vector2 Position { get; internal set; }
    /// <summary>Movement since the previous frame, in screen pixels.</summary>
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    /// <summary>The graphic the finger came down on, or null when it missed the UI.</summary>
    public Graphic? PressRaycast { get; internal set; }
    public bool IsDragging { get; internal set; }

    internal bool Active, OverUi;
    internal int SeenFrame;
    internal IPointerDownHandler? Down;
    internal IPointerUpHandler? Up;
    internal IPointerClickHandler? Click;
    internal IDragHandler? Drag;
    internal bool EligibleForClick;

    internal void Begin(int fingerId, Vector2 position)
    {
        FingerId = fingerId;
        Position = PressPosition = position;
        Delta = Vector2.Zero;
        PressRaycast = null;
        IsDragging = false;
        Active = true;
        OverUi = false;
        Down = null;
        Up = null;
        Click = null;
        Drag = null;
        EligibleForClick = true;
    }

    internal void Clear()
    {
        Active = false;
        OverUi = false;
        PressRaycast = null;
        Down = null;
        Up = null;
        Click = null;
        Drag = null;
        IsDragging = false;
    }
}
