/*
 * Checks that the shortcuts ShapePainter takes on big pictures change no pixel. One test paints a
 * scene whole and again in small separate tiles, then compares the two. The other works out each
 * pixel's colour by plain blending and compares it with a painter that may skip clear areas and
 * fill covered ones in one go. Shapes are signed distance functions, negative inside, and colours
 * are compared exactly, with no tolerance.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.UI.Kit;
using Xunit;

namespace Shiftrun.Game.Tests.UI;

public class ShapePainterTests
{
    // Small enough to be painted on the calling thread; a big picture is cut into tiles of this size.
    const int Tile = 64;

    /// <summary>A few shapes over one another, as a picture of the interface is painted, offset by <paramref name="at"/>.</summary>
    static void PaintScene(ShapePainter p, Vector2 at)
    {
        // Moving the scene back by the tile's corner puts it in the tile's own coordinates: with a
        // corner at 64, the centre at 97 becomes 33, and the same part of the scene is painted.
        Vector2 c = new Vector2(97, 75) - at;
        p.FillSoft(q => Sdf.Circle(q, c + new Vector2(4, -6), 60), Color.Black.WithAlpha(0.5f), 12f);
        p.FillOutlined(q => Sdf.Circle(q, c, 58), Color.FromHex("#FFD75A"), Color.FromHex("#3A2A10"), 5f);
        p.Fill(q => Sdf.Segment(q, c - new Vector2(50, 20), c + new Vector2(50, 30), 7f), Color.White.WithAlpha(0.8f));
        p.Fill(q => Sdf.RoundBox(q, c + new Vector2(0, 40), new Vector2(30, 9), 4), Color.FromHex("#E79A00"));
    }

    [Theory]
    [InlineData(192, 128)] // whole bands of rows
    [InlineData(190, 139)] // a last band cut short
    public void A_big_picture_comes_out_pixel_for_pixel_as_painted_in_small_tiles(int width, int height)
    {
        var whole = new ShapePainter(width, height);
        PaintScene(whole, Vector2.Zero);
        var expected = whole.ToTexture("whole", Color.White);

        for (int ty = 0; ty < height; ty += Tile)
            for (int tx = 0; tx < width; tx += Tile)
            {
                // Tiles at the far edges are cut to what is left: a width of 190 leaves 62 for the
                // third column and a height of 139 leaves 11 for the third row.
                int w = Math.Min(Tile, width - tx), h = Math.Min(Tile, height - ty);
                var tile = new ShapePainter(w, h);
                PaintScene(tile, new Vector2(tx, ty));
                var part = tile.ToTexture("tile", Color.White);
                for (int y = 0; y < h; y++)
                    for (int x = 0; x < w; x++)
                        Assert.True(expected.GetPixel(tx + x, ty + y).Equals(part.GetPixel(x, y)),
                            $"pixel {tx + x},{ty + y}: {expected.GetPixel(tx + x, ty + y)} whole, {part.GetPixel(x, y)} in its tile");
            }
        // The scene covers some of the picture and leaves its corners clear.
        Assert.True(expected.GetPixel(97, 75).A > 200);
        Assert.Equal(0, expected.GetPixel(width - 1, height - 1).A);
    }

    /// <summary>One shape, filled hard, outlined or soft, as every pixel alone would be painted.</summary>
    public static TheoryData<string, int, int> Shapes => new()
    {
        { "speck in a corner", 40, 40 },          // painted on the calling thread
        { "speck in a corner", 203, 141 },        // bands on the pool, tiles cut short at the right and top
        { "ring across tiles", 203, 141 },
        { "box larger than the picture", 100, 70 },
        { "edge on a tile border", 96, 96 },
        { "soft disc", 203, 141 },
        { "outlined wedge", 130, 130 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Skipping_clear_tiles_and_filling_covered_ones_changes_no_pixel(string shape, int width, int height)
    {
        // Each function gives the distance from a point to the shape's edge. The last branch
        // serves the outlined wedge, where the larger of two distances keeps only what lies in
        // both the circle and the triangle.
        Func<Vector2, float> d = shape switch
        {
            "speck in a corner" => q => Sdf.Circle(q, new Vector2(width - 3.3f, height - 2.6f), 1.2f),
            "ring across tiles" => q => Sdf.Ring(q, new Vector2(90, 70), 50, 3),
            "box larger than the picture" => q => Sdf.RoundBox(q, new Vector2(50, 35), new Vector2(80, 60), 10),
            "edge on a tile border" => q => 40f - q.X,
            "soft disc" => q => Sdf.Circle(q, new Vector2(100, 70), 30),
            _ => q => MathF.Max(Sdf.Circle(q, new Vector2(65), 60), Sdf.Polygon(q, [new Vector2(65), new Vector2(200, 80), new Vector2(150, 200)])),
        };
        float soft = shape == "soft disc" ? 25f : 0f, outline = shape == "outlined wedge" ? 6f : 0f;
        // Both colours are partly transparent, so a layer that is skipped, doubled or blended in
        // the wrong order alters the result.
        var under = Color.FromHex("#3C9CF2").WithAlpha(0.6f);
        var colour = Color.FromHex("#FFC01E").WithAlpha(0.9f);

        var painter = new ShapePainter(width, height);
        // A hugely negative distance everywhere means every pixel is deep inside, so the under
        // colour covers the whole picture.
        painter.Fill(_ => -1e6f, under);
        if (soft > 0f) painter.FillSoft(d, colour, soft);
        else if (outline > 0f) painter.FillOutlined(d, colour, Color.Black, outline);
        else painter.Fill(d, colour);
        var painted = painter.ToTexture("painted", Color.White);

        int covered = 0;
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                // Shapes are sampled at pixel centres, which lie half a unit in from the pixel's
                // corner.
                float dist = d(new Vector2(x + 0.5f, y + 0.5f));
                var p = Over(Vector4.Zero, under, 1f);
                if (soft > 0f)
                {
                    // Soft edges fade by a smooth curve from full at the shape's edge to nothing
                    // at soft: halfway, at 12.5 of 25, t is 0.5 and the coverage is 1 - 0.25 * 2 =
                    // 0.5.
                    float t = Math.Clamp(dist / soft, 0f, 1f);
                    p = Over(p, colour, 1f - t * t * (3f - 2f * t));
                }
                else
                {
                    // The outline goes down first as the same shape grown by its width, and the
                    // fill then covers its inside. At distance 3 with width 6 the outline's
                    // coverage is 3.5, held to 1, while the fill's is 0, so the pixel is black.
                    if (outline > 0f) p = Over(p, Color.Black, Math.Clamp(0.5f - (dist - outline), 0f, 1f));
                    // A hard edge is smoothed over one pixel: coverage is 1 at distance -0.5, one
                    // half on the edge and 0 at 0.5.
                    p = Over(p, colour, Math.Clamp(0.5f - dist, 0f, 1f));
                }
                // The running colour is premultiplied by alpha, so it is divided by W here. W
                // cannot be zero, because the under layer has already given every pixel an alpha
                // of 0.6.
                var expected = (Color32)new Color(p.X / p.W, p.Y / p.W, p.Z / p.W, p.W);
                Assert.True(expected.Equals(painted.GetPixel(x, y)), $"{shape}, pixel {x},{y}: {painted.GetPixel(x, y)}, expected {expected}");
                if (dist < 0f) covered++;
            }
        // A shape that missed the picture would leave only the under colour to compare and prove
        // nothing about the shape.
        Assert.True(covered > 0, "the shape covers some pixel");

        // Lays one colour over a premultiplied one. With alpha 0.9 over 0.6 the result is 0.9 +
        // 0.6 * 0.1 = 0.96; with no coverage the value below comes back untouched.
        static Vector4 Over(Vector4 p, Color c, float coverage)
        {
            float a = c.A * coverage;
            return coverage > 0f ? new Vector4(c.R * a, c.G * a, c.B * a, a) + p * (1f - a) : p;
        }
    }
}
