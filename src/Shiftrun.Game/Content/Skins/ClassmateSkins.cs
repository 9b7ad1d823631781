/*
 * Paints four classroom looks, pixel by pixel, onto a texture the caller supplies.
 * ClassroomSkins.Paint creates the skin, picks the painter by the character's number, and shades
 * and applies the texture afterwards, so the methods here leave those steps to it. Each method
 * starts with a suit in base colours, lays clothing details over it and then paints the head.
 * Later calls cover earlier ones on the same pixels, so their order is part of the picture. The
 * methods share no state and do not call each other.
 */
using Shiftrun.Engine.Rendering;

namespace Shiftrun.Game.Content.Skins;

/// <summary>Classroom looks: the teacher, the tall grandpa, the sprout kid and the sunny round-faced kid.</summary>
static class ClassmateSkins
{
    public static void Teacher(Texture2D t)
    {
        Color32 skin = Ink.Hex("#e8b890"), hair = Ink.Hex("#4a3020"), cardigan = Ink.Hex("#2f8a86"), shirt = Ink.Hex("#f6f4ee"),
            tie = Ink.Hex("#d8463a"), trousers = Ink.Hex("#5a5f6a"), shoe = Ink.Hex("#6a4028"), frame = Ink.Hex("#8a4a3a");
        t.Suit(cardigan, cardigan, trousers);
        // The shirt spans columns 2 to 5 of the chest. The tie must follow it, on the middle
        // columns 3 and 4: rows 1 to 6 for its length, then a darker knot on row 0.
        t.FrontPanel(2, 0, 4, 12, shirt);
        t.FrontPanel(3, 1, 2, 6, tie);
        t.FrontPanel(3, 0, 2, 1, Ink.Darker(tie, 0.2f));
        t.Plot(SkinPart.Body, BoxFace.Front, 1, 5, Ink.Hex("#f2d070"));
        t.Plot(SkinPart.Body, BoxFace.Front, 6, 5, Ink.Hex("#f2d070"));
        // The suit colours the whole arm, so bare hands are "gloves" in skin colour. An arm has 12
        // rows: a hand of 3 takes rows 9 to 11 and the dark cuff sits just above on row 8. Change
        // the two numbers together.
        t.Gloves(3, skin);
        foreach (var arm in SkinPainter.Arms) t.FillBand(arm, 8, 1, Ink.Darker(cardigan, 0.2f));
        t.Belt(10, 1, Ink.Hex("#3a2a22"), Ink.Hex("#c0c0c8"));
        t.Boots(2, shoe, Ink.Darker(shoe, 0.4f));
        t.Grain(SkinPart.Body, 0.03f, 201);

        t.Head(skin);
        t.Hair(hair, 2, 3, 7);
        // One character is one pixel of the 8 by 8 front of the head. It comes after the hair so
        // that the fringe, parting and glasses drawn here are what shows on the front.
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

    // A tall grandpa: a mustard cardigan over a checked shirt, round dark glasses, a grey moustache and a bald crown.
    public static void Lanky(Texture2D t)
    {
        Color32 skin = Ink.Hex("#e8c0a0"), grey = Ink.Hex("#c8c8cc"), cardigan = Ink.Hex("#d0a040"), shirtA = Ink.Hex("#f4f0e8"),
            shirtB = Ink.Hex("#8ab0d8"), cords = Ink.Hex("#6a4a30"), shoe = Ink.Hex("#3a2a20"), frame = Ink.Hex("#2a2a30");
        t.Suit(cardigan, cardigan, cords);
        t.Pattern(SkinPart.Body, BoxFace.Front, 2, 0, new PixelPattern(
            "abab",
            "baba",
            "abab",
            "baba",
            "abab",
            "baba",
            "abab",
            "baba"), Palette.Of(('a', shirtA), ('b', shirtB)));
        // Gives rows 2, 5 and 8: three buttons on column 1, just beside the shirt, which starts at
        // column 2.
        for (int row = 2; row <= 8; row += 3) t.Plot(SkinPart.Body, BoxFace.Front, 1, row, Ink.Darker(cardigan, 0.4f));
        foreach (var arm in SkinPainter.Arms) t.FillFaceRect(arm, BoxFace.Left, 1, 5, 2, 2, Ink.Darker(cardigan, 0.3f));
        foreach (var arm in SkinPainter.Arms) t.FillBand(arm, 9, 1, Ink.Darker(cardigan, 0.2f));
        t.Gloves(2, skin);
        t.Boots(2, shoe, Ink.Darker(shoe, 0.4f));
        t.Grain(SkinPart.Body, 0.05f, 205);

        t.Head(skin);
        // Only rows 3 to 5 of the back and sides turn grey. With no Hair call, the top keeps the
        // skin colour from Head, which makes the bald crown.
        t.FillFaceRect(SkinPart.Head, BoxFace.Back, 0, 3, 8, 3, grey);
        t.FillFaceRect(SkinPart.Head, BoxFace.Left, 0, 3, 8, 3, grey);
        t.FillFaceRect(SkinPart.Head, BoxFace.Right, 0, 3, 8, 3, grey);
        // Here '.' is an ordinary palette key, a slightly darker skin tone, and not a gap as in
        // the chest and sprout patterns of Sprout.
        t.Face(new PixelPattern(
            "ssssssss",
            "gssssssg",
            "gffssffg",
            "fWiffiWf",
            "sffssffs",
            "sssssss.",
            "sggggggs",
            "sssmmsss"),
            Palette.Of(('s', skin), ('g', grey), ('f', frame), ('W', Color32.White), ('i', Ink.Hex("#2a2a3a")), ('m', Ink.Hex("#9a5a4a")),
                ('.', Ink.Darker(skin, 0.1f))));
    }

    // A kid in a plain green hoodie with a leaf on the chest and a two-leaf sprout growing from brown hair.
    public static void Sprout(Texture2D t)
    {
        Color32 leaf = Ink.Hex("#58b848"), leafDark = Ink.Hex("#2e7a2a"), skin = Ink.Hex("#f2c8a0"), hair = Ink.Hex("#7a4a2a"),
            jeans = Ink.Hex("#c89a5a");
        t.Suit(leaf, leaf, jeans);
        // '.' has no colour in this palette, so the hoodie shows through around the leaf.
        t.Pattern(SkinPart.Body, BoxFace.Front, 2, 2, new PixelPattern(
            "..LL",
            ".LLL",
            "LLL.",
            "dL..",
            "d..."), Palette.Of(('L', Color32.White), ('d', leafDark)));
        t.FillBand(SkinPart.Body, 11, 1, leafDark);
        foreach (var arm in SkinPainter.Arms) t.FillBand(arm, 9, 1, leafDark);
        t.Gloves(2, skin);
        t.Boots(2, Ink.Hex("#f4f4f0"), Ink.Hex("#3a8a34"));

        t.Head(skin);
        t.Hair(hair, 1, 3, 6);
        t.Face(new PixelPattern(
            "hhhLLhhh",
            "hsssssss",
            "ssssssss",
            "sWissiWs",
            "sWissiWs",
            "srssssrs",
            "sssmmsss",
            "ssssssss"),
            Palette.Of(('h', hair), ('L', leaf), ('s', skin), ('W', Color32.White), ('i', Ink.Hex("#2a3a1a")), ('r', Ink.Hex("#f09a86")),
                ('m', Ink.Hex("#9a4634"))));
        // The plain hair goes first, as the sprout is drawn into it. The pattern starts at column
        // 1, so its two stalk pixels land on columns 3 and 4, in line with the two leaf pixels in
        // the top row of the face. Move both together.
        t.FillFace(SkinPart.Head, BoxFace.Top, hair);
        t.Pattern(SkinPart.Head, BoxFace.Top, 1, 2, new PixelPattern(
            "LL..LL",
            "LLddLL",
            "..dd.."), Palette.Of(('L', leaf), ('d', leafDark)));
    }

    public static void Sunny(Texture2D t)
    {
        Color32 face = Ink.Hex("#ffd98a"), hair = Ink.Hex("#e0702a"), shorts = Ink.Hex("#3f6fb8"), shoe = Ink.Hex("#f5f5f2");
        Color32[] rainbow = [Ink.Hex("#ff5a5a"), Ink.Hex("#ff9a3a"), Ink.Hex("#ffd83a"), Ink.Hex("#6ad04a"), Ink.Hex("#4aa8f0"), Ink.Hex("#9a6af0")];
        // Arms and legs take the face colour, so they are bare skin without a Gloves call; stripes
        // and shorts then cover parts of them.
        t.Suit(rainbow[0], face, face);
        // Six colours over 12 rows, two rows each: rows 0 and 1 use index 0, rows 10 and 11 use
        // index 5. More rows would run past the end of the array.
        for (int row = 0; row < 12; row++) t.FillBand(SkinPart.Body, row, 1, rainbow[row / 2]);
        foreach (var arm in SkinPainter.Arms)
        {
            // Four rows give indices 0, 0, 1, 1, so the short sleeves line up with the top two
            // stripes of the body.
            for (int row = 0; row < 4; row++) t.FillBand(arm, row, 1, rainbow[row / 2]);
            t.FillFace(arm, BoxFace.Top, rainbow[0]);
        }
        t.Shorts(0, 5, shorts);
        t.Boots(2, shoe, Ink.Hex("#ff5a5a"));

        // The head is hair colour all over; skin appears only where the face pattern puts it.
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
