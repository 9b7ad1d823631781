using System.Numerics;
using Raylib_cs;

namespace Shiftrun.Desktop.Ui;

/// <summary>
/// The interface font: one TTF (DejaVu Sans Bold where present) rasterised at a few sizes, each drawn with
/// bilinear filtering from the nearest size above. Every size holds the same glyphs in the same order, so one
/// lookup serves them all; advances come from the largest size, so widths agree at every size.
/// Falls back to Raylib's built-in font when no TTF is found.
/// </summary>
public sealed class UiFont : IDisposable
{
    public static readonly int[] Sizes = [18, 32, 56, 96, 160];
    /// <summary>Line height as a share of the font size.</summary>
    public const float LineSpacing = 1.2f;

    readonly Font[] fonts;
    readonly bool owned;
    readonly short[] indexOf = new short[char.MaxValue + 1];
    readonly float[] advance; // per glyph, per unit of font size
    readonly GlyphMetrics[][] metrics; // per size, per glyph
    readonly short fallback;

    /// <summary>A glyph's atlas rect and its placement, in the pixels of one loaded size.</summary>
    public readonly struct GlyphMetrics(Rectangle source, Vector2 offset)
    {
        public readonly Rectangle Source = source;
        public readonly Vector2 Offset = offset;
    }

    public string? Path { get; }
    public bool IsFallback => !owned;
    public int GlyphCount => advance.Length;

    UiFont(string? path, Font[] fonts, bool owned)
    {
        Path = path;
        this.fonts = fonts;
        this.owned = owned;
        var largest = fonts[^1];
        int count = largest.GlyphCount;
        advance = new float[count];
        metrics = new GlyphMetrics[fonts.Length][];
        Array.Fill(indexOf, (short)-1);
        unsafe
        {
            for (int i = 0; i < count; i++)
            {
                var glyph = largest.Glyphs[i];
                if (glyph.Value >= 0 && glyph.Value <= char.MaxValue && indexOf[glyph.Value] < 0) indexOf[glyph.Value] = (short)i;
                float a = glyph.AdvanceX != 0 ? glyph.AdvanceX : largest.Recs[i].Width + glyph.OffsetX;
                advance[i] = a / largest.BaseSize;
            }
            for (int s = 0; s < fonts.Length; s++)
            {
                var f = fonts[s];
                var m = new GlyphMetrics[count];
                float pad = f.GlyphPadding;
                for (int i = 0; i < count && i < f.GlyphCount; i++)
                {
                    var r = f.Recs[i];
                    m[i] = new GlyphMetrics(new Rectangle(r.X - pad, r.Y - pad, r.Width + 2 * pad, r.Height + 2 * pad),
                        new Vector2(f.Glyphs[i].OffsetX - pad, f.Glyphs[i].OffsetY - pad));
                }
                metrics[s] = m;
            }
        }
        fallback = indexOf['?'] >= 0 ? indexOf['?'] : (short)0;
    }

    /// <summary>Loads the system's bold sans at every size (needs the window); Raylib's font when there is none.</summary>
    public static UiFont Load() => Load(FontLocator.FindBoldSans());

    public static UiFont Load(string? path)
    {
        if (path != null && File.Exists(path))
        {
            var codepoints = Codepoints();
            var fonts = new Font[Sizes.Length];
            bool ok = true;
            for (int i = 0; i < Sizes.Length && ok; i++)
            {
                fonts[i] = Raylib.LoadFontEx(path, Sizes[i], codepoints, codepoints.Length);
                ok = fonts[i].GlyphCount == codepoints.Length && fonts[i].Texture.Id != 0;
                if (ok) Raylib.SetTextureFilter(fonts[i].Texture, TextureFilter.Bilinear);
            }
            if (ok) return new UiFont(path, fonts, owned: true);
            foreach (var f in fonts) if (f.Texture.Id != 0) Raylib.UnloadFont(f);
        }
        var builtIn = Raylib.GetFontDefault();
        return new UiFont(null, [builtIn], owned: false);
    }

    /// <summary>Printable ASCII, Latin-1 and a few signs (dashes, quotes, ellipsis, bullet, euro, star).</summary>
    static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2605]);
        return list.ToArray();
    }

    /// <summary>The glyph drawn for a character ('?' when the font lacks it).</summary>
    public int GlyphIndex(char c)
    {
        int i = indexOf[c];
        return i >= 0 ? i : fallback;
    }

    /// <summary>Advance of a glyph per unit of font size.</summary>
    public float Advance(int glyph) => advance[glyph];

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        float w = 0f;
        for (int i = 0; i < text.Length; i++) w += advance[GlyphIndex(text[i])];
        return w * fontSize;
    }

    public float LineHeight(float fontSize) => fontSize * LineSpacing;

    /// <summary>The loaded size to draw <paramref name="pixelSize"/> from: the smallest at least as large, else the largest.</summary>
    public int PickSize(float pixelSize)
    {
        for (int i = 0; i < fonts.Length; i++)
            if (fonts[i].BaseSize >= pixelSize * 0.95f) return i;
        return fonts.Length - 1;
    }

    public Font FontAt(int size) => fonts[size];
    public GlyphMetrics Metrics(int size, int glyph) => metrics[size][glyph];

    public void Dispose()
    {
        if (!owned) return;
        foreach (var f in fonts) Raylib.UnloadFont(f);
    }
}
