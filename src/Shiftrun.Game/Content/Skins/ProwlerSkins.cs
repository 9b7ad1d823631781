/*
 * Paints two hero skins straight onto a texture the caller supplies. Each method lays a base suit
 * first, then body details, then the head and face, and later calls overwrite earlier pixels, so
 * the order of calls decides what is seen. Neither method calls Shade or Apply; HeroSkins.Paint
 * does both after a design has painted.
 */
using Shiftrun.Engine.Rendering;

namespace Shiftrun.Game.Content.Skins;

/// <summary>The other climbers: Grappler (a flying-squirrel suit with an aviator cap) and Lynx (a spotted cat suit with claws).</summary>
static class ProwlerSkins
{
    public static void Grappler(Texture2D t)
    {
        Color32 chestnut = Ink.Hex("#b8662c"), cream = Ink.Hex("#f6dfb8"), stripe = Ink.Hex("#6a3a18"), cap = Ink.Hex("#7a4a24"),
            skin = Ink.Hex("#f0c39a"), lens = Ink.Hex("#ffe08a"), frame = Ink.Hex("#ff9a2a");
        t.Suit(chestnut, chestnut, chestnut);
        t.FrontPanel(2, 1, 4, 11, cream);
        foreach (var side in new[] { BoxFace.Left, BoxFace.Right }) t.FillFaceRect(SkinPart.Body, side, 1, 0, 2, 12, stripe);
        // These are the arm faces towards the body; ArmStripes below marks the opposite, outer
        // ones.
        t.FillFace(SkinPart.RightArm, BoxFace.Left, cream);
        t.FillFace(SkinPart.LeftArm, BoxFace.Right, cream);
        t.ArmStripes(stripe, 0, 10);
        t.Gloves(2, stripe);
        t.LegStripes(stripe, 0, 9);
        t.Boots(3, cap, stripe);
        // Comes after the front panel, which covers rows 1 to 11 and would otherwise hide the
        // belt's front and buckle at row 8.
        t.Belt(8, 1, stripe, frame);
        t.Grain(SkinPart.Body, 0.04f, 71);

        t.Head(skin);
        t.Hair(cap, 2, 7, 8);
        t.Face(new PixelPattern(
            "cFFccFFc",
            "FLLFFLLF",
            "cssssssc",
            "cWissiWc",
            "cWissiWc",
            "crssssrc",
            "cssmmssc",
            "cssssssc"),
            Palette.Of(('c', cap), ('F', frame), ('L', lens), ('s', skin), ('W', Color32.White), ('i', Ink.Hex("#3a2414")),
                ('r', Ink.Hex("#f09a86")), ('m', Ink.Hex("#8a4030"))));
        t.Mask(1, 1, frame);
        // Repeats the goggle row of the face picture after Mask, so the lenses end on top of
        // anything Mask painted there; edit both rows together.
        t.Face(new PixelPattern("FLLFFLLF"), Palette.Of(('F', frame), ('L', lens)), 0, 1);
    }

    public static void Lynx(Texture2D t)
    {
        Color32 amber = Ink.Hex("#f2a43a"), spot = Ink.Hex("#6a3a1a"), cream = Ink.Hex("#fff0d2"), mask = Ink.Hex("#4a2c14"),
            eye = Ink.Hex("#8ae84a"), nose = Ink.Hex("#e8708a");
        var spots = new PixelPattern("d.....", "......", "...d..", "....d.", "......", ".d....");
        t.Suit(amber, amber, amber);
        foreach (var part in SkinPainter.Parts) t.TileBand(part, 0, 12, spots, Palette.Of(('d', spot)));
        t.FrontPanel(3, 2, 2, 9, cream);
        t.Gloves(3, mask);
        // Claws: cream on alternate columns of the last row, drawn after Gloves because that fills
        // rows 9 to 11. The '.' columns keep the glove colour.
        foreach (var arm in SkinPainter.Arms)
            t.BandPattern(arm, 0, 11, new PixelPattern("w.w.w.w.w.w.w.w."), Palette.Of(('w', cream)));
        t.Boots(2, mask, Ink.Darker(mask, 0.3f));
        t.Belt(8, 1, mask, eye);

        t.Head(amber);
        t.TileBand(SkinPart.Head, 0, 8, spots, Palette.Of(('d', spot)));
        t.Face(new PixelPattern(
            "aaaaaaaa",
            "adaaaada",
            "kkkaakkk",
            "kGGkkGGk",
            "kkkaakkk",
            "aCCnnCCa",
            "aCCmmCCa",
            "aaCCCCaa"),
            Palette.Of(('a', amber), ('d', spot), ('k', mask), ('G', eye), ('C', cream), ('n', nose), ('m', Ink.Hex("#7a3a2a"))));
    }
}
