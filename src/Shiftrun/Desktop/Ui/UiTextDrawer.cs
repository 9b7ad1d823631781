/*
 * Turns one text item into textured quads on the screen. Draw works out the size in pixels, then
 * calls DrawRun once per copy of the text, each with its own shift and colour: the shadow first,
 * then a ring of outline copies, and the fill last. Later copies cover earlier ones, so that order
 * matters. DrawRun lays the lines out around the rect's centre and draws each glyph from the
 * font's atlas.
 */
using System.Numerics;
using Raylib_cs;
using Text = Shiftrun.Engine.UI.Text;
using Shiftrun.Engine.UI;

namespace Shiftrun.Desktop.Ui;

/// <summary>
/// Draws text items glyph by glyph from the interface font: the lines the engine broke, aligned in the item's
/// rect, turned with it, under a shadow and an outline when asked (all outlines before the fill, so neighbouring
/// letters never cover each other's faces).
/// </summary>
public sealed class UiTextDrawer(UiFont font)
{
    static readonly Vector2[] Ring8 = Ring(8);
    static readonly Vector2[] Ring16 = Ring(16);

    static Vector2[] Ring(int count)
    {
        var ring = new Vector2[count];
        for (int i = 0; i < count; i++)
        {
            float a = i * MathF.PI * 2f / count;
            ring[i] = new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        return ring;
    }

    public void Draw(in UiDrawItem item, float screenHeight)
    {
        var text = (Text)item.Graphic;
        int lines = text.LineCount;
        if (lines == 0 || text.Value.Length == 0) return;
        var frame = new ItemFrame(item, screenHeight);
        float scale = item.PixelScale;
        float pixels = text.ResolvedFontSize * scale;
        if (pixels < 1f) return;
        float alpha = item.Color.A;

        if (text.Shadow)
        {
            // The engine's y runs up and the screen's runs down, so an offset of (1, -1) at scale
            // 2 becomes (2, 2), right and down.
            var offset = new Vector2(text.ShadowOffset.X, -text.ShadowOffset.Y) * scale;
            DrawRun(text, item, frame, pixels, offset, RaylibColors.From(text.ShadowColor, alpha));
        }
        if (text.Outline)
        {
            float width = text.OutlineWidth * scale;
            if (width >= 0.5f)
            {
                var color = RaylibColors.From(text.OutlineColor, alpha);
                // Eight copies at width 2.5 land about 1.9 pixels apart around the ring; wider
                // outlines take sixteen, which halves the spacing.
                var ring = width > 2.5f ? Ring16 : Ring8;
                for (int i = 0; i < ring.Length; i++) DrawRun(text, item, frame, pixels, ring[i] * width, color);
            }
        }
        DrawRun(text, item, frame, pixels, Vector2.Zero, RaylibColors.From(item.Color));
    }

    /// <summary>Every line once, shifted by <paramref name="shift"/> pixels (x right, y down).</summary>
    void DrawRun(Text text, in UiDrawItem item, in ItemFrame frame, float pixels, Vector2 shift, Color color)
    {
        int size = font.PickSize(pixels);
        var atlas = font.FontAt(size);
        float k = pixels / atlas.BaseSize;
        float w = item.Rect.Width, h = item.Rect.Height;
        int lines = text.LineCount;
        float lineHeight = font.LineHeight(pixels);
        float total = lines * lineHeight;
        // Alignment packs row times three plus column: 5 gives row 1 and column 2, centred
        // vertically and flush right.
        int row = (int)text.Alignment / 3, column = (int)text.Alignment % 3;
        float top = row == 0 ? -h * 0.5f : row == 1 ? -total * 0.5f : h * 0.5f - total;

        for (int i = 0; i < lines; i++)
        {
            string line = text.GetLine(i);
            float lineWidth = font.MeasureWidth(line, pixels);
            float pen = column == 0 ? -w * 0.5f : column == 1 ? -lineWidth * 0.5f : w * 0.5f - lineWidth;
            // Centres the glyph height in its line: 20 pixels in a 24 pixel line start 2 below the
            // top.
            float y = top + i * lineHeight + (lineHeight - pixels) * 0.5f;
            for (int c = 0; c < line.Length; c++)
            {
                int glyph = font.GlyphIndex(line[c]);
                if (line[c] != ' ')
                {
                    var m = font.Metrics(size, glyph);
                    float x0 = pen + m.Offset.X * k + shift.X, y0 = y + m.Offset.Y * k + shift.Y;
                    // The negated origin offsets the glyph from the rect's centre and keeps that
                    // centre as the pivot, so the glyphs turn together as one block.
                    Raylib.DrawTexturePro(atlas.Texture, m.Source, new Rectangle(frame.Center, m.Source.Width * k, m.Source.Height * k),
                        new Vector2(-x0, -y0), frame.Degrees, color);
                }
                // Spaces draw nothing but still move the pen.
                pen += font.Advance(glyph) * pixels;
            }
        }
    }
}
