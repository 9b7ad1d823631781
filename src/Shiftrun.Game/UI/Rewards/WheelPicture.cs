/*
 * Paints the prize wheel's face and pointer from distance functions, each on first use, and caches
 * the sprites in static fields. Dir turns degrees into a direction for both the painted wedges and
 * SectorDirection, so whatever is placed by SectorDirection lines up with the painted sectors.
 * Later fills cover earlier ones, so the order in PaintFace matters: discs, wedges, separators and
 * pegs, then the hub.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.UI.Kit;

namespace Shiftrun.Game.UI;

/// <summary>
/// The wheel's face and its pointer, painted once in code. Sector i is centred at 90° − 45°·i (counter-clockwise
/// from +x), so it faces the pointer at the top when the wheel stands at 45°·i.
/// </summary>
public static class WheelPicture
{
    public const int Size = 512;
    /// <summary>
    /// Indexed by sector, so it needs an entry for each of the eight wedges.
    /// </summary>
    static readonly Color[] SectorColors =
    [
        Color.FromHex("#FF5A5F"), Color.FromHex("#FFC01E"), Color.FromHex("#3C9CF2"), Color.FromHex("#4CC83C"),
        Color.FromHex("#B06CF0"), Color.FromHex("#FF8A2A"), Color.FromHex("#2EC4C4"), Color.FromHex("#F05AA8"),
    ];
    static Sprite? face, pointer;

    public static Sprite Face => face ??= PaintFace();
    public static Sprite Pointer => pointer ??= PaintPointer();

    /// <summary>Direction (y up) of sector <paramref name="slot"/>'s centre on the unturned wheel.</summary>
    public static Vector2 SectorDirection(int slot) => Dir(90f - slot * 45f);

    static Sprite PaintFace()
    {
        var p = new ShapePainter(Size, Size);
        var c = new Vector2(Size * 0.5f);
        const float outer = 250f, rim = 226f;
        p.Fill(q => Sdf.Circle(q, c, outer), UiTheme.Outline);
        p.Fill(q => Sdf.Circle(q, c, outer - 8f), Color.FromHex("#FFD75A"));
        for (int i = 0; i < 8; i++)
        {
            // Sector 2 has its middle at 0°, pointing right, and runs from -22.5° to 22.5°.
            float mid = 90f - i * 45f, a0 = mid - 22.5f, a1 = mid + 22.5f;
            var wedge = new[] { c, c + Dir(a0) * 400f, c + Dir(mid) * 400f, c + Dir(a1) * 400f };
            var colour = SectorColors[i];
            // The larger of two distances is the overlap of the shapes: the wedge reaches out to
            // 400 and the circle cuts it to a round edge at 226.
            p.Fill(q => MathF.Max(Sdf.Circle(q, c, rim), Sdf.Polygon(q, wedge)), colour);
        }
        for (int i = 0; i < 8; i++)
        {
            // The edge shared with the previous sector: for i = 0 it is 112.5°, between sectors 0
            // and 7. A separate loop draws these after all wedges, so no wedge paints over a line
            // or peg.
            float border = 90f - i * 45f + 22.5f;
            p.Fill(q => Sdf.Segment(q, c + Dir(border) * 30f, c + Dir(border) * rim, 3f), Color.White.WithAlpha(0.9f));
            // At radius 237 the peg sits on the gold ring between the rim at 226 and the ring's
            // edge at 242.
            var peg = c + Dir(border) * (outer - 13f);
            p.FillOutlined(q => Sdf.Circle(q, peg, 7f), Color.White, UiTheme.Outline, 2f);
        }
        // Covers the inner ends of the separators, which start at 30, inside this radius of 44.
        p.FillOutlined(q => Sdf.Circle(q, c, 44f), Color.White, UiTheme.Outline, 6f);
        p.Fill(q => Sdf.Circle(q, c, 26f), UiTheme.Gold);
        return Sprite.Create(p.ToTexture("WheelFace", UiTheme.Outline), 100f);
    }

    static Sprite PaintPointer()
    {
        var p = new ShapePainter(128, 160);
        // The smaller of two distances joins the shapes, so the round head and the triangle get
        // one common outline. The tip is at y = 12, below the head, and points down at the wheel.
        p.FillOutlined(q => MathF.Min(Sdf.Circle(q, new Vector2(64, 112), 38), Sdf.Polygon(q, [new Vector2(30, 100), new Vector2(64, 12), new Vector2(98, 100)])),
            Color.FromHex("#FF5A5F"), UiTheme.Outline, 6f);
        p.Fill(q => Sdf.Circle(q, new Vector2(64, 112), 14), Color.White);
        return Sprite.Create(p.ToTexture("WheelPointer", UiTheme.Outline), 100f);
    }

    static Vector2 Dir(float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(a), MathF.Sin(a));
    }
}
