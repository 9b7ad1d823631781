/*
 * Paints three heavy villain outfits, one per method, onto the texture it is handed. A method sets
 * the base suit, layers armour, straps or coat parts over it, and only then paints the head,
 * finishing with the face and, in two of the looks, lines that carry on over the other head faces.
 * Many details are made by filling a band and then recolouring one row of it, so swapping such a
 * pair loses the detail.
 */
using Shiftrun.Engine.Rendering;

namespace Shiftrun.Game.Content.Skins;

/// <summary>Villain looks, darker and heavier: Warlord (heavy plate, red glow), Hazard (gas mask, warning stripes), Gearhead (brass goggles, long coat).</summary>
static class VillainSkins
{
    public static void Warlord(Texture2D t)
    {
        Color32 gun = Ink.Hex("#3b404c"), plate = Ink.Hex("#59606f"), dark = Ink.Hex("#202329"), red = Ink.Hex("#ff3344");
        t.Suit(gun, gun, gun);
        t.FrontPanel(1, 1, 6, 6, plate);
        t.Pattern(SkinPart.Body, BoxFace.Front, 0, 0, new PixelPattern(
            "dddddddd",
            "dp....pd",
            "d.prrp.d",
            "d.prrp.d",
            "dp....pd",
            "ddppppdd"), Palette.Of(('d', dark), ('r', red)));
        t.Belt(8, 1, dark, red);
        foreach (var arm in SkinPainter.Arms)
        {
            t.FillBand(arm, 0, 4, plate);
            // Recolours the last of the four plate rows just filled, so rows 0 to 2 stay plate and
            // row 3 becomes the dark rim.
            t.FillBand(arm, 3, 1, dark);
            t.FillFace(arm, BoxFace.Top, plate);
        }
        t.Gloves(4, dark, red);
        foreach (var leg in SkinPainter.Legs) { t.FillBand(leg, 4, 2, plate); t.FillBand(leg, 6, 1, dark); }
        t.Boots(4, dark, Ink.Darker(dark, 0.4f));
        // The grain runs before the head is painted, so the head keeps its flat colours.
        t.Grain(SkinPainter.Parts, 0.03f, 161);

        t.Head(gun);
        t.Face(new PixelPattern(
            "gggddggg",
            "gppppppg",
            "dPppppPd",
            "dRRddRRd",
            "gggggggg",
            "gdgddgdg",
            "gdgddgdg",
            "gggggggg"),
            Palette.Of(('g', gun), ('p', plate), ('P', dark), ('d', dark), ('R', red)));
        // These lines continue the face pattern: the top stripe meets the dark pixels at columns 3
        // and 4 of face row 0, and the side lines meet the dark ends of the visor in row 3. Move
        // them together with the pattern.
        t.FillFaceRect(SkinPart.Head, BoxFace.Top, 3, 0, 2, 8, dark);
        t.FillFaceRect(SkinPart.Head, BoxFace.Left, 0, 3, 8, 1, dark);
        t.FillFaceRect(SkinPart.Head, BoxFace.Right, 0, 3, 8, 1, dark);
    }

    public static void Hazard(Texture2D t)
    {
        Color32 black = Ink.Hex("#1f1f24"), grey = Ink.Hex("#3c3c46"), yellow = Ink.Hex("#eedc2a"), lens = Ink.Hex("#b8ff4a");
        var stripes = new PixelPattern("yy..", ".yy.", "..yy", "y..y");
        // Here '.' has a colour of its own, so the stripes are opaque and cover whatever lies
        // below them. The pattern shifts one column per row and wraps after four, which gives
        // unbroken diagonals.
        var ink = Palette.Of(('y', yellow), ('.', black));
        t.Suit(black, black, black);
        t.TileBand(SkinPart.Body, 7, 3, stripes, ink);
        foreach (var arm in SkinPainter.Arms) t.TileBand(arm, 0, 3, stripes, ink);
        foreach (var leg in SkinPainter.Legs) t.TileBand(leg, 4, 2, stripes, ink);
        // The panel covers rows 0 to 6 and stops where the warning stripes begin at row 7.
        t.FrontPanel(3, 0, 2, 7, grey);
        t.Gloves(3, grey);
        t.Boots(3, grey, Ink.Darker(grey, 0.4f));

        t.Head(black);
        t.Face(new PixelPattern(
            "bbbbbbbb",
            "bggbbggb",
            "gLLggLLg",
            "gLlggLlg",
            "bggyyggb",
            "bbgyygbb",
            "bbgyygbb",
            "bbbggbbb"),
            Palette.Of(('b', black), ('g', grey), ('L', lens), ('l', Ink.Darker(lens, 0.35f)), ('y', yellow)));
        t.FillFaceRect(SkinPart.Head, BoxFace.Top, 3, 0, 2, 8, yellow);
    }

    public static void Gearhead(Texture2D t)
    {
        Color32 rust = Ink.Hex("#7a3e22"), dark = Ink.Hex("#4a2414"), brass = Ink.Hex("#d8aa4a"), leather = Ink.Hex("#3a2418"),
            lens = Ink.Hex("#3ff0c8"), skin = Ink.Hex("#e8c0a0"), grey = Ink.Hex("#b8b8c0"), trousers = Ink.Hex("#2e2420");
        t.Suit(rust, rust, trousers);
        t.Pattern(SkinPart.Body, BoxFace.Front, 0, 0, new PixelPattern(
            "dd....dd",
            ".d....d.",
            ".dB..Bd.",
            "..d..d..",
            "..B..B..",
            "...dd..."), Palette.Of(('d', dark), ('B', brass)));
        t.Belt(7, 1, leather, brass);
        t.FillFaceRect(SkinPart.Body, BoxFace.Front, 5, 8, 2, 2, leather);
        foreach (var leg in SkinPainter.Legs) t.FillBand(leg, 0, 5, rust);
        // Turns the last of the five coat rows into a hem: rows 0 to 3 stay rust and row 4 is
        // dark.
        foreach (var leg in SkinPainter.Legs) t.FillBand(leg, 4, 1, dark);
        foreach (var arm in SkinPainter.Arms) t.FillBand(arm, 8, 1, brass);
        t.Gloves(3, leather);
        t.Boots(3, leather, Ink.Darker(leather, 0.4f));
        t.Grain(SkinPart.Body, 0.05f, 181);

        t.Head(skin);
        t.FillFaceRect(SkinPart.Head, BoxFace.Back, 0, 2, 8, 5, grey);
        t.FillFaceRect(SkinPart.Head, BoxFace.Left, 0, 2, 8, 5, grey);
        t.FillFaceRect(SkinPart.Head, BoxFace.Right, 0, 2, 8, 5, grey);
        // The strap has to follow the grey fills, which cover rows 2 to 6 of the back and sides
        // and would hide it at row 3.
        t.Mask(3, 1, leather);
        t.Face(new PixelPattern(
            "ssssssss",
            "hkksskkh",
            "hBBssBBh",
            "BLLBBLLB",
            "hBBssBBh",
            "hshhhhsh",
            "hsmssmsh",
            "hssssssh"),
            Palette.Of(('s', skin), ('h', grey), ('k', Ink.Hex("#5a5a62")), ('B', brass), ('L', lens), ('m', Ink.Hex("#6a3020"))));
    }
}
