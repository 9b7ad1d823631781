/*
 * Each method paints one character's whole skin into the texture it is given. ClassroomSkins keeps
 * these methods in its painter table, calls one with a new texture and then runs Shade and Apply
 * itself, so no painter here does. The order of calls is the order of drawing: Suit lays the base
 * colours, later calls paint details over them, and the head section comes last. The painters
 * share no state.
 */
using Shiftrun.Engine.Rendering;

namespace Shiftrun.Game.Content.Skins;

/// <summary>Classroom looks: the teacher, the bearded elder, the leafy kid and the sunny round-faced kid.</summary>
static class ClassmateSkins
{
    public static void Teacher(Texture2D t)
    {
        Color32 skin = Ink.Hex("#e8b890"), hair = Ink.Hex("#4a3020"), cardigan = Ink.Hex("#2f8a86"), shirt = Ink.Hex("#f6f4ee"),
            tie = Ink.Hex("#d8463a"), trousers = Ink.Hex("#5a5f6a"), shoe = Ink.Hex("#6a4028"), frame = Ink.Hex("#8a4a3a");
        t.Suit(cardigan, cardigan, trousers);
        t.FrontPanel(2, 0, 4, 12, shirt);
        t.FrontPanel(3, 1, 2, 6, tie);
        t.FrontPanel(3, 0, 2, 1, Ink.Darker(tie, 0.2f));
        // The shirt panel fills columns 2 to 5, so columns 1 and 6 put these dots on the cardigan
        // just beside its edges.
        t.Plot(SkinPart.Body, BoxFace.Front, 1, 5, Ink.Hex("#f2d070"));
        t.Plot(SkinPart.Body, BoxFace.Front, 6, 5, Ink.Hex("#f2d070"));
        t.Gloves(3, skin);
        // Row 8 is directly above the three hand rows coloured by Gloves, so the darker line reads
        // as a cuff.
        foreach (var arm in SkinPainter.Arms) t.FillBand(arm, 8, 1, Ink.Darker(cardigan, 0.2f));
        t.Belt(10, 1, Ink.Hex("#3a2a22"), Ink.Hex("#c0c0c8"));
        t.Boots(2, shoe, Ink.Darker(shoe, 0.4f));
        t.Grain(SkinPart.Body, 0.03f, 201);

        t.Head(skin);
        t.Hair(hair, 2, 3, 7);
        // The pattern is 8x8 and each letter has a colour, so it repaints the whole front of the
        // head. It has to follow Hair, and the fringe seen from the front is the one drawn here.
        t.Face(new PixelPattern(
            "hhhhhhhh",
            "hsshhhhh",
            "sffssffs",
            "fWiffiWf",
            "sWissiWs",
            "ssssssss",
            "sssmmsss",
            "ssssssss"),
            Palette.Of(('h', hair), ('s', skin), ('f', frame), ('W', Color32.White), ('i', Ink.Hex("#3a2a1e")), ('m', Ink.Hex("#9a4634"))));
    }

    public static void Elder(Texture2D t)
    {
        Color32 skin = Ink.Hex("#e8c0a0"), beard = Ink.Hex("#f2f2ee"), beardShade = Ink.Hex("#cfd0d6"), robe = Ink.Hex("#2a3f8a"),
            gold = Ink.Hex("#f0c040"), sandal = Ink.Hex("#8a5a30"), glass = Ink.Hex("#c8a040");
        t.Suit(robe, robe, robe);
        // The beard hangs over rows 0 to 7 and narrows from six columns to two, so the belt on row
        // 8 starts right under its tip. Palette letters are case-sensitive: 'b' and 'B' are
        // different colours.
        t.Pattern(SkinPart.Body, BoxFace.Front, 0, 0, new PixelPattern(
            ".bbbbbb.",
            ".bbbbbb.",
            ".bBbbBb.",
            "..bbbb..",
            "..bBbb..",
            "..bbbb..",
            "...bb...",
            "...bb..."), Palette.Of(('b', beard), ('B', beardShade)));
        t.Belt(8, 1, gold);
        foreach (var leg in SkinPainter.Legs) t.FillBand(leg, 9, 1, gold);
        t.Gloves(2, skin);
        foreach (var arm in SkinPainter.Arms) t.FillBand(arm, 9, 1, gold);
        t.Boots(2, skin, sandal);
        t.Grain(SkinPart.Body, 0.03f, 205);

        t.Head(skin);
        // The back and both sides turn white from row 2 down, the row where the face pattern gets
        // its first white pixels. Rows 0 and 1 stay skin-coloured all round, which makes the crown
        // bald.
        t.FillFaceRect(SkinPart.Head, BoxFace.Back, 0, 2, 8, 6, beard);
        t.FillFaceRect(SkinPart.Head, BoxFace.Left, 0, 2, 8, 6, beard);
        t.FillFaceRect(SkinPart.Head, BoxFace.Right, 0, 2, 8, 6, beard);
        t.Face(new PixelPattern(
            "ssssssss",
            "ssssssss",
            "bbbssbbb",
            "sgiggigs",
            "ssssssss",
            "sbbbbbbs",
            "bbbmmbbb",
            "bbbbbbbb"),
            Palette.Of(('s', skin), ('b', beard), ('g', glass), ('i', Ink.Hex("#2a2a3a")), ('m', Ink.Hex("#9a5a4a"))));
    }

    public static void Leafy(Texture2D t)
    {
        Color32 leaf = Ink.Hex("#58b848"), leafDark = Ink.Hex("#3a8a34"), vein = Ink.Hex("#9ae07a"), skin = Ink.Hex("#f2c8a0"),
            trunk = Ink.Hex("#c89a5a");
        var leaves = new PixelPattern("d..v..", ".d..v.", "..d...", "v...d.", ".v...d", "......");
        var ink = Palette.Of(('d', leafDark), ('v', vein));
        t.Suit(leaf, leaf, trunk);
        t.TileBand(SkinPart.Body, 0, 12, leaves, ink);
        // The leaves stop after rows 0 to 8, which leaves the last three rows of the arm to
        // Gloves.
        foreach (var arm in SkinPainter.Arms) t.TileBand(arm, 0, 9, leaves, ink);
        t.Gloves(3, skin);
        t.Belt(10, 1, Ink.Darker(trunk, 0.35f));
        t.Boots(2, leafDark, Ink.Darker(leafDark, 0.3f));

        t.Head(leaf);
        // This has to run before Face, whose full 8x8 pattern then replaces the leaves on the
        // front.
        t.TileBand(SkinPart.Head, 0, 8, leaves, ink);
        t.Face(new PixelPattern(
            "llllllll",
            "lvllllvl",
            "lssssssl",
            "sWissiWs",
            "sWissiWs",
            "srssssrs",
            "lssmmssl",
            "llssssll"),
            Palette.Of(('l', leaf), ('v', vein), ('s', skin), ('W', Color32.White), ('i', Ink.Hex("#2a3a1a")), ('r', Ink.Hex("#f09a86")),
                ('m', Ink.Hex("#9a4634"))));
        t.TileFace(SkinPart.Head, BoxFace.Top, new PixelPattern("ld", "dl"), Palette.Of(('l', leaf), ('d', leafDark)));
        // Columns and rows 3 and 4 are the middle of the 8x8 top; drawn before the checker, this
        // spot would be lost.
        t.FillFaceRect(SkinPart.Head, BoxFace.Top, 3, 3, 2, 2, vein);
    }

    public static void Sunny(Texture2D t)
    {
        Color32 face = Ink.Hex("#ffd98a"), hair = Ink.Hex("#e0702a"), shorts = Ink.Hex("#3f6fb8"), shoe = Ink.Hex("#f5f5f2");
        Color32[] rainbow = [Ink.Hex("#ff5a5a"), Ink.Hex("#ff9a3a"), Ink.Hex("#ffd83a"), Ink.Hex("#6ad04a"), Ink.Hex("#4aa8f0"), Ink.Hex("#9a6af0")];
        t.Suit(rainbow[0], face, face);
        // Integer division gives each colour two rows: rows 0 and 1 take index 0, rows 10 and 11
        // take index 5. Twelve rows use up the six colours exactly, so another row would need
        // another colour.
        for (int row = 0; row < 12; row++) t.FillBand(SkinPart.Body, row, 1, rainbow[row / 2]);
        foreach (var arm in SkinPainter.Arms)
        {
            // Only rows 0 to 3 are striped, with the first two colours at the same heights as on
            // the body. Below them the skin colour from Suit stays visible, so the sleeves look
            // short.
            for (int row = 0; row < 4; row++) t.FillBand(arm, row, 1, rainbow[row / 2]);
            t.FillFace(arm, BoxFace.Top, rainbow[0]);
        }
        t.Shorts(0, 5, shorts);
        t.Boots(2, shoe, Ink.Hex("#ff5a5a"));

        t.Head(hair);
        t.Face(new PixelPattern(
            "hhhhhhhh",
            "hhyyyyhh",
            "hyyyyyyh",
            "yykyykyy",
            "yykyykyy",
            "ycyyyycy",
            "hymmmmyh",
            "hhyttyhh"),
            Palette.Of(('h', hair), ('y', face), ('k', Ink.Hex("#3a2410")), ('c', Ink.Hex("#ff9a8a")), ('m', Ink.Hex("#8a2a1a")),
                ('t', Ink.Hex("#ff7a8a"))));
    }
}
