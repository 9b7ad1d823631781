using System.Numerics;
using Shiftrun.Engine.UI;

namespace Shiftrun.Game.UI.Kit;

/// <summary>Short ways to anchor a rect: to a point of its parent with a fixed size, or stretched over it.</summary>
public static class UiLayout
{
    /// <summary>Anchors and pivot at <paramref name="anchor"/> (0..1 of the parent), a fixed size, an offset from there.</summary>
    public static RectTransform Place(this RectTransform rect, Vector2 anchor, Vector2 size, Vector2 position = default)
    {
        rect.Set(anchor, anchor, anchor, size, position);
        return rect;
    }

    /// <summary>Centred in the parent.</summary>
    public static RectTransform Center(this RectTransform rect, Vector2 size, Vector2 position = default) =>
        rect.Place(new Vector2(0.5f), size, position);

    /// <summary>Covers the parent, inset by <paramref name="inset"/> on every side.</summary>
    public static RectTransform Fill(this RectTransform rect, float inset = 0f)
    {
        rect.Pivot = new Vector2(0.5f);
        rect.Stretch(new Vector2(inset), new Vector2(-inset));
        return rect;
    }

    /// <summary>Covers the parent with separate insets: left, bottom, right, top.</summary>
    public static RectTransform Fill(this RectTransform rect, float left, float bottom, float right, float top)
    {
        rect.Pivot = new Vector2(0.5f);
        rect.Stretch(new Vector2(left, bottom), new Vector2(-right, -top));
        return rect;
    }

    /// <summary>A full-width band of <paramref name="height"/> whose top sits <paramref name="fromTop"/> below the parent's top.</summary>
    public static RectTransform TopBand(this RectTransform rect, float height, float fromTop, float sideInset = 0f)
    {
        rect.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(-2 * sideInset, height), new Vector2(0, -fromTop));
        return rect;
    }

    /// <summary>A full-width band of <paramref name="height"/> whose bottom sits <paramref name="fromBottom"/> above the parent's bottom.</summary>
    public static RectTransform BottomBand(this RectTransform rect, float height, float fromBottom, float sideInset = 0f)
    {
        rect.Set(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(-2 * sideInset, height), new Vector2(0, fromBottom));
        return rect;
    }
}
