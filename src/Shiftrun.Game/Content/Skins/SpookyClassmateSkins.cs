/*
 * Paints four classmates, one method each, onto a skin texture that the caller supplies. Each
 * method lays down a suit first, adds clothing details over it, then fills the head and draws the
 * face. Later calls overwrite earlier pixels, so the order of the calls decides what stays
 * visible. Nothing is returned or kept between calls; the result is the changed texture.
 */
using Shiftrun.Engine.Rendering;

namespace Shiftrun.Game.Content.Skins;

/// <summary>Friendly-spooky classmates: the bony kid, the misty three-eyed kid in a hoodie, the green sleepy kid in pyjamas, the pink-snouted kid.</summary>
static class SpookyClassmateSkins
{
    public static void Bones(Texture2D t)
    {
        Color32 bone = Ink.Hex("#eeeadc"), shade = Ink.Hex("#c4bea8"), dark = Ink.Hex("#34303a"), scarf = Ink.Hex("#e8503a");
        t.Suit(dark, dark, dark);
        // A dot has no palette entry, so the dark suit shows between the ribs. The scarf painted
        // further down covers rows 0 and 1 of this picture.
        t.Pattern(SkinPart.Body, BoxFace.Front, 0, 0, new PixelPattern(
            "...bb...",
            ".bbbbbb.",
            "...bb...",
            ".bbbbbb.",
            "...bb...",
            "..bbbb..",
            "...bb...",
            "...bb...",
            "..bbbb..",
            ".bbbbbb.",
            ".bb..bb.",
            "........"), Palette.Of(('b', bone)));
        t.Pattern(SkinPart.Body, BoxFace.Back, 0, 0, new PixelPattern("...bb..."), Palette.Of(('b', bone)));
        // The spine takes columns 3 and 4 from row 0 to row 10, leaving the suit colour on the row
        // below.
        t.FillFaceRect(SkinPart.Body, BoxFace.Back, 3, 0, 2, 11, bone);
        foreach (var limb in SkinPainter.Arms.Concat(SkinPainter.Legs))
        {
            // The four-column pattern repeats around the limb. Columns 1 and 2 of each repeat
            // become bone while 0 and 3 keep the dark suit, which centres one bone on a side that
            // is four pixels wide.
            t.TileBand(limb, 0, 12, new PixelPattern(".bb."), Palette.Of(('b', bone)));
            // Rows 5 and 6 become the shaded joint and rows 10 and 11 a solid bone end. Bands
            // reach just the four sides, so the top and bottom faces need their own fills.
            t.FillBand(limb, 5, 2, shade);
            t.FillBand(limb, 10, 2, bone);
            t.FillFace(limb, BoxFace.Top, bone);
            t.FillFace(limb, BoxFace.Bottom, bone);
        }

        // The scarf goes round all four sides, so it has to follow the ribs and spine, whose top
        // two rows it hides.
        t.FillBand(SkinPart.Body, 0, 2, scarf);
        t.FrontPanel(5, 2, 2, 3, scarf);

        t.Head(bone);
        t.Face(new PixelPattern(
            "bbbbbbbb",
            "bbbbbbbb",
            "bkkbbkkb",
            "bkkbbkkb",
            "bbkbbkbb",
            "bbbkkbbb",
            "bkbbbbkb",
            "bbkkkkbb"),
            Palette.Of(('b', bone), ('k', dark)));
        // Face columns run left to right as seen from outside, so the two sides mirror each other:
        // columns 2 and 3 on the left match 4 and 5 on the right, both two pixels behind the front
        // edge.
        t.FillFaceRect(SkinPart.Head, BoxFace.Left, 2, 5, 2, 1, shade);
        t.FillFaceRect(SkinPart.Head, BoxFace.Right, 4, 5, 2, 1, shade);
    }

    // A misty ghost kid: a steel-blue hoodie, a pale face with three round amber eyes, mint sneakers.
    public static void Shade(Texture2D t)
    {
        Color32 hood = Ink.Hex("#4a6a8e"), lining = Ink.Hex("#7f9cbc"), skin = Ink.Hex("#d8e2ec"), eye = Ink.Hex("#ffd25a"),
            pupil = Ink.Hex("#3a2a10"), shoe = Ink.Hex("#7ae0c0"), jeans = Ink.Hex("#3a4454");
        t.Suit(hood, hood, jeans);
        t.FrontPanel(2, 7, 4, 3, lining);
        t.FrontPanel(2, 0, 1, 4, Color32.White);
        t.FrontPanel(5, 0, 1, 4, Color32.White);
        t.Gloves(2, skin);
        t.Boots(2, shoe, Ink.Darker(shoe, 0.4f));
        // Grain scales each body pixel by 0.96 to 1.04. It comes after the panels so they get the
        // texture too, and the fixed seed gives the same result on every run.
        t.Grain(SkinPart.Body, 0.04f, 302);

        t.Head(hood);
        // The picture covers the whole head front, so the hood survives there just in the 'h'
        // pixels. The third eye sits in columns 3 and 4 of rows 1 and 2, above the pair on rows 4
        // and 5.
        t.Face(new PixelPattern(
            "hhhhhhhh",
            "hlsEEslh",
            "hsspEssh",
            "hssssssh",
            "sEEssEEs",
            "sEpsspEs",
            "ssssssss",
            "sssmmsss"),
            Palette.Of(('h', hood), ('l', lining), ('s', skin), ('E', eye), ('p', pupil), ('m', Ink.Hex("#5a6a80"))));
    }

    /// <summary>
    /// Striped pyjamas and a striped cap over green skin. The stripes go on before collar, buttons,
    /// gloves and boots, because they repaint all rows of the body and limbs.
    /// </summary>
    public static void Zombie(Texture2D t)
    {
        Color32 skin = Ink.Hex("#9ad88a"), hair = Ink.Hex("#4a8a3e"), stripeA = Ink.Hex("#f4e7a0"), stripeB = Ink.Hex("#b8a8e8"),
            slipper = Ink.Hex("#f0a0c0"), lid = Ink.Hex("#3a6a30");
        t.Suit(stripeA, stripeA, stripeA);
        // The pattern is one column wide and four rows tall, so stripes run level around the part:
        // rows 0 and 1 take the first colour, 2 and 3 the second, and twelve rows hold three
        // repeats.
        foreach (var part in new[] { SkinPart.Body, SkinPart.LeftArm, SkinPart.RightArm, SkinPart.LeftLeg, SkinPart.RightLeg })
            t.TileBand(part, 0, 12, new PixelPattern("a", "a", "b", "b"), Palette.Of(('a', stripeA), ('b', stripeB)));
        t.FillBand(SkinPart.Body, 0, 1, stripeB);
        t.FrontPanel(3, 1, 2, 1, Color32.White);
        for (int row = 3; row <= 9; row += 3) t.Plot(SkinPart.Body, BoxFace.Front, 4, row, Color32.White);
        t.Gloves(2, skin);
        t.Boots(2, slipper, Ink.Darker(slipper, 0.2f));

        t.Head(skin);
        // Zero front rows draw no fringe here; the face picture adds one on row 2. Hair covers
        // rows 0 to 2 on the sides and 0 to 4 on the back.
        t.Hair(hair, 0, 3, 5);
        // Both cap colours come from overlapping bands: rows 0 and 1 are filled, then row 1 is
        // repainted. The cap must follow Hair, leaving hair visible from row 2 down.
        t.FillBand(SkinPart.Head, 0, 2, stripeB);
        t.FillBand(SkinPart.Head, 1, 1, stripeA);
        // A two by two checker replaces the hair colour that Hair put on the top face.
        t.TileFace(SkinPart.Head, BoxFace.Top, new PixelPattern("ab", "ba"), Palette.Of(('a', stripeA), ('b', stripeB)));
        t.Face(new PixelPattern(
            "........",
            "........",
            "h.hh.hh.",
            "........",
            ".LLL.LLL",
            ".c....c.",
            "...mm...",
            "........"),
            Palette.Of(('h', hair), ('L', lid), ('c', Ink.Hex("#f0a0b0")), ('m', Ink.Hex("#c05a6a"))));
    }

    /// <summary>
    /// Dungarees over a tee. The denim band is laid first, then the bib and straps are drawn so
    /// that they join it.
    /// </summary>
    public static void Hog(Texture2D t)
    {
        Color32 skin = Ink.Hex("#f5a8b8"), snout = Ink.Hex("#e07890"), nostril = Ink.Hex("#8a3450"), denim = Ink.Hex("#9a6a3a"),
            tee = Ink.Hex("#7ad8b0"), boot = Ink.Hex("#7a4a2a");
        t.Suit(tee, skin, denim);
        t.FillBand(SkinPart.Body, 5, 7, denim);
        // Straps run down columns 1 and 6 to a bib that starts on row 3. The last pattern row
        // falls on row 5, the first of the denim band, so drawing the band later would erase the
        // two buttons.
        t.Pattern(SkinPart.Body, BoxFace.Front, 0, 0, new PixelPattern(
            ".d....d.",
            ".d....d.",
            ".d....d.",
            ".dddddd.",
            ".dddddd.",
            ".dBddBd."), Palette.Of(('d', denim), ('B', Ink.Hex("#fff2d8"))));
        // The back straps start at columns 1 and 6 and close in by one column a row until they
        // meet at columns 3 and 4.
        t.Pattern(SkinPart.Body, BoxFace.Back, 0, 0, new PixelPattern(".d....d.", "..d..d..", "...dd...", "...dd..."), Palette.Of(('d', denim)));
        t.Sleeves(3, tee);
        t.Boots(2, boot, Ink.Darker(boot, 0.4f));

        t.Head(skin);
        t.Face(new PixelPattern(
            "ssssssss",
            "ssssssss",
            "sWkssWks",
            "sWkssWks",
            "ssPPPPss",
            "cPnPPnPc",
            "ssPPPPss",
            "sssmmsss"),
            Palette.Of(('s', skin), ('W', Color32.White), ('k', Ink.Hex("#2a1a20")), ('P', snout), ('n', nostril), ('c', Ink.Hex("#ff8aa0")),
                ('m', Ink.Hex("#a8405a"))));
        // The ears are flat patches on the top face, two columns wide at either edge and three
        // rows deep. Head fills the top face as well, so they have to come after it.
        t.FillFaceRect(SkinPart.Head, BoxFace.Top, 0, 5, 2, 3, snout);
        t.FillFaceRect(SkinPart.Head, BoxFace.Top, 6, 5, 2, 3, snout);
    }
}
