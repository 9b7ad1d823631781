/*
 * Paints four climber outfits, each onto a texture the caller passes in and has to prepare. Every
 * method follows the same path: a base suit, then markings and straps, then gloves and boots over
 * the ends of the limbs, and the head last. Nothing is blended by design of the sequence: a later
 * call covers what lies under it, so moving a line can hide a detail. The methods keep no state
 * and are independent of each other.
 */
using Shiftrun.Engine.Rendering;

namespace Shiftrun.Game.Content.Skins;

/// <summary>Grip climbers in bright suits with big gripping hands: Gecko, Crawler, Ninja and Mantis.</summary>
static class ClimberSkins
{
    public static void Gecko(Texture2D t)
    {
        Color32 lime = Ink.Hex("#7fd62a"), dark = Ink.Hex("#4a9a1c"), belly = Ink.Hex("#ffe45a"), pad = Ink.Hex("#ffae2a");
        t.Suit(lime, lime, lime);
        // The dark fill has to come before the tiles, which add only the lime spots and leave it
        // visible between them.
        t.FillFace(SkinPart.Body, BoxFace.Back, dark);
        t.TileFace(SkinPart.Body, BoxFace.Back, new PixelPattern("....", ".ss.", "....", "s..s"), Palette.Of(('s', lime)));
        t.FrontPanel(2, 1, 4, 10, belly);
        t.FillBand(SkinPart.Body, 11, 1, dark);
        // The speckles stop after 9 rows (0 to 8), leaving the last three rows of the arms to the
        // gloves.
        foreach (var limb in SkinPainter.Arms.Concat(SkinPainter.Legs))
            t.TileBand(limb, 0, 9, new PixelPattern("....", "..d.", "....", "d..."), Palette.Of(('d', dark)));
        t.Gloves(3, pad, Ink.Darker(pad, 0.15f));
        // The 16 characters go once round an arm, four sides of four pixels. Row 10 is the middle
        // of the three glove rows, so this must follow Gloves.
        foreach (var arm in SkinPainter.Arms)
            t.BandPattern(arm, 0, 10, new PixelPattern("y.y.y.y.y.y.y.y."), Palette.Of(('y', belly)));
        t.Boots(2, pad, Ink.Darker(pad, 0.3f));

        t.Head(lime);
        t.FillFace(SkinPart.Head, BoxFace.Top, dark);
        // 'd' is a deeper green here than the local dark, which 'd' stands for on the limbs.
        t.Face(new PixelPattern(
            "llllllll",
            "llllllll",
            "lYYllYYl",
            "lYkllkYl",
            "lYkllkYl",
            "llllllll",
            "dlllllld",
            "lddddddl"),
            Palette.Of(('l', lime), ('Y', belly), ('k', Ink.Hex("#1e2a12")), ('d', Ink.Hex("#2e6a14"))));
    }

    public static void Crawler(Texture2D t)
    {
        Color32 orange = Ink.Hex("#ff8a1f"), teal = Ink.Hex("#14b3a6"), strap = Ink.Hex("#34344a"), white = Ink.Hex("#fff6e8");
        t.Suit(orange, orange, orange);
        t.FillFace(SkinPart.Body, BoxFace.Left, teal);
        t.FillFace(SkinPart.Body, BoxFace.Right, teal);
        // A white V on rows 6 to 9. The straps and the belt are drawn over it, and the belt on row
        // 9 covers its tip.
        t.Pattern(SkinPart.Body, BoxFace.Front, 0, 6, new PixelPattern("w......w", ".w....w.", "..w..w..", "...ww..."), Palette.Of(('w', white)));
        t.Sash(strap);
        t.Sash(strap, 2, mirrored: true);
        t.Belt(9, 1, strap, Ink.Hex("#c0c6d0"));
        t.ArmStripes(teal);
        t.LegStripes(teal);
        t.Gloves(4, teal, white);
        t.Boots(3, teal, strap);

        t.Head(orange);
        t.Face(new PixelPattern(
            "oooooooo",
            "oooooooo",
            "tttttttt",
            "twwttwwt",
            "tttttttt",
            "oooooooo",
            "ooommooo",
            "oooooooo"),
            Palette.Of(('o', orange), ('t', teal), ('w', white), ('m', Ink.Darker(orange, 0.35f))));
        // The mask runs round the head on rows 2 to 4 and also covers the eyes drawn on row 3, so
        // the next call paints that single row again.
        t.Mask(2, 3, teal);
        t.Face(new PixelPattern("twwttwwt"), Palette.Of(('t', teal), ('w', white)), 0, 3);
        t.FillFaceRect(SkinPart.Head, BoxFace.Top, 3, 0, 2, 8, teal);
    }

    public static void Ninja(Texture2D t)
    {
        Color32 pink = Ink.Hex("#ee3c93"), purple = Ink.Hex("#5e2b8c"), leaf = Ink.Hex("#59d05a"), leafDark = Ink.Hex("#2f9a3c");
        t.Suit(pink, pink, pink);
        foreach (var part in new[] { SkinPart.Body, SkinPart.LeftArm, SkinPart.RightArm, SkinPart.LeftLeg, SkinPart.RightLeg })
        {
            // Multiplying the part's number by 3 shifts the start of the vine, so it differs from
            // part to part.
            t.Spiral(part, leafDark, 2, (int)part * 3, 1);
            // Rows 1, 4, 7 and 10 get a leaf, moving six columns each time: for part number p the
            // columns are 3p + 3, + 9, + 15 and + 21. The last is beyond a limb's 16 pixels, so
            // this relies on PlotBand accepting such columns.
            for (int row = 1; row < 12; row += 3) t.PlotBand(part, (int)part * 3 + row * 2 + 1, row, leaf);
        }
        // Drawn after the vines to cover them at hands and feet; the leaves on row 10 therefore
        // remain only on the body.
        t.Gloves(3, purple, leaf);
        t.Boots(3, purple, Ink.Darker(purple, 0.3f));
        t.Belt(8, 1, purple);

        t.Head(pink);
        // The mask comes before the face here, so the eyes need no second pass as they do in
        // Crawler.
        t.Mask(2, 3, purple);
        t.Face(new PixelPattern(
            "pppppppp",
            "pppppppp",
            "vvvvvvvv",
            "vWkvvkWv",
            "vvvvvvvv",
            "pppppppp",
            "ppmppmpp",
            "pppmmppp"),
            Palette.Of(('p', pink), ('v', purple), ('W', Color32.White), ('k', Ink.Hex("#2a1038")), ('m', Ink.Hex("#8c1e55"))));
        t.FillFaceRect(SkinPart.Head, BoxFace.Top, 3, 2, 2, 4, leaf);
        // One dark pixel on either side of the leaf strip, which fills columns 3 and 4.
        t.Plot(SkinPart.Head, BoxFace.Top, 2, 3, leafDark);
        t.Plot(SkinPart.Head, BoxFace.Top, 5, 4, leafDark);
    }

    public static void Mantis(Texture2D t)
    {
        Color32 sky = Ink.Hex("#3ea8f2"), white = Ink.Hex("#f6fbff"), rope = Ink.Hex("#d8aa62"), ropeDark = Ink.Hex("#9a7038"),
            helmet = Ink.Hex("#ffd23f"), skin = Ink.Hex("#a8714a"), shoe = Ink.Hex("#e2423f");
        t.Suit(sky, sky, Ink.Hex("#2a74b8"));
        t.FillBand(SkinPart.Body, 0, 2, white);
        t.Sash(rope, 2);
        // Dark marks along the rope, so they must follow Sash. Integer division gives columns 0,
        // 1, 2, 3, 5 and 6 for rows 0 to 10, a diagonal across the 8 by 12 front. Multiply first:
        // 7 / 11 alone would be 0.
        for (int row = 0; row < 12; row += 2)
            t.Plot(SkinPart.Body, BoxFace.Front, row * 7 / 11, row, ropeDark);
        t.Belt(9, 1, Ink.Hex("#2c3440"), Ink.Hex("#c8ccd4"));
        t.Sleeves(2, white);
        t.ArmStripes(white, 2, 9);
        t.Gloves(3, Ink.Hex("#5a6270"));
        // Opens the gloves at the front: skin on rows 10 and 11, over the gloves' three rows.
        foreach (var arm in SkinPainter.Arms)
            t.FillFaceRect(arm, BoxFace.Front, 1, 10, 2, 2, skin);
        t.Boots(3, shoe, Ink.Hex("#3a2a2a"));

        t.Head(skin);
        t.Hair(Ink.Hex("#2b1d14"), 2, 4, 6);
        t.Face(new PixelPattern(
            "HHHHHHHH",
            "HHHHHHHH",
            "hhhhhhhh",
            "sWissiWs",
            "sWissiWs",
            "ssssssss",
            "cssmmssc",
            "cssssssc"),
            Palette.Of(('H', helmet), ('h', Ink.Darker(helmet, 0.2f)), ('s', skin), ('W', Color32.White), ('i', Ink.Hex("#2a1a10")),
                ('m', Ink.Hex("#6e3626")), ('c', Ink.Hex("#2c2c34"))));
        // Carries the helmet round the head on rows 0 and 1, which are helmet colour in the face
        // pattern too, so no facial detail is lost. It also covers hair there, so it must come
        // after Hair.
        t.Mask(0, 2, helmet);
        t.FillFace(SkinPart.Head, BoxFace.Top, helmet);
        t.FillFaceRect(SkinPart.Head, BoxFace.Top, 0, 3, 8, 2, white);
        // The chin strap starts on row 2, right under the helmet, and uses mirrored columns, 0 on
        // the left and 7 on the right. The 'c' pixels at the edges of the face continue it.
        for (int row = 2; row < 8; row++)
        {
            t.Plot(SkinPart.Head, BoxFace.Left, 0, row, Ink.Hex("#2c2c34"));
            t.Plot(SkinPart.Head, BoxFace.Right, 7, row, Ink.Hex("#2c2c34"));
        }
    }
}
