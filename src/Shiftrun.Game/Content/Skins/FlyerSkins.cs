/*
 * Paints the skin textures of three flying hero forms, one method per form, which the hero table
 * stores as paint delegates. A method lays down the suit first, then trim such as belt, gloves and
 * boots, then the head and its face, because later steps draw over parts of earlier ones.
 * Reordering the calls can therefore hide details. Capes, jets and other solid pieces are not
 * drawn here; they come from FormExtras, which repeats some of these colours.
 */
using Shiftrun.Engine.Rendering;

namespace Shiftrun.Game.Content.Skins;

/// <summary>Flyers with capes or jets: Comet (goggles and a cape), Jet (a flight suit with a visor), Mystic (a starry robe).</summary>
static class FlyerSkins
{
    public static void Comet(Texture2D t)
    {
        Color32 yellow = Ink.Hex("#ffc83a"), coral = Ink.Hex("#ff6363"), white = Ink.Hex("#fffaf0"), skin = Ink.Hex("#8d5a3b"),
            hair = Ink.Hex("#1e1410"), lens = Ink.Hex("#8fe8ff"), strap = Ink.Hex("#3a2a40");
        t.Suit(yellow, yellow, yellow);
        // Colours the top edge of the back in the same coral as the cape piece, whose top edge
        // lies level with the top of the body.
        t.FillFaceRect(SkinPart.Body, BoxFace.Back, 0, 0, 8, 1, coral);
        t.Pattern(SkinPart.Body, BoxFace.Front, 1, 2, new PixelPattern("w....", ".ww..", "..ww.", "...ww"), Palette.Of(('w', white)));
        t.Belt(8, 1, coral, white);
        t.Gloves(3, coral, white);
        t.Boots(4, coral, Ink.Darker(coral, 0.35f));
        t.LegStripes(white, 0, 8);

        t.Head(skin);
        t.Hair(hair, 1, 4, 6);
        t.Mask(1, 1, strap);
        // All 64 cells have a palette entry, so nothing painted earlier shows through on the
        // front; h and d repeat the hair and strap colours to carry both across the face.
        t.Face(new PixelPattern(
            "hLLhhLLh",
            "dLLddLLd",
            "ssssssss",
            "sWissiWs",
            "sWissiWs",
            "cssssssc",
            "ssmssmss",
            "sssmmsss"),
            Palette.Of(('h', hair), ('L', lens), ('d', strap), ('s', skin), ('W', Color32.White), ('i', Ink.Hex("#1a1008")),
                ('c', Ink.Hex("#b86a58")), ('m', Ink.Hex("#4a2014"))));
    }

    public static void Jet(Texture2D t)
    {
        Color32 white = Ink.Hex("#f2f4f7"), orange = Ink.Hex("#ff7a1a"), grey = Ink.Hex("#5b6270"), visor = Ink.Hex("#1b2838"),
            shine = Ink.Hex("#6fd8ff");
        t.Suit(white, white, white);
        t.Pattern(SkinPart.Body, BoxFace.Front, 0, 1, new PixelPattern("oo....oo", ".oo..oo.", "..oooo..", "...oo..."), Palette.Of(('o', orange)));
        // Columns 2 to 5 centre the panel on an 8-wide back, and rows 1 to 7 end it just above the
        // belt at row 8.
        t.FillFaceRect(SkinPart.Body, BoxFace.Back, 2, 1, 4, 7, grey);
        t.Belt(8, 1, grey, orange);
        t.Sleeves(3, orange);
        t.Gloves(3, grey);
        foreach (var leg in SkinPainter.Legs) t.FillBand(leg, 4, 2, orange);
        t.Boots(3, grey, orange);

        t.Head(white);
        t.Face(new PixelPattern(
            "wwwwwwww",
            "wwwwwwww",
            "wvvvvvvw",
            "wvEvvEsw",
            "wvEvvEvw",
            "wwvvvvww",
            "wwwggwww",
            "wwwwwwww"),
            Palette.Of(('w', white), ('v', visor), ('E', shine), ('s', Color32.White), ('g', grey)));
        // Columns 3 and 4 of 8 keep the stripe on the centre line.
        t.FillFaceRect(SkinPart.Head, BoxFace.Top, 3, 0, 2, 8, orange);
        t.FillFaceRect(SkinPart.Head, BoxFace.Left, 3, 3, 2, 2, grey);
        t.FillFaceRect(SkinPart.Head, BoxFace.Right, 3, 3, 2, 2, grey);
    }

    public static void Mystic(Texture2D t)
    {
        Color32 violet = Ink.Hex("#4b2a8a"), violetDark = Ink.Hex("#35206a"), gold = Ink.Hex("#ffd24a"), lavender = Ink.Hex("#b08ee8"),
            skin = Ink.Hex("#f2c8a4"), hair = Ink.Hex("#eceaf6"), eye = Ink.Hex("#5ff0ff");
        var stars = new PixelPattern("g.......", "........", "....g...", "........", "..g.....", ".......g");
        t.Suit(violet, violet, violetDark);
        // Stars go on after the suit and before the trim, so sash, gloves and boots stay plain.
        // The loop includes the head, so Head must come later. The 6-row pattern fits the 12-row
        // band twice.
        foreach (var part in SkinPainter.Parts) t.TileBand(part, 0, 12, stars, Palette.Of(('g', gold)));
        t.FillBand(SkinPart.Body, 0, 1, lavender);
        t.Sash(lavender, 2);
        foreach (var arm in SkinPainter.Arms) t.FillBand(arm, 8, 1, lavender);
        t.Gloves(3, skin);
        foreach (var leg in SkinPainter.Legs) t.FillBand(leg, 8, 1, gold);
        t.Boots(2, violetDark, Ink.Darker(violetDark, 0.4f));

        t.Head(skin);
        t.Hair(hair, 2, 8, 8);
        // Keys are case-sensitive: E is the eye colour, e a white glint at the upper left of both
        // eyes, not mirrored.
        t.Face(new PixelPattern(
            "hhhhhhhh",
            "hhshhshh",
            "hssssssh",
            "heEsseEh",
            "hEEssEEh",
            "hssssssh",
            "hssmmssh",
            "hssssssh"),
            Palette.Of(('h', hair), ('s', skin), ('E', eye), ('e', Color32.White), ('m', Ink.Hex("#9a4a5a"))));
    }
}
