/*
 * Paints the closed chest from distance shapes on the first read of Closed and keeps the sprite,
 * so all chest buttons share one picture.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.UI.Kit;

namespace Shiftrun.Game.UI;

/// <summary>A closed treasure chest, painted once: wooden box, gold bands and a keyhole.</summary>
public static class ChestPicture
{
    static Sprite? closed;

    public static Sprite Closed => closed ??= Paint();

    static Sprite Paint()
    {
        var p = new ShapePainter(160, 140);
        var wood = Color.FromHex("#B86B2E");
        var dark = UiTheme.Outline;
        // Boxes are given by centre and half size: the body covers y 10 to 86 and the lid 76 to
        // 128, and the gold band at 74 to 86 is painted later to cover their overlap.
        p.FillOutlined(q => Sdf.RoundBox(q, new Vector2(80, 48), new Vector2(66, 38), 8), wood, dark, 5f);
        p.FillOutlined(q => Sdf.RoundBox(q, new Vector2(80, 102), new Vector2(68, 26), 16), Color.FromHex("#D08040"), dark, 5f);
        p.Fill(q => Sdf.RoundBox(q, new Vector2(80, 80), new Vector2(66, 6), 2), UiTheme.Gold);
        // The smaller of two distances joins both straps into one shape.
        p.Fill(q => MathF.Min(Sdf.RoundBox(q, new Vector2(36, 72), new Vector2(7, 56), 2), Sdf.RoundBox(q, new Vector2(124, 72), new Vector2(7, 56), 2)), UiTheme.Gold);
        p.FillOutlined(q => Sdf.RoundBox(q, new Vector2(80, 70), new Vector2(16, 20), 5), UiTheme.Gold, dark, 4f);
        p.Fill(q => MathF.Min(Sdf.Circle(q, new Vector2(80, 74), 5), Sdf.Segment(q, new Vector2(80, 72), new Vector2(80, 60), 3)), dark);
        return Sprite.Create(p.ToTexture("Chest", dark), 100f);
    }
}
