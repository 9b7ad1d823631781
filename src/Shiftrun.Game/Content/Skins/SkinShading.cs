using Shiftrun.Engine.Rendering;

namespace Shiftrun.Game.Content.Skins;

/// <summary>Light, seams and grain over a painted skin, so each box reads as a block.</summary>
public static class SkinShading
{
    /// <summary>
    /// Lights every face of the six parts: side faces run from a little lighter at the top to darker at the
    /// bottom with darker edge columns, tops are lighter and bottoms darker. Run once, after painting.
    /// </summary>
    public static void Shade(this Texture2D t)
    {
        foreach (var part in SkinPainter.Parts)
            foreach (var face in SkinPainter.Faces)
            {
                var (_, _, w, h) = SkinPainter.FaceBox(part, face);
                t.Recolor(part, face, (x, row, c) => Ink.Scale(c, Light(face, x, row, w, h)));
            }
    }

    static float Light(BoxFace face, int x, int row, int w, int h)
    {
        if (face == BoxFace.Top) return Edge(x, row, w, h) ? 1.04f : 1.12f;
        if (face == BoxFace.Bottom) return 0.72f;
        float k = 1.07f - 0.15f * row / Math.Max(h - 1, 1);
        if (x == 0 || x == w - 1) k *= 0.9f;
        if (row == h - 1) k *= 0.9f;
        return k;
    }

    static bool Edge(int x, int row, int w, int h) => x == 0 || row == 0 || x == w - 1 || row == h - 1;

    /// <summary>Random brightness of up to ±<paramref name="amount"/> on every face of a part: cloth, fur or stone grain.</summary>
    public static void Grain(this Texture2D t, SkinPart part, float amount, int seed)
    {
        foreach (var face in SkinPainter.Faces)
            t.Recolor(part, face, (x, row, c) => Ink.Scale(c, 1f + amount * (2f * Hash(x, row, seed * 31 + (int)face * 7 + (int)part * 131) - 1f)));
    }

    public static void Grain(this Texture2D t, IEnumerable<SkinPart> parts, float amount, int seed)
    {
        foreach (var p in parts) t.Grain(p, amount, seed);
    }

    /// <summary>One band row where the pixels alternate between their colour and <paramref name="c"/>: a soft edge between two colours.</summary>
    public static void DitherRow(this Texture2D t, SkinPart part, int row, Color32 c, int phase = 0)
    {
        for (int col = phase & 1; col < SkinPainter.BandWidth(part); col += 2) t.PlotBand(part, col, row, c);
    }

    /// <summary>A stable pseudo-random value in [0, 1) for a pixel.</summary>
    public static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            uint h = (uint)(x * 374761393 + y * 668265263 + seed * 1442695041);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / 16777216f;
        }
    }
}
