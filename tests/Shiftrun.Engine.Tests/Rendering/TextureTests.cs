/*
 * Pins down the CPU-side texture: pixel order, bounds checks, block writes, sampling and the
 * version counter, followed by the generated patterns. Coordinates start at the bottom left.
 * Writes change the pixels at once but leave the version alone until Apply is called, so code that
 * edits a texture has to finish with Apply for a version check to notice the change.
 */
using System.Numerics;
using Shiftrun.Engine.Rendering;

namespace Shiftrun.Engine.Tests.Rendering;

public class TextureTests
{
    static readonly Color32 Red = new(255, 0, 0), Blue = new(0, 0, 255);

    [Fact]
    public void Pixels_are_stored_row_by_row_from_the_bottom()
    {
        var t = new Texture2D(3, 2);
        t.SetPixel(2, 0, Red);
        t.SetPixel(0, 1, Blue);
        // The index is y * width + x: (2, 0) lands at 2, and (0, 1) at 1 * 3 + 0 = 3.
        Assert.Equal(Red, t.Pixels[2]);
        Assert.Equal(Blue, t.Pixels[3]);
        Assert.Equal(Red, t.GetPixel(2, 0));
        Assert.Equal(Color32.Clear, t.GetPixel(1, 1));
    }

    [Fact]
    public void Only_Apply_bumps_the_version()
    {
        var t = new Texture2D(4, 4);
        int v = t.Version;
        t.SetPixel(1, 1, Red);
        t.Fill(Blue);
        t.FillRect(0, 0, 2, 2, Red);
        Assert.Equal(v, t.Version);
        t.Apply();
        Assert.Equal(v + 1, t.Version);
        // Nothing was written since the last call, yet the version still rises: Apply counts
        // calls, not changes.
        t.Apply();
        Assert.Equal(v + 2, t.Version);
    }

    /// <summary>
    /// The last two cases are the width and the height themselves, the first coordinates past each
    /// edge. The sides differ, so mixing up the axes would let (0, 3) through.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, -1)]
    [InlineData(4, 0)]
    [InlineData(0, 3)]
    public void Pixel_access_outside_the_texture_throws(int x, int y)
    {
        var t = new Texture2D(4, 3, "Skin");
        var ex = Assert.Throws<ArgumentOutOfRangeException>(() => t.SetPixel(x, y, Red));
        Assert.Contains("Skin", ex.Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => t.GetPixel(x, y));
    }

    [Fact]
    public void FillRect_is_cut_off_at_the_edges()
    {
        var t = new Texture2D(4, 4);
        // Columns -2 to 1 are cut to 0 and 1, and rows 2 to 11 to 2 and 3. Unlike SetPixel,
        // filling outside the texture does not throw.
        t.FillRect(-2, 2, 4, 10, Red);
        for (int y = 0; y < 4; y++)
            for (int x = 0; x < 4; x++)
                Assert.Equal(x < 2 && y >= 2 ? Red : Color32.Clear, t.GetPixel(x, y));
        t.FillRect(10, 10, 3, 3, Blue); // wholly outside: nothing
        Assert.DoesNotContain(Blue, t.Pixels.ToArray());
    }

    [Fact]
    public void SetPixels_writes_a_block_and_checks_its_size()
    {
        var t = new Texture2D(4, 4);
        // The source runs row by row from the bottom as well: the first two colours fill row 2,
        // the next two row 3.
        t.SetPixels(1, 2, 2, 2, [Red, Blue, Blue, Red]);
        Assert.Equal(Red, t.GetPixel(1, 2));
        Assert.Equal(Blue, t.GetPixel(2, 2));
        Assert.Equal(Blue, t.GetPixel(1, 3));
        Assert.Equal(Red, t.GetPixel(2, 3));
        Assert.Equal(Color32.Clear, t.GetPixel(0, 2));
        // The array has the right length here, so only the position is wrong: 3 + 2 passes the
        // width of 4. Wrong lengths below must throw ArgumentException itself, since Assert.Throws
        // does not accept derived types.
        Assert.Throws<ArgumentOutOfRangeException>(() => t.SetPixels(3, 3, 2, 2, new Color32[4]));
        Assert.Throws<ArgumentException>(() => t.SetPixels(0, 0, 2, 2, new Color32[3]));
        Assert.Throws<ArgumentException>(() => t.SetPixels(new Color32[15]));
    }

    /// <summary>
    /// Pixel centres lie at u 0.25 and 0.75, so bilinear gives pure black at 0.25 and an even mix
    /// at 0.5. At 0.99 the position is 0.99 * 2 - 0.5 = 1.48: clamping stays red, while repeating
    /// blends 0.48 of the way to the black pixel and leaves 0.52.
    /// </summary>
    [Theory]
    [InlineData(TextureFilter.Point, TextureWrap.Clamp, 0.24f, 0f)]
    [InlineData(TextureFilter.Point, TextureWrap.Clamp, 0.76f, 1f)]
    [InlineData(TextureFilter.Point, TextureWrap.Clamp, 1.7f, 1f)]
    [InlineData(TextureFilter.Point, TextureWrap.Repeat, 1.2f, 0f)]
    [InlineData(TextureFilter.Point, TextureWrap.Repeat, -0.2f, 1f)]
    [InlineData(TextureFilter.Bilinear, TextureWrap.Clamp, 0.5f, 0.5f)]
    [InlineData(TextureFilter.Bilinear, TextureWrap.Clamp, 0.25f, 0f)]
    [InlineData(TextureFilter.Bilinear, TextureWrap.Clamp, 0.99f, 1f)]
    [InlineData(TextureFilter.Bilinear, TextureWrap.Repeat, 0.99f, 0.52f)]
    public void Sample_follows_filter_and_wrap(TextureFilter filter, TextureWrap wrap, float u, float expectedRed)
    {
        // Two pixels: black on the left, red on the right.
        var t = new Texture2D(2, 1) { Filter = filter, Wrap = wrap };
        t.SetPixel(0, 0, Color32.Black);
        t.SetPixel(1, 0, Red);
        Assert.Equal(expectedRed, t.Sample(u, 0.5f).R, 2);
    }

    [Fact]
    public void Checker_and_gradient_put_their_colours_where_documented()
    {
        // Cells are 2 pixels wide and the first colour takes those where x / 2 + y / 2 is even:
        // (1, 1) gives 0, (2, 0) gives 1, (2, 2) gives 2.
        var checker = Textures.Checker(8, 8, 2, Red, Blue);
        Assert.Equal(Red, checker.GetPixel(0, 0));
        Assert.Equal(Red, checker.GetPixel(1, 1));
        Assert.Equal(Blue, checker.GetPixel(2, 0));
        Assert.Equal(Blue, checker.GetPixel(0, 2));
        Assert.Equal(Red, checker.GetPixel(2, 2));
        Assert.True(checker.Version > 0);

        var gradient = Textures.VerticalGradient(2, 5, Color.Black, Color.White);
        Assert.Equal(Color32.Black, gradient.GetPixel(1, 0));
        Assert.Equal(Color32.White, gradient.GetPixel(0, 4));
        // Row 2 of 0 to 4 is halfway, and 127.5 rounds up to 128.
        Assert.Equal(128, gradient.GetPixel(0, 2).G);
    }

    [Fact]
    public void Noise_tile_repeats_by_seed_and_wraps_without_a_seam()
    {
        var a = Textures.NoiseTile(32, 4, 7, Color.Black, Color.White);
        var b = Textures.NoiseTile(32, 4, 7, Color.Black, Color.White);
        var c = Textures.NoiseTile(32, 4, 8, Color.Black, Color.White);
        Assert.True(a.Pixels.SequenceEqual(b.Pixels));
        Assert.False(a.Pixels.SequenceEqual(c.Pixels));
        // Across the wrap the step between neighbours is no bigger than the steepest step inside.
        int inside = 0, seam = 0;
        for (int y = 0; y < 32; y++)
        {
            for (int x = 1; x < 32; x++) inside = Math.Max(inside, Math.Abs(a.GetPixel(x, y).R - a.GetPixel(x - 1, y).R));
            // Columns 31 and 0 become neighbours when the tile repeats. Red alone is enough
            // because a blend of black and white is grey.
            seam = Math.Max(seam, Math.Abs(a.GetPixel(0, y).R - a.GetPixel(31, y).R));
        }
        // A flat tile would pass the seam check trivially with 0 <= 0.
        Assert.True(inside > 0, "the tile is flat");
        Assert.True(seam <= inside, $"seam step {seam} exceeds the steepest inner step {inside}");
    }

    [Fact]
    public void Soft_dot_is_opaque_in_the_middle_and_clear_at_the_corners()
    {
        var dot = Textures.SoftDot(16);
        // With 16 pixels the centre falls between pixels 7 and 8, so (8, 8) is slightly off it and
        // the test asks for above 200 rather than exactly 255.
        Assert.True(dot.GetPixel(8, 8).A > 200);
        Assert.Equal(0, dot.GetPixel(0, 0).A);
        Assert.Equal(0, dot.GetPixel(15, 15).A);
        Assert.True(dot.GetPixel(8, 8).A > dot.GetPixel(12, 8).A);
    }
}
