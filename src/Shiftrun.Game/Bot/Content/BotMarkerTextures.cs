using Shiftrun.Engine.Rendering;

namespace Shiftrun.Game.Bots;

/// <summary>
/// The pixels that tell the bot from the player at a glance: a red ring for under its feet and a red "BOT" plate
/// for above its head. Painted once and shared.
/// </summary>
public static class BotMarkerTextures
{
    public const int RingSize = 64;
    public const int LabelWidth = 27;
    public const int LabelHeight = 13;

    public static readonly Color32 Red = new(232, 44, 52);
    public static readonly Color32 DarkRed = new(128, 16, 24);
    public static readonly Color32 Letter = new(255, 255, 255);
    public static readonly Color32 Outline = new(60, 8, 12);

    // 5x7 letters, top row first.
    static readonly string[] GlyphB = ["11110", "10001", "10001", "11110", "10001", "10001", "11110"];
    static readonly string[] GlyphO = ["01110", "10001", "10001", "10001", "10001", "10001", "01110"];
    static readonly string[] GlyphT = ["11111", "00100", "00100", "00100", "00100", "00100", "00100"];

    static readonly object gate = new();
    static Texture2D? ring, label;

    /// <summary>A ring with a darker rim, see-through inside and outside.</summary>
    public static Texture2D Ring
    {
        get { lock (gate) return ring ??= PaintRing(); }
    }

    /// <summary>White "BOT" letters with a dark outline on a rounded red plate.</summary>
    public static Texture2D Label
    {
        get { lock (gate) return label ??= PaintLabel(); }
    }

    static Texture2D PaintRing()
    {
        var t = new Texture2D(RingSize, RingSize, "BotRing") { Filter = TextureFilter.Bilinear, Wrap = TextureWrap.Clamp };
        float c = (RingSize - 1) / 2f, outer = RingSize / 2f - 1f, inner = outer * 0.68f;
        for (int y = 0; y < RingSize; y++)
            for (int x = 0; x < RingSize; x++)
            {
                float d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c));
                if (d > outer || d < inner) continue;
                bool rim = d > outer - 2f || d < inner + 2f;
                t.SetPixel(x, y, rim ? DarkRed : Red);
            }
        t.Apply();
        return t;
    }

    static Texture2D PaintLabel()
    {
        var t = new Texture2D(LabelWidth, LabelHeight, "BotLabel") { Filter = TextureFilter.Point, Wrap = TextureWrap.Clamp };
        for (int y = 0; y < LabelHeight; y++)
            for (int x = 0; x < LabelWidth; x++)
            {
                bool corner = (x == 0 || x == LabelWidth - 1) && (y == 0 || y == LabelHeight - 1);
                if (corner) continue;
                bool border = x == 0 || y == 0 || x == LabelWidth - 1 || y == LabelHeight - 1;
                t.SetPixel(x, y, border ? DarkRed : Red);
            }
        const int top = LabelHeight - 4, left = 4, advance = 7;
        Stamp(t, GlyphB, left, top);
        Stamp(t, GlyphO, left + advance, top);
        Stamp(t, GlyphT, left + 2 * advance, top);
        t.Apply();
        return t;
    }

    /// <summary>A letter whose top-left pixel is at (<paramref name="left"/>, <paramref name="top"/>), outlined first.</summary>
    static void Stamp(Texture2D t, string[] glyph, int left, int top)
    {
        for (int pass = 0; pass < 2; pass++)
            for (int row = 0; row < glyph.Length; row++)
                for (int col = 0; col < glyph[row].Length; col++)
                {
                    if (glyph[row][col] != '1') continue;
                    int x = left + col, y = top - row;
                    if (pass == 1) { t.SetPixel(x, y, Letter); continue; }
                    for (int dy = -1; dy <= 1; dy++)
                        for (int dx = -1; dx <= 1; dx++)
                            if (!IsInk(glyph, row + dy, col + dx)) t.SetPixel(x + dx, y - dy, Outline);
                }
    }

    static bool IsInk(string[] glyph, int row, int col) =>
        row >= 0 && row < glyph.Length && col >= 0 && col < glyph[row].Length && glyph[row][col] == '1';
}
