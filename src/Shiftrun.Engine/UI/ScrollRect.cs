using System.Numerics;

namespace Shiftrun.Engine.UI;

/// <summary>
/// Scrolls <see cref="Content"/> inside <see cref="Viewport"/> by dragging, horizontally and/or vertically,
/// with optional inertia. With <see cref="Paging"/> it rests only on whole pages (one viewport, or
/// <see cref="PageSize"/>, apart): a slow drag snaps to the nearest page, a flick to the next page its way.
/// Offsets are in the content's parent's units, counted from the start: content moved left, or up.
/// Put a <see cref="RectMask"/> on the viewport to clip the content.
/// </summary>
public sealed class ScrollRect : Component, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    RectTransform? viewport;
    Vector2 dragStartOffset, dragStartPointer, previousOffset;
    Vector2 snapTarget;
    bool snapping;

    public RectTransform? Content { get; set; }

    /// <summary>The visible area; this object's own rect unless set.</summary>
    public RectTransform Viewport
    {
        get => viewport is { IsDestroyed: false } v ? v : GetComponent<RectTransform>() ?? AddComponent<RectTransform>();
        set => viewport = value;
    }

    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; }

    /// <summary>Keeps moving after a drag, slowing down (not used with paging).</summary>
    public bool Inertia { get; set; } = true;
    /// <summary>Share of the speed left after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    public bool Paging { get; set; }
    /// <summary>Distance between pages; 0 means one viewport.</summary>
    public float PageSize { get; set; }
    /// <summary>How fast a snap closes in (per second; higher is quicker).</summary>
    public float SnapSpeed { get; set; } = 12f;
    /// <summary>Speed (units per second) above which a released drag counts as a flick to the next page.</summary>
    public float FlickSpeed { get; set; } = 1000f;

    public int CurrentPage { get; private set; }
    public UiEvent<int> PageChanged { get; } = new();

    public bool IsDragging { get; private set; }
    public bool IsSnapping => snapping;
    /// <summary>Scroll speed in offset units per second.</summary>
    public Vector2 Velocity { get; private set; }

    /// <summary>How far the content has scrolled from its start.</summary>
    public Vector2 ScrollOffset
    {
        get
        {
            if (Content == null) return Vector2.Zero;
            var vp = Viewport.GetWorldRect();
            var c = Content.GetWorldRect();
            var k = ContentScale;
            return new Vector2((vp.X - c.X) / k.X, (c.YMax - vp.YMax) / k.Y);
        }
        set
        {
            if (Content == null) return;
            var d = value - ScrollOffset;
            Content.AnchoredPosition += new Vector2(-d.X, d.Y);
        }
    }

    /// <summary>The furthest the content can scroll (zero on an axis where it fits the viewport).</summary>
    public Vector2 MaxScrollOffset
    {
        get
        {
            if (Content == null) return Vector2.Zero;
            var vp = Viewport.GetWorldRect();
            var c = Content.GetWorldRect();
            var k = ContentScale;
            return new Vector2(MathF.Max(0, (c.Width - vp.Width) / k.X), MathF.Max(0, (c.Height - vp.Height) / k.Y));
        }
    }

    public int PageCount
    {
        get
        {
            if (Content == null) return 0;
            float length = PageLength;
            if (length <= 0) return 1;
            return 1 + (int)MathF.Ceiling(AxisOf(MaxScrollOffset) / length - 0.01f);
        }
    }

    /// <summary>Scrolls to a page (clamped to the pages there are), telling <see cref="PageChanged"/> when it differs.</summary>
    public void GoToPage(int page, bool animate = true)
    {
        if (Content == null) return;
        page = Math.Clamp(page, 0, Math.Max(0, PageCount - 1));
        float at = MathF.Min(page * PageLength, AxisOf(MaxScrollOffset));
        var offset = ScrollOffset;
        snapTarget = Horizontal ? offset with { X = at } : offset with { Y = at };
        Velocity = Vector2.Zero;
        if (animate) snapping = true;
        else { snapping = false; ScrollOffset = snapTarget; }
        if (page != CurrentPage)
        {
            CurrentPage = page;
            PageChanged.Invoke(page);
        }
    }

    public void OnPointerDown(PointerEvent pointer) => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (Content == null) return;
        IsDragging = true;
        snapping = false;
        Velocity = Vector2.Zero;
        dragStartOffset = previousOffset = ScrollOffset;
        dragStartPointer = pointer.PressPosition;
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!IsDragging || Content == null) return;
        var moved = (pointer.Position - dragStartPointer) / ContentScale;
        var current = ScrollOffset;
        var max = MaxScrollOffset;
        var next = dragStartOffset + new Vector2(-moved.X, moved.Y);
        next.X = Horizontal ? Math.Clamp(next.X, 0, max.X) : current.X;
        next.Y = Vertical ? Math.Clamp(next.Y, 0, max.Y) : current.Y;
        ScrollOffset = next;
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (!IsDragging) return;
        IsDragging = false;
        if (Paging) SnapAfterDrag();
    }

    protected internal override void OnUpdate()
    {
        if (Content == null) return;
        float dt = World.Time.UnscaledDelta;
        if (IsDragging)
        {
            if (dt <= 0) return;
            var offset = ScrollOffset;
            Velocity = Vector2.Lerp(Velocity, (offset - previousOffset) / dt, MathF.Min(1f, dt * 10f));
            previousOffset = offset;
        }
        else if (snapping) StepSnap(dt);
        else if (Paging) KeepOnPage();
        else if (Inertia && Velocity != Vector2.Zero) Coast(dt);
    }

    protected internal override void OnDisable()
    {
        IsDragging = false;
        Velocity = Vector2.Zero;
        if (snapping) { snapping = false; ScrollOffset = snapTarget; }
    }

    void SnapAfterDrag()
    {
        float length = PageLength;
        if (length <= 0) return;
        float pages = AxisOf(ScrollOffset) / length;
        float speed = AxisOf(Velocity);
        int target = speed > FlickSpeed ? (int)MathF.Ceiling(pages - 0.001f)
                   : speed < -FlickSpeed ? (int)MathF.Floor(pages + 0.001f)
                   : (int)MathF.Round(pages);
        GoToPage(target);
    }

    void StepSnap(float dt)
    {
        var offset = ScrollOffset;
        var next = Vector2.Lerp(offset, snapTarget, 1f - MathF.Exp(-SnapSpeed * dt));
        if (Vector2.Distance(next, snapTarget) < 0.5f) { next = snapTarget; snapping = false; }
        ScrollOffset = next;
    }

    /// <summary>Idle on a paged view: follows content moved by code or a resized viewport back onto a page.</summary>
    void KeepOnPage()
    {
        float length = PageLength;
        if (length <= 0) return;
        float at = AxisOf(ScrollOffset);
        int nearest = Math.Clamp((int)MathF.Round(at / length), 0, Math.Max(0, PageCount - 1));
        float target = MathF.Min(nearest * length, AxisOf(MaxScrollOffset));
        if (nearest != CurrentPage || MathF.Abs(at - target) > 0.01f) GoToPage(nearest, animate: false);
    }

    void Coast(float dt)
    {
        var max = MaxScrollOffset;
        var next = ScrollOffset + Velocity * dt;
        var v = Velocity * MathF.Pow(DecelerationRate, dt);
        if (!Horizontal) v.X = 0;
        if (!Vertical) v.Y = 0;
        if (next.X < 0 || next.X > max.X) { next.X = Math.Clamp(next.X, 0, max.X); v.X = 0; }
        if (next.Y < 0 || next.Y > max.Y) { next.Y = Math.Clamp(next.Y, 0, max.Y); v.Y = 0; }
        if (v.LengthSquared() < 1f) v = Vector2.Zero;
        Velocity = v;
        ScrollOffset = next;
    }

    float PageLength
    {
        get
        {
            if (PageSize > 0) return PageSize;
            var vp = Viewport.GetWorldRect();
            var k = ContentScale;
            return Horizontal ? vp.Width / k.X : vp.Height / k.Y;
        }
    }

    float AxisOf(Vector2 v) => Horizontal ? v.X : v.Y;

    /// <summary>Screen pixels per unit of the content's parent.</summary>
    Vector2 ContentScale
    {
        get
        {
            var k = Content?.ParentRect?.ScreenScale ?? Vector2.One;
            return new Vector2(k.X > 0 ? k.X : 1f, k.Y > 0 ? k.Y : 1f);
        }
    }
}
