using System.Numerics;
using Shiftrun.Engine;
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
}
