using System.Numerics;

namespace Shiftrun.Engine.UI;

/// <summary>Something a UI host draws in its object's rect; a raycast target catches the pointer.</summary>
public abstract class Graphic : Component
{
    RectTransform? rect;

    public Color Color { get; set; } = Color.White;

    /// <summary>Catches the pointer even when fully transparent; off lets touches pass through.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The button or toggle whose state tints this graphic, if any.</summary>
    internal Selectable? TintSource { get; set; }

    public RectTransform Rect
    {
        get
        {
            if (rect == null || rect.IsDestroyed) rect = Object.GetComponent<RectTransform>() ?? Object.AddComponent<RectTransform>();
            return rect;
        }
    }

    /// <summary>The size to draw inside a layout rect of <paramref name="layoutSize"/> (an image keeping its aspect draws smaller).</summary>
    protected internal virtual Vector2 FitDrawSize(Vector2 layoutSize) => layoutSize;
}
