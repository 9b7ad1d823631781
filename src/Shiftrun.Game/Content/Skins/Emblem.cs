using Shiftrun.Engine.Rendering;

namespace Shiftrun.Game.Content.Skins;

/// <summary>
/// A chest emblem: a plate shape with a rim, a small text-picture symbol centred on it, and a dark outline
/// around the whole shape. Drawn into a 16x16 texture with alpha.
/// </summary>
public sealed record Emblem(EmblemPlate Plate, Color32 PlateColor, Color32 RimColor, PixelPattern Symbol,
    IReadOnlyDictionary<char, Color32> SymbolPalette, Color32 Outline)
{
    public const int Size = 16;

    public Texture2D ToTexture(string name)
    {
        if (Symbol.Width > Size - 2 || Symbol.Height > Size - 2)
            throw new InvalidOperationException($"Emblem '{name}': a {Symbol.Width}x{Symbol.Height} symbol does not fit inside {Size}x{Size}.");
        var t = new Texture2D(Size, Size, name) { Filter = TextureFilter.Point, Wrap = TextureWrap.Clamp };
        DrawPlate(t);
        int x0 = (Size - Symbol.Width) / 2, row0 = (Size - Symbol.Height) / 2;
        Symbol.ForEach(SymbolPalette, (x, row, c) => t.SetPixel(x0 + x, Size - 1 - (row0 + row), c));
        OutlineShape(t, Outline);
        t.Apply();
        return t;
    }

    void DrawPlate(Texture2D t)
    {
        bool On(int x, int row) => x >= 1 && row >= 1 && x < Size - 1 && row < Size - 1 &&
            EmblemPlates.Contains(Plate, (x + 0.5f - Size / 2f) / 7f, (row + 0.5f - Size / 2f) / 7f);
        for (int row = 0; row < Size; row++)
            for (int x = 0; x < Size; x++)
                if (On(x, row))
                {
                    bool rim = !On(x - 1, row) || !On(x + 1, row) || !On(x, row - 1) || !On(x, row + 1);
                    t.SetPixel(x, Size - 1 - row, rim ? RimColor : PlateColor);
                }
    }

    /// <summary>Paints <paramref name="outline"/> on each clear pixel that touches an opaque one (four neighbours).</summary>
    public static void OutlineShape(Texture2D t, Color32 outline)
    {
        var src = t.Pixels.ToArray();
        int w = t.Width, h = t.Height;
        bool Solid(int x, int y) => x >= 0 && y >= 0 && x < w && y < h && src[y * w + x].A > 0;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                if (src[y * w + x].A == 0 && (Solid(x - 1, y) || Solid(x + 1, y) || Solid(x, y - 1) || Solid(x, y + 1)))
                    t.SetPixel(x, y, outline);
    }
}
