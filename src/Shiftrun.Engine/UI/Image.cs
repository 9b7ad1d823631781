using System.Numerics;

namespace Shiftrun.Engine.UI;

/// <summary>A picture (sprite or texture) in a rect, tinted by <see cref="Graphic.Color"/>; plain colour when it has none.</summary>
public sealed class Image : Graphic
{
    float fillAmount = 1f;

    Rendering.Sprite? sprite;

    /// <summary>The picture to draw; null draws a plain rect. Setting one takes its pixel size as the native size.</summary>
    public Rendering.Sprite? Sprite
    {
        get => sprite;
        set
        {
            sprite = value;
            if (value != null) NativeSize = value.Rect.Size;
        }
    }

    /// <summary>The picture's own size in reference units, used by <see cref="SetNativeSize"/> and <see cref="PreserveAspect"/>.</summary>
    public Vector2 NativeSize { get; set; }

    /// <summary>The part of the texture shown, 0..1 (for scrolling or cropped textures).</summary>
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);

    public ImageType Type { get; set; }

    /// <summary>Nine-slice borders in reference units: left, bottom, right, top.</summary>
    public Vector4 SliceBorder { get; set; }

    public FillMethod FillMethod { get; set; }
    public FillOrigin FillOrigin { get; set; }

    /// <summary>Share shown by a filled image, kept in 0..1 (not-a-number reads as 0).</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : MathX.Clamp01(value);
    }

    /// <summary>Radial fills sweep clockwise (on screen) when set.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Draws the picture as large as fits in the rect without changing its shape.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Sizes the rect to <see cref="NativeSize"/>, bringing the anchors together so the size is exact.</summary>
    public void SetNativeSize()
    {
        if (NativeSize.X <= 0 || NativeSize.Y <= 0) return;
        var r = Rect;
        r.AnchorMax = r.AnchorMin;
        r.SizeDelta = NativeSize;
    }

    /// <summary>The part of <paramref name="full"/> a horizontal or vertical fill shows; the whole rect otherwise.</summary>
    public Rect GetFillRect(Rect full)
    {
        if (Type != ImageType.Filled) return full;
        float f = fillAmount;
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                float w = full.Width * f;
                return FillOrigin == FillOrigin.Right ? new Rect(full.XMax - w, full.Y, w, full.Height) : new Rect(full.X, full.Y, w, full.Height);
            case FillMethod.Vertical:
                float h = full.Height * f;
                return FillOrigin == FillOrigin.Top ? new Rect(full.X, full.YMax - h, full.Width, h) : new Rect(full.X, full.Y, full.Width, h);
            default:
                return full;
        }
    }

    /// <summary>
    /// The pie of a radial fill: start angle in degrees counter-clockwise from +x (the middle of the origin
    /// edge), and the signed sweep (negative when clockwise). A whole image for other types and methods.
    /// </summary>
    public void GetRadialFill(out float startDegrees, out float sweepDegrees)
    {
        startDegrees = FillOrigin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Top => 90f,
            FillOrigin.Left => 180f,
            _ => 270f,
        };
        bool radial = Type == ImageType.Filled && FillMethod == FillMethod.Radial360;
        float share = radial ? fillAmount : 1f;
        sweepDegrees = share * 360f * (FillClockwise ? -1f : 1f);
    }

    protected internal override Vector2 FitDrawSize(Vector2 layoutSize)
    {
        if (!PreserveAspect || NativeSize.X <= 0 || NativeSize.Y <= 0 || layoutSize.X <= 0 || layoutSize.Y <= 0) return layoutSize;
        float k = MathF.Min(layoutSize.X / NativeSize.X, layoutSize.Y / NativeSize.Y);
        return NativeSize * k;
    }
}
