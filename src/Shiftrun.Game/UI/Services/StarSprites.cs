/*
 * Paints each star sprite on first use and keeps it in a static field, so later reads return the
 * same sprite.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.UI.Kit;

namespace Shiftrun.Game.UI.Services;

/// <summary>The rate popup's two stars, painted once: 0 the empty star, 1 the full one.</summary>
public static class StarSprites
{
    static Sprite? empty, full;

    public static Sprite Empty => empty ??= Paint(false);
    public static Sprite Full => full ??= Paint(true);

    static Sprite Paint(bool filled)
    {
        const int size = 128;
        Span<Vector2> points = stackalloc Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Starts straight up and turns 36 degrees per point, alternating tips at radius 56
            // with notches at 24; point 0 is (64, 118).
            float angle = MathF.PI / 2 + i * MathF.PI / 5;
            float r = i % 2 == 0 ? 56f : 24f;
            points[i] = new Vector2(64 + r * MathF.Cos(angle), 62 + r * MathF.Sin(angle));
        }
        // A lambda cannot capture a stack span, so the points are copied to an array.
        var star = points.ToArray();
        var painter = new ShapePainter(size, size);
        var dark = Color.FromHex("#8A5200");
        painter.FillOutlined(q => Sdf.Polygon(q, star) - 3f, filled ? UiTheme.Gold : Color.FromHex("#D9DCE8"), filled ? dark : Color.FromHex("#9AA0B8"), 5f);
        return Sprite.Create(painter.ToTexture(filled ? "StarFull" : "StarEmpty", dark), 100f);
    }
}
