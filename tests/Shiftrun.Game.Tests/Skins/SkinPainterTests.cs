/*
 * Pins the drawing helpers that skins are painted with: face and band coordinates, fills,
 * patterns, shading and grain. A test starts from its own new sheet, which begins fully clear, so
 * a pixel with alpha 0 is one that was not painted. Plot, PlotBand and Read count rows down from
 * the top of a face, whereas GetPixel counts them up from the bottom of the sheet.
 */
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Content.Skins;

namespace Shiftrun.Game.Tests.Skins;

public class SkinPainterTests
{
    static readonly Color32 Red = new(255, 0, 0), Blue = new(0, 0, 255);

    [Theory]
    [InlineData(SkinPart.Head, BoxFace.Front)]
    [InlineData(SkinPart.Body, BoxFace.Back)]
    [InlineData(SkinPart.RightLeg, BoxFace.Top)]
    [InlineData(SkinPart.LeftArm, BoxFace.Bottom)]
    public void Face_coordinates_start_at_the_top_left_of_the_face_rectangle(SkinPart part, BoxFace face)
    {
        var t = SkinPainter.NewSkin("t");
        var r = SkinLayout.PixelRect(part, face);
        t.Plot(part, face, 0, 0, Red);
        t.Plot(part, face, (int)r.Width - 1, (int)r.Height - 1, Blue);
        // Face row 0 is the highest row of the rectangle, YMax - 1 on the sheet, and the last face
        // row is r.Y.
        Assert.Equal(Red, t.GetPixel((int)r.X, (int)r.YMax - 1));
        Assert.Equal(Blue, t.GetPixel((int)r.XMax - 1, (int)r.Y));
        // One column past the right edge and one row above the top are ignored and do not spill
        // into a neighbouring face, so the count of painted pixels stays at two.
        t.Plot(part, face, (int)r.Width, 0, Red);
        t.Plot(part, face, 0, -1, Red);
        Assert.Equal(2, t.Pixels.ToArray().Count(p => p.A != 0));
    }

    [Fact]
    public void The_band_runs_on_from_the_front_through_left_back_and_right_and_wraps()
    {
        var t = SkinPainter.NewSkin("t");
        // The sides of the body are 8, 4, 8 and 4 pixels wide.
        Assert.Equal(24, SkinPainter.BandWidth(SkinPart.Body));
        // Front takes columns 0 to 7, so 8 is the first column of the left side. Column -1 wraps
        // to 23, the last of the right side, which starts at 20.
        t.PlotBand(SkinPart.Body, 8, 0, Red);
        t.PlotBand(SkinPart.Body, -1, 11, Blue);
        Assert.Equal(Red, t.Read(SkinPart.Body, BoxFace.Left, 0, 0));
        Assert.Equal(Blue, t.Read(SkinPart.Body, BoxFace.Right, 3, 11));
    }

    [Fact]
    public void Filling_a_band_paints_the_four_sides_but_not_top_or_bottom()
    {
        var t = SkinPainter.NewSkin("t");
        // Starts at row 10 and is 2 rows high, so rows 10 and 11 are painted and row 9 stays
        // clear.
        t.FillBand(SkinPart.LeftLeg, 10, 2, Red);
        foreach (var face in new[] { BoxFace.Front, BoxFace.Left, BoxFace.Back, BoxFace.Right })
        {
            Assert.Equal(Red, t.Read(SkinPart.LeftLeg, face, 0, 10));
            Assert.Equal(Red, t.Read(SkinPart.LeftLeg, face, 3, 11));
            Assert.Equal(0, t.Read(SkinPart.LeftLeg, face, 0, 9).A);
        }
        Assert.Equal(0, t.Read(SkinPart.LeftLeg, BoxFace.Bottom, 0, 0).A);
        // The two legs have separate areas on the sheet, so painting one leaves the other alone.
        Assert.Equal(0, t.Read(SkinPart.RightLeg, BoxFace.Front, 0, 10).A);
    }

    [Fact]
    public void Patterns_skip_characters_outside_the_palette()
    {
        var t = SkinPainter.NewSkin("t");
        t.FillFace(SkinPart.Head, BoxFace.Front, Blue);
        // Given no part, Face draws on the front of the head. The dot at (3, 3) is not in the
        // palette and lets the blue through, while the second row puts red at (3, 4).
        t.Face(new PixelPattern("r.", ".r"), Palette.Of(('r', Red)), 2, 3);
        Assert.Equal(Red, t.Read(SkinPart.Head, BoxFace.Front, 2, 3));
        Assert.Equal(Blue, t.Read(SkinPart.Head, BoxFace.Front, 3, 3));
        Assert.Equal(Red, t.Read(SkinPart.Head, BoxFace.Front, 3, 4));
        // Rows of unequal length are refused when the pattern is made, before it can be drawn.
        Assert.Throws<ArgumentException>(() => new PixelPattern("ab", "abc"));
    }

    [Fact]
    public void Shading_lights_tops_darkens_bottoms_and_runs_down_the_sides()
    {
        var t = SkinPainter.NewSkin("t");
        var grey = new Color32(128, 128, 128);
        foreach (var part in SkinPainter.Parts) t.FillPart(part, grey);
        t.Shade();
        byte Top = t.Read(SkinPart.Head, BoxFace.Top, 3, 3).R, Bottom = t.Read(SkinPart.Head, BoxFace.Bottom, 3, 3).R;
        // Both samples share column 3, so just the shading from top to bottom can tell them apart.
        // The edge and middle samples share row 5 for the same reason.
        byte High = t.Read(SkinPart.Body, BoxFace.Front, 3, 0).R, Low = t.Read(SkinPart.Body, BoxFace.Front, 3, 11).R;
        byte Edge = t.Read(SkinPart.Body, BoxFace.Front, 0, 5).R, Middle = t.Read(SkinPart.Body, BoxFace.Front, 3, 5).R;
        Assert.True(Top > High && High > Low && Low > Bottom, $"top {Top}, side {High}..{Low}, bottom {Bottom}");
        Assert.True(Edge < Middle, $"seam {Edge} vs middle {Middle}");
        // Shading changes brightness only, and a sheet must stay opaque after it.
        Assert.Equal(255, t.Read(SkinPart.Body, BoxFace.Front, 3, 5).A);
    }

    [Fact]
    public void Grain_is_the_same_for_the_same_seed_and_differs_for_another()
    {
        // Paints a new sheet on each call, which leaves the seed as the one thing that can differ
        // between results.
        Texture2D Grained(int seed)
        {
            var t = SkinPainter.NewSkin("t");
            t.FillPart(SkinPart.Body, new Color32(120, 120, 120));
            t.Grain(SkinPart.Body, 0.1f, seed);
            return t;
        }
        Assert.Equal(Grained(3).Pixels.ToArray(), Grained(3).Pixels.ToArray());
        Assert.NotEqual(Grained(3).Pixels.ToArray(), Grained(4).Pixels.ToArray());
    }
}
