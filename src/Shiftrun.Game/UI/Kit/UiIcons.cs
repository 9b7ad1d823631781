/*
 * Draws the interface icons from signed distances and caches each sprite by its enum number. Get
 * paints an icon the first time it is asked for: Paint hands a new ShapePainter to one drawing
 * method, which layers its fills from back to front and returns the colour for the clear pixels
 * around them. Shapes are combined by minimum (join), maximum (overlap) and negation (cut out). At
 * this size the painter spreads its work over pool threads, so the distance functions must only
 * read what they capture.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;

namespace Shiftrun.Game.UI.Kit;

/// <summary>The interface icons, painted in code on 128-pixel textures with a dark outline; each is made once.</summary>
public static class UiIcons
{
    /// <summary>
    /// The drawings use fixed pixel coordinates, so another size would crop them or leave space
    /// around them, not scale them.
    /// </summary>
    public const int Size = 128;
    /// <summary>
    /// Outlines grow outwards from the shape, so a circle of radius 52 reaches 57; shapes need that
    /// much room before the texture's edge.
    /// </summary>
    const float Line = 5f;

    /// <summary>
    /// One slot per enum member, which works as long as the members are numbered from 0 without
    /// gaps.
    /// </summary>
    static readonly Sprite?[] made = new Sprite?[Enum.GetValues<UiIcon>().Length];
    static readonly Vector2 C = new(64, 64);
    static readonly Color Dark = UiTheme.Outline;
    static readonly Color GoldDark = Color.FromHex("#8A5200");

    /// <summary>
    /// A number outside the enum fails on the array index here, before Paint is reached.
    /// </summary>
    public static Sprite Get(UiIcon icon) => made[(int)icon] ??= Paint(icon);

    public static Sprite IconCoin => Get(UiIcon.Coin);
    public static Sprite IconKey => Get(UiIcon.Key);
    public static Sprite IconGear => Get(UiIcon.Gear);
    public static Sprite IconCart => Get(UiIcon.Cart);
    public static Sprite IconWheel => Get(UiIcon.Wheel);
    public static Sprite IconVideo => Get(UiIcon.Video);
    public static Sprite IconLock => Get(UiIcon.Lock);
    public static Sprite IconPaw => Get(UiIcon.Paw);

    static Sprite Paint(UiIcon icon)
    {
        var painter = new ShapePainter(Size, Size);
        // The colour returned is that of the icon's outline, so filtering at the rim blends
        // towards the same colour. The last arm catches an enum member that has no drawing yet.
        Color fringe = icon switch
        {
            UiIcon.Coin => PaintCoin(painter),
            UiIcon.Key => PaintKey(painter),
            UiIcon.Gear => PaintGear(painter),
            UiIcon.Cart => PaintCart(painter),
            UiIcon.Wheel => PaintWheel(painter),
            UiIcon.Video => PaintVideo(painter),
            UiIcon.Lock => PaintLock(painter),
            UiIcon.Paw => PaintPaw(painter),
            _ => throw new ArgumentOutOfRangeException(nameof(icon), icon, null),
        };
        return Sprite.Create(painter.ToTexture("Icon" + icon, fringe), 100f);
    }

    static Color PaintCoin(ShapePainter p)
    {
        // The gold disc goes down first; the ring, bar and highlight would vanish under it
        // otherwise.
        p.FillOutlined(q => Sdf.Circle(q, C, 52), UiTheme.Gold, GoldDark, Line);
        p.Fill(q => Sdf.Ring(q, C, 38, 6), Color.FromHex("#E79A00"));
        p.Fill(q => Sdf.RoundBox(q, C, new Vector2(9, 22), 6), Color.FromHex("#FFE380"));
        p.Fill(q => Sdf.Circle(q, new Vector2(40, 88), 7), Color.White.WithAlpha(0.85f));
        return GoldDark;
    }

    static Color PaintKey(ShapePainter p)
    {
        // The shaft starts 22.6 pixels from the bow's centre, on the ring's band, and its round
        // end reaches in to about 15.1, so the hole of radius 14.5 stays open. Both teeth start on
        // the shaft's centre line.
        static float Shape(Vector2 q) => MathF.Min(
            MathF.Min(Sdf.Ring(q, new Vector2(40, 86), 22, 15), Sdf.Segment(q, new Vector2(56, 70), new Vector2(104, 22), 15)),
            MathF.Min(Sdf.Segment(q, new Vector2(80, 46), new Vector2(93, 59), 13), Sdf.Segment(q, new Vector2(95, 31), new Vector2(107, 43), 13)));
        p.FillOutlined(Shape, UiTheme.Gold, GoldDark, Line);
        p.Fill(q => Sdf.Segment(q, new Vector2(30, 98), new Vector2(36, 102), 4), Color.White.WithAlpha(0.8f));
        return GoldDark;
    }

    static Color PaintGear(ShapePainter p)
    {
        static float Shape(Vector2 q)
        {
            float d = Sdf.Circle(q, C, 38);
            // Turning the point back by i * 45 degrees draws the upright tooth turned forward by
            // as much: for i = 2 the point (22, 64) lands on the tooth's centre at (64, 106).
            for (int i = 0; i < 8; i++)
                d = MathF.Min(d, Sdf.RoundBox(Sdf.Rotate(q, C, -i * 45f), C + new Vector2(0, 42), new Vector2(10, 13), 3));
            // The maximum with the negated circle cuts the hole; the outline then narrows it from
            // radius 15 to 10.
            return MathF.Max(d, -Sdf.Circle(q, C, 15));
        }
        p.FillOutlined(Shape, Color.FromHex("#9FB2CE"), Dark, Line);
        p.Fill(q => Sdf.Ring(q, C, 26, 5), Color.FromHex("#7388A8"));
        return Dark;
    }

    static Color PaintCart(ShapePainter p)
    {
        static float Basket(Vector2 q) =>
            Sdf.Polygon(q, [new Vector2(26, 96), new Vector2(114, 96), new Vector2(102, 54), new Vector2(36, 54)]);
        static float Frame(Vector2 q) => MathF.Min(
            MathF.Min(Sdf.Segment(q, new Vector2(8, 104), new Vector2(24, 104), 10), Sdf.Segment(q, new Vector2(24, 104), new Vector2(38, 40), 10)),
            Sdf.Segment(q, new Vector2(38, 40), new Vector2(100, 40), 10));
        static float Wheels(Vector2 q) => MathF.Min(Sdf.Circle(q, new Vector2(46, 22), 11), Sdf.Circle(q, new Vector2(94, 22), 11));
        var blue = UiTheme.Blue;
        // Outlining the joined shape keeps dark lines out of the joints; frame and wheels are then
        // recoloured on top.
        p.FillOutlined(q => MathF.Min(MathF.Min(Basket(q), Frame(q)), Wheels(q)), blue, Dark, Line);
        p.Fill(Frame, Color.FromHex("#DDE6F5"));
        p.Fill(Wheels, Dark);
        for (int i = 0; i < 3; i++)
        {
            float x = 54 + i * 20;
            // The lower ends shift by +1, 0 and -1, leaning the bars inwards as the basket
            // narrows.
            p.Fill(q => Sdf.Segment(q, new Vector2(x, 88), new Vector2(x + 1 - i, 62), 5), Color.FromHex("#8CC8FF"));
        }
        return Dark;
    }

    static Color PaintWheel(ShapePainter p)
    {
        Color[] slices = [Color.FromHex("#F0504A"), Color.FromHex("#FFC01E"), Color.FromHex("#3C9CF2"), Color.FromHex("#4CC83C")];
        p.FillOutlined(q => Sdf.Circle(q, C, 52), Color.FromHex("#FFFFFF"), Dark, Line);
        for (int i = 0; i < 8; i++)
        {
            float a0 = i * 45f, a1 = a0 + 45f;
            // The outer corners lie at 80, far beyond the clipping circle of 44, so the wedge's
            // straight outer edges never show.
            var wedge = new[] { C, C + Dir(a0) * 80, C + Dir((a0 + a1) * 0.5f) * 80, C + Dir(a1) * 80 };
            // Clipping at 44 leaves a white rim of 8 pixels. Four colours over eight slices give
            // opposite slices the same colour and neighbours different ones.
            p.Fill(q => MathF.Max(Sdf.Circle(q, C, 44), Sdf.Polygon(q, wedge)), slices[i % 4]);
        }
        p.FillOutlined(q => Sdf.Circle(q, C, 10), Color.White, Dark, 4);
        // Painted last, because the pointer's tip at y 102 reaches over the rim into the slices.
        p.FillOutlined(q => Sdf.Polygon(q, [new Vector2(52, 126), new Vector2(76, 126), new Vector2(64, 102)]), Color.FromHex("#F0504A"), Dark, 4);
        return Dark;
    }

    static Color PaintVideo(ShapePainter p)
    {
        static float Body(Vector2 q) => Sdf.RoundBox(q, new Vector2(52, 56), new Vector2(38, 28), 10);
        // The tip at x 86 lies inside the body, which ends at 90, so the two join.
        static float Lens(Vector2 q) => Sdf.Polygon(q, [new Vector2(86, 56), new Vector2(122, 84), new Vector2(122, 28)]);
        static float Reels(Vector2 q) => MathF.Min(Sdf.Circle(q, new Vector2(32, 100), 15), Sdf.Circle(q, new Vector2(68, 100), 15));
        p.FillOutlined(q => MathF.Min(MathF.Min(Body(q), Lens(q)), Reels(q)), Color.FromHex("#F0504A"), Dark, Line);
        p.Fill(q => MathF.Min(Sdf.Circle(q, new Vector2(32, 100), 5), Sdf.Circle(q, new Vector2(68, 100), 5)), Dark);
        p.Fill(q => Sdf.Polygon(q, [new Vector2(42, 70), new Vector2(42, 42), new Vector2(66, 56)]), Color.White);
        return Dark;
    }

    static Color PaintLock(ShapePainter p)
    {
        // The term 80 - q.Y is negative above y 80, so the maximum keeps only the ring's upper
        // half. The legs continue it at x 64 ± 26 with the same width.
        static float Shackle(Vector2 q) => MathF.Min(
            MathF.Max(Sdf.Ring(q, new Vector2(64, 80), 26, 13), 80 - q.Y),
            MathF.Min(Sdf.Segment(q, new Vector2(38, 80), new Vector2(38, 60), 13), Sdf.Segment(q, new Vector2(90, 80), new Vector2(90, 60), 13)));
        static float Body(Vector2 q) => Sdf.RoundBox(q, new Vector2(64, 42), new Vector2(42, 34), 10);
        p.FillOutlined(q => MathF.Min(Shackle(q), Body(q)), Color.FromHex("#B8C4D8"), Dark, Line);
        // Repainting the body in gold hides the shackle's legs, which run down to y 60, below the
        // body's top at 76.
        p.Fill(Body, UiTheme.Gold);
        p.Fill(q => MathF.Min(Sdf.Circle(q, new Vector2(64, 48), 9), Sdf.Segment(q, new Vector2(64, 48), new Vector2(64, 26), 8)), Dark);
        return Dark;
    }

    /// <summary>A paw print for the zoo: a broad pad under four toes.</summary>
    static Color PaintPaw(ShapePainter p)
    {
        // The box widens the lower part of the round pad, spanning x 30 to 98.
        static float Pad(Vector2 q) => MathF.Min(Sdf.Circle(q, new Vector2(64, 48), 25), Sdf.RoundBox(q, new Vector2(64, 36), new Vector2(34, 18), 16));
        // The toes mirror each other about x 64, and the middle two just touch there.
        static float Toes(Vector2 q) => MathF.Min(
            MathF.Min(Sdf.Circle(q, new Vector2(26, 80), 13), Sdf.Circle(q, new Vector2(50, 100), 14)),
            MathF.Min(Sdf.Circle(q, new Vector2(78, 100), 14), Sdf.Circle(q, new Vector2(102, 80), 13)));
        var brown = Color.FromHex("#C98B4F");
        p.FillOutlined(q => MathF.Min(Pad(q), Toes(q)), brown, Dark, Line);
        p.Fill(q => Sdf.Circle(q, new Vector2(52, 56), 7), Color.FromHex("#E8B98A"));
        p.Fill(q => MathF.Min(Sdf.Circle(q, new Vector2(46, 104), 4), Sdf.Circle(q, new Vector2(74, 104), 4)), Color.FromHex("#E8B98A"));
        return Dark;
    }

    /// <summary>
    /// A unit vector with 0 degrees to the right and 90 up, counter-clockwise like Sdf.Rotate.
    /// </summary>
    static Vector2 Dir(float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(a), MathF.Sin(a));
    }
}
