/*
 * Draws a picture for each trap kind on first request and keeps it for later ones. Get turns the
 * kind into an index, Paint runs the matching drawing method on a fresh ShapePainter, and the
 * finished sprite is stored in made. Coordinates are pixels with y up, and later fills cover
 * earlier ones, so their order is part of each picture.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Course;

namespace Shiftrun.Game.UI.Kit;

/// <summary>Pictures of the trap kinds for the hints and the lose card, painted in code like the other icons; each is made once.</summary>
public static class TrapIcons
{
    const int Size = UiIcons.Size;
    const float Line = 5f;
    /// <summary>
    /// Indexed by the kind's number; slot 0 stays empty because Get turns it away, and a kind
    /// numbered 6 or more needs a longer array.
    /// </summary>
    static readonly Sprite?[] made = new Sprite?[6];
    static readonly Color Dark = UiTheme.Outline;
    static readonly Color Brick = Color.FromHex("#D8643C"), Mortar = Color.FromHex("#F3D7B8");

    /// <summary>The picture of <paramref name="trap"/>; <see cref="TypeTrap.None"/> has none.</summary>
    public static Sprite? Get(TypeTrap trap)
    {
        int i = (int)trap;
        if (i <= 0 || i >= made.Length) return null;
        return made[i] ??= Paint(trap);
    }

    static Sprite Paint(TypeTrap trap)
    {
        var p = new ShapePainter(Size, Size);
        // A kind without a case leaves the painter empty and so gives a wholly clear picture.
        switch (trap)
        {
            case TypeTrap.Water: PaintWater(p); break;
            case TypeTrap.HighWall: PaintBricks(p, 22, 116, true); break;
            case TypeTrap.Wall: PaintBricks(p, 22, 84, false); break;
            case TypeTrap.Abyss: PaintAbyss(p); break;
            case TypeTrap.Enemy: PaintEnemy(p); break;
        }
        return Sprite.Create(p.ToTexture("Trap" + trap, Dark), 100f);
    }

    static void PaintWater(ShapePainter p)
    {
        p.FillOutlined(q => Sdf.RoundBox(q, new Vector2(64, 44), new Vector2(54, 32), 14), Color.FromHex("#3FA6F0"), Dark, Line);
        for (int row = 0; row < 3; row++)
        {
            // Rows at y 26, 44 and 62 stay inside the water, which spans y 12 to 76.
            float y = 26 + row * 18;
            for (int k = 0; k < 3; k++)
            {
                float x = 30 + k * 34;
                p.Fill(q => Sdf.Segment(q, new Vector2(x - 10, y), new Vector2(x + 8, y + 6), 3.5f), Color.White.WithAlpha(0.8f));
            }
        }
        p.FillOutlined(q => Sdf.Circle(q, new Vector2(92, 98), 14), Color.FromHex("#8CD2FF"), Dark, 4);
    }

    static void PaintBricks(ShapePainter p, float bottom, float top, bool arrow)
    {
        // Beside an arrow the wall stops at 84, so its outline ends at 89, just short of the
        // arrow's at 94 - 4 = 90.
        float right = arrow ? 84 : 112;
        p.FillOutlined(q => Sdf.RoundBox(q, new Vector2((16 + right) / 2, (bottom + top) / 2), new Vector2((right - 16) / 2, (top - bottom) / 2), 4), Brick, Dark, Line);
        // Mortar comes every 16 pixels but not within 4 of the top: from 22 to 84 that gives 38,
        // 54 and 70.
        for (float y = bottom + 16; y < top - 4; y += 16)
        {
            float yy = y;
            p.Fill(q => Sdf.Segment(q, new Vector2(20, yy), new Vector2(right - 4, yy), 1.8f), Mortar);
        }
        if (!arrow) return;
        p.FillOutlined(q => MathF.Min(Sdf.Segment(q, new Vector2(108, 30), new Vector2(108, 96), 7),
            Sdf.Polygon(q, [new Vector2(94, 92), new Vector2(122, 92), new Vector2(108, 118)])), UiTheme.Green, Dark, 4);
    }

    static void PaintAbyss(ShapePainter p)
    {
        p.FillOutlined(q => Sdf.RoundBox(q, new Vector2(24, 56), new Vector2(18, 30), 4), Color.FromHex("#E8D9C0"), Dark, Line);
        p.FillOutlined(q => Sdf.RoundBox(q, new Vector2(104, 56), new Vector2(18, 30), 4), Color.FromHex("#E8D9C0"), Dark, Line);
        // Painted after the ledges to overlap their inner outlines, which reach x 47 and 81, so no
        // gap shows beside the pit.
        p.Fill(q => Sdf.RoundBox(q, new Vector2(64, 44), new Vector2(20, 30), 2), Color.FromHex("#1A1830"));
        p.FillOutlined(q => Sdf.Polygon(q, [new Vector2(50, 118), new Vector2(78, 118), new Vector2(64, 94)]), Color.FromHex("#F0504A"), Dark, 4);
    }

    static void PaintEnemy(ShapePainter p)
    {
        p.FillOutlined(q => Sdf.RoundBox(q, new Vector2(64, 62), new Vector2(44, 44), 8), Color.FromHex("#6B7A4A"), Dark, Line);
        // The minimum of two distances joins both eyes into one shape.
        p.Fill(q => MathF.Min(Sdf.RoundBox(q, new Vector2(46, 74), new Vector2(10, 7), 2), Sdf.RoundBox(q, new Vector2(82, 74), new Vector2(10, 7), 2)), Color.FromHex("#FF3B30"));
        p.Fill(q => Sdf.RoundBox(q, new Vector2(64, 40), new Vector2(22, 6), 2), Dark);
    }
}
