/*
 * Paints three villains onto textures supplied by the caller. Each method sets a base suit, layers
 * armour, stripes or coat details over it, and finishes with the head, so moving a call changes
 * which layer ends up on top. The band fills touch just the four sides of a part; tops that need
 * another colour are filled separately. The methods share no state.
 */
using Shiftrun.Engine.Rendering;

namespace Shiftrun.Game.Content.Skins;

/// <summary>Villain looks, darker and heavier: Titan (bronze gladiator), Glider (gas mask, warning stripes), Octo (brass goggles, long coat).</summary>
static class VillainSkins
{
    // A burly gladiator: bronze plates over a maroon tunic, a bronze helmet with an eye slit over a grille; the horns are silhouette pieces.
    public static void Titan(Texture2D t)
    {
        Color32 bronze = Ink.Hex("#b07a3a"), bronzeDark = Ink.Hex("#6e4a22"), maroon = Ink.Hex("#6a1e2a"), leather = Ink.Hex("#3a2418"),
            slit = Ink.Hex("#140c08"), ember = Ink.Hex("#ffb040");
        t.Suit(maroon, maroon, maroon);
        // Dots keep the maroon tunic. The breastplate narrows from eight columns to two by row 4,
        // and leather strips hang at columns 0, 2, 5 and 7 on rows 8 and 9.
        t.Pattern(SkinPart.Body, BoxFace.Front, 0, 0, new PixelPattern(
            "bbbbbbbb",
            "bBbbbbBb",
            ".bBbbBb.",
            "..bbbb..",
            "...bb...",
            "........",
            "........",
            "llllllll",
            "l.l..l.l",
            "l.l..l.l"), Palette.Of(('b', bronze), ('B', bronzeDark), ('l', leather)));
        t.Belt(7, 1, leather, bronze);
        foreach (var arm in SkinPainter.Arms)
        {
            // The shoulder plate takes rows 0 to 2, then its lowest row is darkened as a rim, so
            // these two fills cannot swap. The top face is outside the band and gets its own fill,
            // and rows 7 to 9 become a leather bracer.
            t.FillBand(arm, 0, 3, bronze);
            t.FillBand(arm, 2, 1, bronzeDark);
            t.FillFace(arm, BoxFace.Top, bronze);
            t.FillBand(arm, 7, 3, leather);
        }
        t.Gloves(2, bronzeDark);
        // Greaves cover rows 5 to 8 with a dark rim on row 5; the rim must be painted second.
        foreach (var leg in SkinPainter.Legs) { t.FillBand(leg, 5, 4, bronze); t.FillBand(leg, 5, 1, bronzeDark); }
        t.Boots(3, leather, Ink.Darker(leather, 0.4f));
        // Parts includes the head, but Head repaints it right after this, so the helmet stays
        // smooth while body and limbs keep the grain.
        t.Grain(SkinPainter.Parts, 0.04f, 161);

        t.Head(bronze);
        // The eye slit spans rows 2 and 3 with embers glowing on the lower row, and the grille's
        // dark bars fill columns 1, 3, 4 and 6 of rows 5 and 6.
        t.Face(new PixelPattern(
            "BbbbbbbB",
            "bBBBBBBb",
            "bsssssSb",
            "beesseeb",
            "bbbbbbbb",
            "bsbssbsb",
            "bsbssbsb",
            "BbbbbbbB"),
            Palette.Of(('b', bronze), ('B', bronzeDark), ('s', slit), ('S', Ink.Darker(bronze, 0.5f)), ('e', ember)));
        // A dark ridge runs along the middle of the helmet's top, and the next two fills add a rim
        // on row 7 of both sides.
        t.FillFaceRect(SkinPart.Head, BoxFace.Top, 3, 0, 2, 8, bronzeDark);
        t.FillFaceRect(SkinPart.Head, BoxFace.Left, 0, 7, 8, 1, bronzeDark);
        t.FillFaceRect(SkinPart.Head, BoxFace.Right, 0, 7, 8, 1, bronzeDark);
    }

    /// <summary>
    /// A dark suit with warning stripes on chest, arms and legs, and a gas mask for a face.
    /// </summary>
    public static void Glider(Texture2D t)
    {
        Color32 black = Ink.Hex("#1f1f24"), grey = Ink.Hex("#3c3c46"), yellow = Ink.Hex("#eedc2a"), lens = Ink.Hex("#ff8a2a");
        // Each row shifts the yellow pair one column right and wraps it at the edge, so repeats
        // join into diagonals. Round a part the join is seamless when the band width is a multiple
        // of four.
        var stripes = new PixelPattern("yy..", ".yy.", "..yy", "y..y");
        var ink = Palette.Of(('y', yellow), ('.', black));
        t.Suit(black, black, black);
        // The pattern starts again at its first row in each band, so the two-row leg bands show
        // just its first two rows. Both characters are in the palette, so the stripes cover
        // whatever lies below.
        t.TileBand(SkinPart.Body, 7, 3, stripes, ink);
        foreach (var arm in SkinPainter.Arms) t.TileBand(arm, 0, 3, stripes, ink);
        foreach (var leg in SkinPainter.Legs) t.TileBand(leg, 4, 2, stripes, ink);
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

    /// <summary>
    /// A long rust coat with dark lapels and brass buttons, under brass goggles and grey hair.
    /// </summary>
    public static void Octo(Texture2D t)
    {
        Color32 rust = Ink.Hex("#7a3e22"), dark = Ink.Hex("#4a2414"), brass = Ink.Hex("#d8aa4a"), leather = Ink.Hex("#3a2418"),
            lens = Ink.Hex("#3ff0c8"), skin = Ink.Hex("#e8c0a0"), grey = Ink.Hex("#b8b8c0"), trousers = Ink.Hex("#2e2420");
        t.Suit(rust, rust, trousers);
        // The lapels start at the outer columns and close to columns 3 and 4 on row 5, with brass
        // buttons at columns 2 and 5 on rows 2 and 4.
        t.Pattern(SkinPart.Body, BoxFace.Front, 0, 0, new PixelPattern(
            "dd....dd",
            ".d....d.",
            ".dB..Bd.",
            "..d..d..",
            "..B..B..",
            "...dd..."), Palette.Of(('d', dark), ('B', brass)));
        t.Belt(7, 1, leather, brass);
        t.FillFaceRect(SkinPart.Body, BoxFace.Front, 5, 8, 2, 2, leather);
        // Five rust rows at the top of the legs carry the coat on below the body. The next loop
        // darkens row 4 as its hem, so it has to run second.
        foreach (var leg in SkinPainter.Legs) t.FillBand(leg, 0, 5, rust);
        foreach (var leg in SkinPainter.Legs) t.FillBand(leg, 4, 1, dark);
        foreach (var arm in SkinPainter.Arms) t.FillBand(arm, 8, 1, brass);
        t.Gloves(3, leather);
        t.Boots(3, leather, Ink.Darker(leather, 0.4f));
        t.Grain(SkinPart.Body, 0.05f, 181);

        t.Head(skin);
        // Hair starts at row 2 on back and sides, which leaves the crown bare. The shared Hair
        // helper would fill the top face and the first rows as well.
        t.FillFaceRect(SkinPart.Head, BoxFace.Back, 0, 2, 8, 5, grey);
        t.FillFaceRect(SkinPart.Head, BoxFace.Left, 0, 2, 8, 5, grey);
        t.FillFaceRect(SkinPart.Head, BoxFace.Right, 0, 2, 8, 5, grey);
        // The goggle strap lies over the grey hair, so it follows those fills. The face picture
        // then replaces its front part with the brass rims and lenses.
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
