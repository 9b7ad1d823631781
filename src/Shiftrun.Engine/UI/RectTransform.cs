using System.Numerics;

namespace Shiftrun.Engine.UI;

/// <summary>
/// Layout of a UI object inside its parent's rect. The object's <see cref="Transform"/> still gives the
/// hierarchy and sibling order; its local scale (and z rotation) turn the rect about its pivot and its local
/// position adds to <see cref="AnchoredPosition"/>, so tweens on the transform move UI too.
/// All values are in the parent's units (reference units under a canvas). The screen placement is cached
/// and recomputed only when this rect, an ancestor, the transform or the screen changes.
/// </summary>
public sealed class RectTransform : Component
{
    Vector2 anchorMin = new(0.5f), anchorMax = new(0.5f), pivot = new(0.5f);
    Vector2 anchoredPosition, sizeDelta = new(100, 100);
    float pressScale = 1f;
    int settingsVersion;

    // Cached layout and what it was computed from.
    bool computed;
    int seenSettings, seenTransform, seenParentLayout, seenCanvas, seenScreen;
    RectTransform? seenParent;
    Rect localRect;
    Matrix3x2 toScreen = Matrix3x2.Identity, toLocal = Matrix3x2.Identity;
    bool invertible = true;

    Transform? lookedUpParent;
    RectTransform? parentRect;

    Canvas? ownCanvas;

    /// <summary>Set on the canvas's own rect; such a rect covers the screen when it has no rect above it.</summary>
    internal Canvas? OwnCanvas { get => ownCanvas; set { ownCanvas = value; Changed(); } }

    /// <summary>Bumped each time the cached layout is recomputed, so children know to follow.</summary>
    internal int LayoutVersion { get; private set; }

    public Vector2 AnchorMin { get => anchorMin; set { anchorMin = value; Changed(); } }
    public Vector2 AnchorMax { get => anchorMax; set { anchorMax = value; Changed(); } }
    /// <summary>The point of the rect that the anchored position places and that scale and rotation turn about (0..1 of its size).</summary>
    public Vector2 Pivot { get => pivot; set { pivot = value; Changed(); } }
    /// <summary>The pivot's offset from the anchor reference point (the anchors blended by the pivot).</summary>
    public Vector2 AnchoredPosition { get => anchoredPosition; set { anchoredPosition = value; Changed(); } }
    /// <summary>The size minus the distance between the anchors: the size itself when the anchors meet.</summary>
    public Vector2 SizeDelta { get => sizeDelta; set { sizeDelta = value; Changed(); } }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var change = value - OffsetMin;
            sizeDelta -= change;
            anchoredPosition += change * (Vector2.One - pivot);
            Changed();
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var change = value - OffsetMax;
            sizeDelta += change;
            anchoredPosition += change * pivot;
            Changed();
        }
    }

    /// <summary>Extra scale about the pivot for a pressed look, kept apart from the transform's scale.</summary>
    internal float PressScale { get => pressScale; set { if (pressScale == value) return; pressScale = value; Changed(); } }

    /// <summary>Anchors, pivot and size in one call (anchored position zero).</summary>
    public void Set(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 sizeDelta, Vector2 anchoredPosition = default)
    {
        this.anchorMin = anchorMin; this.anchorMax = anchorMax; this.pivot = pivot;
        this.sizeDelta = sizeDelta; this.anchoredPosition = anchoredPosition;
        Changed();
    }

    /// <summary>Fills the parent, inset by the given margins (left/bottom, right/top).</summary>
    public void Stretch(Vector2 offsetMin = default, Vector2 offsetMax = default)
    {
        anchorMin = Vector2.Zero; anchorMax = Vector2.One;
        sizeDelta = offsetMax - offsetMin;
        anchoredPosition = offsetMin + sizeDelta * pivot;
        Changed();
    }

    /// <summary>The rect in its own units, relative to the pivot.</summary>
    public Rect Rect { get { EnsureLayout(); return localRect; } }

    public Vector2 Size => Rect.Size;

    /// <summary>From this rect's units (relative to the pivot) to screen pixels.</summary>
    public Matrix3x2 LocalToScreen { get { EnsureLayout(); return toScreen; } }

    /// <summary>The screen-pixel bounds of the rect (exact unless it is rotated).</summary>
    public Rect GetWorldRect()
    {
        EnsureLayout();
        var r = localRect;
        var a = Vector2.Transform(r.Min, toScreen);
        var b = Vector2.Transform(new Vector2(r.XMax, r.Y), toScreen);
        var c = Vector2.Transform(r.Max, toScreen);
        var d = Vector2.Transform(new Vector2(r.X, r.YMax), toScreen);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return Engine.Rect.FromMinMax(min, max);
    }

    /// <summary>A screen point in this rect's units, relative to the pivot.</summary>
    public Vector2 ScreenToLocal(Vector2 screenPoint)
    {
        EnsureLayout();
        return Vector2.Transform(screenPoint, toLocal);
    }

    public Vector2 LocalToScreenPoint(Vector2 localPoint)
    {
        EnsureLayout();
        return Vector2.Transform(localPoint, toScreen);
    }

    /// <summary>True when the screen point lies on the rect (a rect scaled to nothing holds no point).</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint)
    {
        EnsureLayout();
        return invertible && localRect.Contains(Vector2.Transform(screenPoint, toLocal));
    }

    /// <summary>Screen pixels per unit of this rect along its own x and y (scale of all ancestors included).</summary>
    public Vector2 ScreenScale
    {
        get
        {
            EnsureLayout();
            return new Vector2(new Vector2(toScreen.M11, toScreen.M12).Length(), new Vector2(toScreen.M21, toScreen.M22).Length());
        }
    }

    /// <summary>Rotation on screen in degrees, counter-clockwise.</summary>
    public float ScreenRotation
    {
        get { EnsureLayout(); return MathF.Atan2(toScreen.M12, toScreen.M11) * MathX.Rad2Deg; }
    }

    /// <summary>The canvas this rect is laid out in, or null when it hangs under none.</summary>
    public Canvas? Canvas
    {
        get
        {
            var top = this;
            for (var p = top.ParentRect; p != null; p = p.ParentRect) top = p;
            return top.OwnCanvas is { IsDestroyed: false } c ? c : null;
        }
    }

    void Changed() => settingsVersion++;

    /// <summary>The rect transform of the parent object (or of the parent's canvas), or null at the top.</summary>
    internal RectTransform? ParentRect
    {
        get
        {
            var p = Transform.Parent;
            if (p != lookedUpParent || parentRect == null || parentRect.IsDestroyed)
            {
                lookedUpParent = p;
                parentRect = p == null ? null : p.Object.GetComponent<RectTransform>() ?? p.Object.GetComponent<Canvas>()?.Rect;
            }
            return parentRect;
        }
    }

    internal void EnsureLayout()
    {
        var parent = ParentRect;
        parent?.EnsureLayout();
        EnsureLayoutUnder(parent);
    }

    /// <summary>Recomputes if needed, trusting that <paramref name="parent"/> is already up to date.</summary>
    internal void EnsureLayoutUnder(RectTransform? parent)
    {
        var screen = World.Screen;
        var canvas = parent == null && OwnCanvas is { IsDestroyed: false } c ? c : null;
        canvas?.Refresh();
        if (computed && seenSettings == settingsVersion && seenTransform == Transform.Version && seenParent == parent
            && (parent != null ? seenParentLayout == parent.LayoutVersion : seenScreen == screen.Version && seenCanvas == (canvas?.Version ?? 0)))
            return;

        computed = true;
        seenSettings = settingsVersion;
        seenTransform = Transform.Version;
        seenParent = parent;
        seenParentLayout = parent?.LayoutVersion ?? 0;
        seenScreen = screen.Version;
        seenCanvas = canvas?.Version ?? 0;
        LayoutVersion++;

        if (canvas != null)
        {
            // The canvas covers the screen, pivot at its centre.
            float k = canvas.ScaleFactor;
            var size = new Vector2(screen.Width / k, screen.Height / k);
            localRect = new Rect(-size.X * 0.5f, -size.Y * 0.5f, size.X, size.Y);
            toScreen = Matrix3x2.CreateScale(k) * Matrix3x2.CreateTranslation(screen.Width * 0.5f, screen.Height * 0.5f);
        }
        else
        {
            var area = parent?.localRect ?? new Rect(0, 0, screen.Width, screen.Height);
            var parentToScreen = parent?.toScreen ?? Matrix3x2.Identity;
            var lo = area.Min + anchorMin * area.Size;
            var hi = area.Min + anchorMax * area.Size;
            var size = hi - lo + sizeDelta;
            var local = Transform.LocalPosition;
            var pivotAt = lo + (hi - lo) * pivot + anchoredPosition + new Vector2(local.X, local.Y);
            localRect = new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
            var scale = Transform.LocalScale;
            var q = Transform.LocalRotation;
            float angle = 2f * MathF.Atan2(q.Z, q.W);
            toScreen = Matrix3x2.CreateScale(scale.X * pressScale, scale.Y * pressScale)
                       * Matrix3x2.CreateRotation(angle)
                       * Matrix3x2.CreateTranslation(pivotAt)
                       * parentToScreen;
        }
        invertible = Matrix3x2.Invert(toScreen, out toLocal);
    }
}
