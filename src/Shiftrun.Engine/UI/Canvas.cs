using System.Numerics;

namespace Shiftrun.Engine.UI;

/// <summary>
/// The root of a UI tree: its rect covers the screen and its children are laid out in reference units
/// (<see cref="ReferenceResolution"/>) scaled to the window. Canvases draw by <see cref="SortOrder"/>,
/// higher on top. A canvas under another canvas's rect is just part of the outer one.
/// </summary>
public sealed class Canvas : Component
{
    Vector2 referenceResolution = new(1080, 1920);
    CanvasScaleMode scaleMode = CanvasScaleMode.WidthHeightBlend;
    float match = 0.5f, constantScale = 1f;
    int sortOrder;
    RectTransform? rect;

    int settingsVersion, seenSettings = -1, seenScreen = -1;
    float scaleFactor = 1f;
    internal readonly List<UiDrawItem> DrawItems = new();
    internal long RegisteredOrder;

    /// <summary>Bumped whenever the scale factor or the screen size it was computed for changes.</summary>
    internal int Version { get; private set; }

    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set
        {
            if (value.X <= 0 || value.Y <= 0) throw new ArgumentOutOfRangeException(nameof(value), "The reference resolution must be positive.");
            referenceResolution = value; settingsVersion++;
        }
    }

    public CanvasScaleMode ScaleMode { get => scaleMode; set { scaleMode = value; settingsVersion++; } }

    /// <summary>0 matches the window's width, 1 its height; values between blend the two.</summary>
    public float WidthHeightBlend { get => match; set { match = MathX.Clamp01(value); settingsVersion++; } }

    /// <summary>Pixels per reference unit in <see cref="CanvasScaleMode.ConstantPixelSize"/>.</summary>
    public float ConstantScale
    {
        get => constantScale;
        set { constantScale = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value)); settingsVersion++; }
    }

    public int SortOrder
    {
        get => sortOrder;
        set { if (sortOrder == value) return; sortOrder = value; if (IsActiveAndEnabled) World.Ui.MarkCanvasOrderDirty(); }
    }

    /// <summary>Screen pixels per reference unit.</summary>
    public float ScaleFactor { get { Refresh(); return scaleFactor; } }

    /// <summary>The canvas's size in reference units (the screen divided by the scale factor).</summary>
    public Vector2 Size
    {
        get
        {
            var s = World.Screen;
            float k = ScaleFactor;
            return new Vector2(s.Width / k, s.Height / k);
        }
    }

    /// <summary>The canvas's rect transform, added when the object has none.</summary>
    public RectTransform Rect
    {
        get
        {
            if (rect == null || rect.IsDestroyed)
            {
                rect = Object.GetComponent<RectTransform>() ?? Object.AddComponent<RectTransform>();
                rect.OwnCanvas = this;
            }
            return rect;
        }
    }

    /// <summary>True when no rect transform above holds this canvas, so it draws on its own.</summary>
    public bool IsRoot
    {
        get
        {
            var p = Transform.Parent;
            return p == null || p.Object.GetComponent<RectTransform>() == null;
        }
    }

    protected internal override void OnCreate() => _ = Rect;
    protected internal override void OnEnable() => World.Ui.AddCanvas(this);
    protected internal override void OnDisable() => World.Ui.RemoveCanvas(this);

    internal void Refresh()
    {
        var screen = World.Screen;
        if (seenSettings == settingsVersion && seenScreen == screen.Version) return;
        seenSettings = settingsVersion;
        seenScreen = screen.Version;
        scaleFactor = ComputeScale(screen.Width, screen.Height);
        Version++;
    }

    float ComputeScale(float width, float height)
    {
        float sx = width / referenceResolution.X, sy = height / referenceResolution.Y;
        return scaleMode switch
        {
            CanvasScaleMode.ConstantPixelSize => constantScale,
            CanvasScaleMode.FitInside => MathF.Min(sx, sy),
            _ => MathF.Pow(2f, MathX.Lerp(MathF.Log2(sx), MathF.Log2(sy), match)),
        };
    }
}
