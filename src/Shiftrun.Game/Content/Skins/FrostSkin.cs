/*
 * Paints the ice suit, then the head, in layers where later calls cover earlier ones. HeroDesigns
 * passes Paint on as a delegate, and HeroSkins shades and applies the result.
 */
using Shiftrun.Engine.Rendering;

namespace Shiftrun.Game.Content.Skins;

/// <summary>The freezer, Frost: ice white with blue icicles hanging from the shoulders, frosty spiked hair.</summary>
static class FrostSkin
{
    public static void Paint(Texture2D t)
    {
        Color32 ice = Ink.Hex("#eef8ff"), blue = Ink.Hex("#5ab8f0"), deep = Ink.Hex("#2a78c8"), crystal = Ink.Hex("#bfe8ff"),
            skin = Ink.Hex("#f5d9c4"), hair = Ink.Hex("#9fdcff");
        // Five rows, the same as the band height below, so the icicles repeat sideways but not
        // downwards.
        var icicles = new PixelPattern("bbbbbb", "bbcbbb", "b.c.bc", "..c..c", "..c...");
        var ink = Palette.Of(('b', blue), ('c', crystal));
        t.Suit(ice, ice, Ink.Hex("#d6ecfb"));
        t.TileBand(SkinPart.Body, 0, 5, icicles, ink);
        foreach (var arm in SkinPainter.Arms) t.TileBand(arm, 0, 5, icicles, ink);
        t.Belt(8, 1, deep, crystal);
        t.Gloves(3, blue, crystal);
        t.LegStripes(blue, 0, 9);
        t.Boots(3, blue, deep);
        // Row 9 is the top row of the three-row boots, so this must come after Boots or it would
        // be painted over.
        foreach (var leg in SkinPainter.Legs) t.DitherRow(leg, 9, crystal);

        t.Head(skin);
        t.Hair(hair, 1, 3, 6);
        t.Mask(2, 3, deep);
        // Rows 2 to 4 match the mask's rows and colour, and dots keep the head and hair beneath.
        t.Face(new PixelPattern(
            "hhhhhhhh",
            "h.hh.h.h",
            "bbbbbbbb",
            "bWibbiWb",
            "bbbbbbbb",
            ".c....c.",
            "..m..m..",
            "...mm..."),
            Palette.Of(('h', hair), ('b', deep), ('W', Color32.White), ('i', Ink.Hex("#0e3a6a")), ('c', Ink.Hex("#f6b8c0")), ('m', Ink.Hex("#9a5060"))));
        t.TileFace(SkinPart.Head, BoxFace.Top, new PixelPattern("hc", "ch"), Palette.Of(('h', hair), ('c', crystal)));
    }
}
