using System.Numerics;
using Shiftrun.Engine.UI;

namespace Shiftrun.Desktop.Ui;

/// <summary>
/// Where a draw item sits in Raylib's screen (origin top-left, y down): its centre and its turn. Local points are
/// in pixels from the centre, x right and y down, and turn with the item.
/// </summary>
public readonly struct ItemFrame
{
    public readonly Vector2 Center;
    /// <summary>Raylib's rotation (clockwise on screen), the engine's counter-clockwise turn negated.</summary>
    public readonly float Degrees;
    readonly float cos, sin;

    public ItemFrame(in UiDrawItem item, float screenHeight)
    {
        var c = item.Rect.Center;
        Center = new Vector2(c.X, screenHeight - c.Y);
        Degrees = -item.Rotation;
        float a = Degrees * MathF.PI / 180f;
        cos = MathF.Cos(a);
        sin = MathF.Sin(a);
    }

    public Vector2 ToScreen(float x, float y) => Center + new Vector2(x * cos - y * sin, x * sin + y * cos);
}
