using System.Numerics;
using System.Runtime.InteropServices;

namespace Shiftrun.Engine.UI;

/// <summary>
/// The canvases in draw order, pointer hit-testing and dispatch, the draw lists hosts read,
/// the named joysticks and the text measurer.
/// </summary>
public sealed class UiSystem
{
    readonly World world;
    readonly List<Canvas> canvases = new();
    readonly List<Canvas> ordered = new();
    readonly List<Joystick> joysticks = new();
    readonly PointerDispatcher pointers;
    bool orderDirty;
    long canvasCounter;
    ITextMeasurer measurer = ApproximateTextMeasurer.Instance;

    internal UiSystem(World world)
    {
        this.world = world;
        pointers = new PointerDispatcher(this);
    }

    internal World World => world;

    /// <summary>Pixels a finger must travel before a drag takes a press away from a button under it.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Measures text for line breaking and best fit; the desktop host sets one with its real font.</summary>
    public ITextMeasurer TextMeasurer
    {
        get => measurer;
        set { measurer = value ?? ApproximateTextMeasurer.Instance; MeasurerVersion++; }
    }

    internal int MeasurerVersion { get; private set; }

    // ---- canvases ----

    /// <summary>Enabled root canvases, lowest sort order first (the host draws them in this order).</summary>
    public int CanvasCount { get { RefreshOrder(); return ordered.Count; } }

    public Canvas GetCanvas(int index) { RefreshOrder(); return ordered[index]; }

    /// <summary>
    /// The graphics of a canvas in draw order, with screen rects, effective colours and clips. The span
    /// stays valid until the next call for the same canvas; nothing is allocated once the list has grown.
    /// </summary>
    public ReadOnlySpan<UiDrawItem> GetDrawList(Canvas canvas)
    {
        UiTree.CollectDrawList(canvas, canvas.DrawItems);
        return CollectionsMarshal.AsSpan(canvas.DrawItems);
    }

    internal void AddCanvas(Canvas c)
    {
        c.RegisteredOrder = canvasCounter++;
        canvases.Add(c);
        orderDirty = true;
    }

    internal void RemoveCanvas(Canvas c)
    {
        canvases.Remove(c);
        orderDirty = true;
    }

    internal void MarkCanvasOrderDirty() => orderDirty = true;

    void RefreshOrder()
    {
        // Nesting can change with reparenting, so the root test runs each time; there are only a few canvases.
        if (!orderDirty)
        {
            int roots = 0;
            for (int i = 0; i < canvases.Count; i++) if (canvases[i].IsRoot) roots++;
            bool same = roots == ordered.Count;
            for (int i = 0; i < ordered.Count && same; i++) same = ordered[i].IsRoot;
            if (same) return;
        }
        orderDirty = false;
        ordered.Clear();
        for (int i = 0; i < canvases.Count; i++) if (canvases[i].IsRoot) ordered.Add(canvases[i]);
        // Insertion sort: stable by the order the canvases were enabled.
        for (int i = 1; i < ordered.Count; i++)
        {
            var c = ordered[i];
            int j = i - 1;
            while (j >= 0 && Before(c, ordered[j])) { ordered[j + 1] = ordered[j]; j--; }
            ordered[j + 1] = c;
        }
    }

    static bool Before(Canvas a, Canvas b) => a.SortOrder != b.SortOrder ? a.SortOrder < b.SortOrder : a.RegisteredOrder < b.RegisteredOrder;

    // ---- pointer ----

    /// <summary>The topmost raycast target under a screen point, over all canvases, or null.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        RefreshOrder();
        for (int i = ordered.Count - 1; i >= 0; i--)
        {
            var hit = UiTree.Raycast(ordered[i], screenPoint);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>True while the finger's current press began on the UI (through its Ended frame), so game code can ignore it.</summary>
    public bool IsPointerOverUi(int fingerId) => pointers.IsOverUi(fingerId);

    /// <summary>True when any finger down this frame began on the UI.</summary>
    public bool IsAnyPointerOverUi => pointers.AnyOverUi();

    internal void DispatchPointer()
    {
        RefreshOrder();
        pointers.Dispatch(world.Input, world.Time.FrameCount);
    }

    // ---- joysticks ----

    /// <summary>The joystick on the object of that name, found even while disabled; null when there is none.</summary>
    public Joystick? FindJoystick(string name)
    {
        for (int i = 0; i < joysticks.Count; i++)
            if (!joysticks[i].IsDestroyed && joysticks[i].Name == name) return joysticks[i];
        // Objects that were never active have not registered yet.
        foreach (var j in world.FindAll<Joystick>(includeInactive: true))
            if (j.Name == name) return j;
        return null;
    }

    internal void AddJoystick(Joystick j) => joysticks.Add(j);
    internal void RemoveJoystick(Joystick j) => joysticks.Remove(j);
}
