using System.Numerics;

namespace Shiftrun.Engine.UI;

/// <summary>
/// One graphic as the host should draw it: <see cref="Rect"/> is the unrotated box in screen pixels
/// (centre and size), turned by <see cref="Rotation"/> degrees counter-clockwise about its centre.
/// </summary>
public readonly struct UiDrawItem
{
    public readonly Graphic Graphic;
    public readonly Rect Rect;
    public readonly float Rotation;
    /// <summary>The graphic's colour times its button tint, with the canvas groups' alpha multiplied in.</summary>
    public readonly Color Color;
    /// <summary>Screen pixels per reference unit here (for font sizes, outlines and slice borders).</summary>
    public readonly float PixelScale;
    public readonly bool HasClip;
    /// <summary>Screen rect outside which nothing of this graphic shows (when <see cref="HasClip"/>).</summary>
    public readonly Rect Clip;

    public UiDrawItem(Graphic graphic, Rect rect, float rotation, Color color, float pixelScale, bool hasClip, Rect clip)
    {
        Graphic = graphic;
        Rect = rect;
        Rotation = rotation;
        Color = color;
        PixelScale = pixelScale;
        HasClip = hasClip;
        Clip = clip;
    }

    public Vector2 Center => Rect.Center;
    public Vector2 Size => Rect.Size;
}
