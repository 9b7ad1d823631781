using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;

namespace Shiftrun.Game.UI.Kit;

/// <summary>The guidance hand, the win screen's shine and a confetti chip, painted in code once each.</summary>
public static class HintSprites
{
    const int Size = UiIcons.Size;
    static Sprite? hand, shine, chip;
    static readonly Color Dark = UiTheme.Outline;

    /// <summary>A pointing hand, fingertip at the top centre.</summary>
    public static Sprite Hand => hand ??= PaintHand();

    /// <summary>Soft white rays around a glow, to turn behind a reward.</summary>
    public static Sprite Shine => shine ??= PaintShine();

    /// <summary>A small white chip, tinted per piece of confetti.</summary>
    public static Sprite Chip => chip ??= PaintChip();

    static Sprite PaintHand()
    {
        var p = new ShapePainter(Size, Size);
        static float Shape(Vector2 q) => MathF.Min(MathF.Min(
                Sdf.RoundBox(q, new Vector2(64, 40), new Vector2(30, 30), 14),
                Sdf.Segment(q, new Vector2(56, 60), new Vector2(56, 114), 11)),
            MathF.Min(Sdf.Segment(q, new Vector2(76, 56), new Vector2(76, 74), 10), Sdf.Segment(q, new Vector2(92, 50), new Vector2(92, 66), 9)));
        p.FillOutlined(Shape, Color.White, Dark, 6f);
        p.Fill(q => Sdf.Segment(q, new Vector2(50, 104), new Vector2(50, 96), 3), Color.FromHex("#DDE6F5"));
        return Sprite.Create(p.ToTexture("Hand", Dark), 100f);
    }

    static Sprite PaintShine()
    {
        var p = new ShapePainter(Size, Size);
        var c = new Vector2(64, 64);
        for (int i = 0; i < 12; i++)
        {
            float a0 = i * 30f * MathF.PI / 180f, a1 = a0 + 12f * MathF.PI / 180f;
            var ray = new[] { c, c + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * 90f, c + new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * 90f };
            p.FillSoft(q => MathF.Max(Sdf.Polygon(q, ray), Sdf.Circle(q, c, 62)), Color.White.WithAlpha(0.55f), 6f);
        }
        p.FillSoft(q => Sdf.Circle(q, c, 26), Color.White.WithAlpha(0.7f), 22f);
        return Sprite.Create(p.ToTexture("Shine", Color.White.WithAlpha(0f)), 100f);
    }

    static Sprite PaintChip()
    {
        var p = new ShapePainter(32, 32);
        p.Fill(q => Sdf.RoundBox(q, new Vector2(16, 16), new Vector2(12, 7), 3), Color.White);
        return Sprite.Create(p.ToTexture("Chip", Color.White), 100f);
    }
}
