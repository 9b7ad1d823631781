/*
 * Draws small emblems in four fixed colours and reads single pixels to pin how symbol, plate, rim
 * and outline are layered. Draw builds the emblem and turns it into a texture in one go, so a
 * refusal from either step reaches the test that expects it.
 */
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Content.Skins;

namespace Shiftrun.Game.Tests.Skins;

public class EmblemTests
{
    static readonly Color32 Plate = new(200, 40, 40), Rim = new(90, 10, 10), Mark = new(255, 255, 255), Line = new(10, 10, 20);

    static Texture2D Draw(EmblemPlate plate, PixelPattern symbol) =>
        new Emblem(plate, Plate, Rim, symbol, Palette.Of(('w', Mark)), Line).ToTexture("test");

    [Fact]
    public void The_symbol_sits_in_the_middle_of_the_plate_inside_a_rim_and_an_outline()
    {
        // A 2 by 2 symbol centred in 16 pixels covers 7 and 8. Going left along row 8 then meets
        // plate at 4, rim at 1 and outline at 0.
        var t = Draw(EmblemPlate.Square, new PixelPattern("ww", "ww"));
        Assert.Equal(Mark, t.GetPixel(7, 7));
        Assert.Equal(Mark, t.GetPixel(8, 8));
        Assert.Equal(Plate, t.GetPixel(4, 8));
        Assert.Equal(Rim, t.GetPixel(1, 8));
        Assert.Equal(Line, t.GetPixel(0, 8));
        Assert.Equal(0, t.GetPixel(0, 0).A);
    }

    [Fact]
    public void Without_a_plate_the_symbol_gets_the_outline_inside_its_holes_too()
    {
        var t = Draw(EmblemPlate.None, new PixelPattern("www", "w.w", "www"));
        Assert.Equal(Line, t.GetPixel(7, 8));
        Assert.Equal(0, t.GetPixel(2, 2).A);
    }

    [Fact]
    public void Plate_shapes_differ_from_each_other()
    {
        // Compares opacity alone, so a plate differing just in colour counts as the same shape.
        var shapes = Enum.GetValues<EmblemPlate>().Where(p => p != EmblemPlate.None)
            .Select(p => Draw(p, new PixelPattern("w")).Pixels.ToArray().Select(c => c.A > 0).ToArray()).ToList();
        for (int i = 0; i < shapes.Count; i++)
            for (int j = i + 1; j < shapes.Count; j++)
                Assert.NotEqual(shapes[i], shapes[j]);
    }

    [Fact]
    public void A_symbol_too_big_for_the_emblem_is_refused()
    {
        Assert.Throws<InvalidOperationException>(() => Draw(EmblemPlate.Circle, new PixelPattern(new string('w', 15))));
    }
}
