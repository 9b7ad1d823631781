/*
 * Paints three heavy hero skins by layering fills, bands and text pictures on a texture the caller
 * owns. A later call replaces the pixels of an earlier one, so base colours come first and trims,
 * belts and faces follow. Rows count down from the top of a part, 0 to 11 on body, arms and legs.
 * The methods share no state, and the finishing Shade and Apply are left to the caller, as in
 * HeroSkins.Paint.
 */
using Shiftrun.Engine.Rendering;

namespace Shiftrun.Game.Content.Skins;

/// <summary>Punchers, big and heavy: Brute (a heavyweight in a striped vest), Boulder (stone blocks), Storm (a smith with steel gauntlets and a hammer).</summary>
static class PuncherSkins
{
    // A heavyweight in a charcoal vest with orange stripes and olive shorts; the big orange fists are silhouette pieces.
    public static void Brute(Texture2D t)
    {
        Color32 skin = Ink.Hex("#c98552"), vest = Ink.Hex("#34363c"), orange = Ink.Hex("#f25a24"), olive = Ink.Hex("#6b7a3a"),
            hair = Ink.Hex("#201814"), tape = Ink.Hex("#f4f0e4");
        t.Suit(vest, skin, olive);
        // Cuts the vest back to skin at the shoulders: two pixels on either side in row 0, one in
        // row 1. The dots leave the vest as it is.
        t.Pattern(SkinPart.Body, BoxFace.Front, 0, 0, new PixelPattern("ss....ss", "s......s"), Palette.Of(('s', skin)));
        foreach (var face in new[] { BoxFace.Front, BoxFace.Back })
        {
            // Covers rows 2 to 8, starting just under the shoulder cut-outs; the belt drawn next
            // takes row 8, so rows 2 to 7 remain visible.
            t.FillFaceRect(SkinPart.Body, face, 1, 2, 1, 7, orange);
            t.FillFaceRect(SkinPart.Body, face, 6, 2, 1, 7, orange);
        }
        t.Belt(8, 2, Ink.Darker(olive, 0.3f), tape);
        foreach (var arm in SkinPainter.Arms)
        {
            t.FillBand(arm, 1, 2, Ink.Lighter(skin, 0.15f));
            t.FillBand(arm, 5, 1, Ink.Darker(skin, 0.12f));
            // Rows 8 and 9, which join the tape-coloured Gloves in rows 10 and 11 into one wrap
            // four rows high.
            t.FillBand(arm, 8, 2, tape);
        }
        t.Gloves(2, tape);
        foreach (var leg in SkinPainter.Legs) t.FillBand(leg, 0, 5, olive);
        // Bare knees in rows 5 to 8, between shorts and boots: 5 + 4 + 3 = 12 rows, the full leg.
        foreach (var leg in SkinPainter.Legs) t.FillBand(leg, 5, 4, skin);
        t.Boots(3, Ink.Hex("#4a4038"), Ink.Hex("#1e1a16"));

        t.Head(skin);
        t.Hair(hair, 1, 1, 2);
        // Here '.' is a real palette key, a skin tone 10% darker, so the one dot in the brow row
        // is painted instead of skipped.
        t.Face(new PixelPattern(
            "kkkkkkkk",
            "ssssssss",
            "skkssk.s",
            "sWissiWs",
            "ssssssss",
            "sssttsss",
            "sdmmmmds",
            "sdddddds"),
            Palette.Of(('k', hair), ('s', skin), ('W', Color32.White), ('i', Ink.Hex("#2a1a10")), ('t', tape),
                ('m', Ink.Hex("#6a2a1a")), ('d', Ink.Darker(skin, 0.22f)), ('.', Ink.Darker(skin, 0.1f))));
    }

    /// <summary>
    /// Cracked stone made from one tiled picture over a flat base, with glowing chest and eyes
    /// added last.
    /// </summary>
    public static void Boulder(Texture2D t)
    {
        Color32 stone = Ink.Hex("#948a78"), crack = Ink.Hex("#4e463c"), light = Ink.Hex("#bab09c"), dark = Ink.Hex("#746a5c"),
            glow = Ink.Hex("#ffc84a");
        var cracks = new PixelPattern(
            "....d.......",
            "...d....L...",
            "...dd..LL...",
            ".....d......",
            "..........d.",
            "LL.......d..",
            "L.......dd..",
            "............",
            "......d.....",
            ".....d...L..",
            "..D.dd......",
            "..D.........");
        var ink = Palette.Of(('d', crack), ('L', light), ('D', dark));
        foreach (var part in SkinPainter.Parts)
        {
            // The base has to come before the tiles, since their '.' pixels leave whatever is
            // already there.
            t.FillPart(part, stone);
            t.TileBand(part, 0, 12, cracks, ink);
            t.TileFace(part, BoxFace.Top, new PixelPattern("....", ".L..", "...D", "L..."), ink);
        }
        // Grain runs before the arm bands, belt, chest glow and face, so those keep their flat
        // colours until the caller shades the skin.
        t.Grain(SkinPainter.Parts, 0.1f, 111);
        foreach (var arm in SkinPainter.Arms) t.FillBand(arm, 8, 1, crack);
        t.Belt(8, 1, crack);
        t.FrontPanel(3, 3, 2, 2, glow);
        // Unlike in Brute, '.' is missing from this palette, so the two dots in the last column
        // let the tiled, grained stone show through.
        t.Face(new PixelPattern(
            "LsssssdL",
            "sssssds.",
            "dddssddd",
            "sEEssEEs",
            "sDDssDDs",
            "ssssdsss",
            "sddddds.",
            "ssssssss"),
            Palette.Of(('s', stone), ('L', light), ('d', crack), ('E', glow), ('D', dark)));
    }

    public static void Storm(Texture2D t)
    {
        Color32 tunic = Ink.Hex("#2f7d4a"), leather = Ink.Hex("#7a4b2a"), copper = Ink.Hex("#e08a3c"), steel = Ink.Hex("#a8b2be"),
            steelDark = Ink.Hex("#6b7480"), trousers = Ink.Hex("#4b3828"), boot = Ink.Hex("#2e2016"), skin = Ink.Hex("#f0c09a"),
            ginger = Ink.Hex("#d9652b"), beard = Ink.Hex("#c0501e");
        t.Suit(tunic, tunic, trousers);
        t.Belt(6, 1, copper, Ink.Hex("#ffd080"));
        // The apron fills columns 1 to 6 from row 7 down, directly under the belt in row 6; the
        // copper studs sit on its top corners and the leg fills carry it on for five rows.
        t.FrontPanel(1, 7, 6, 5, leather);
        t.Plot(SkinPart.Body, BoxFace.Front, 1, 7, copper);
        t.Plot(SkinPart.Body, BoxFace.Front, 6, 7, copper);
        foreach (var leg in SkinPainter.Legs) t.FillFaceRect(leg, BoxFace.Front, 0, 0, 4, 5, leather);
        t.Sleeves(3, steel);
        foreach (var arm in SkinPainter.Arms) t.FillBand(arm, 2, 1, steelDark);
        // Fills rows 8 to 11 with a dark cuff in row 8. With the steel sleeves in rows 0 to 2, the
        // tunic colour stays visible on rows 3 to 7.
        t.Gloves(4, steel, steelDark);
        t.Boots(3, boot, Ink.Darker(boot, 0.3f));
        t.Grain(SkinPart.Body, 0.04f, 121);

        t.Head(skin);
        t.Hair(ginger, 1, 6, 7);
        t.Face(new PixelPattern(
            "SSSSSSSS",
            "gssssssg",
            "gbbssbbg",
            "gWissiWg",
            "gWissiWg",
            "gbbbbbbg",
            "bbbmmbbb",
            "bbbbbbbb"),
            Palette.Of(('S', steel), ('g', ginger), ('s', skin), ('b', beard), ('W', Color32.White), ('i', Ink.Hex("#2a3a20")),
                ('m', Ink.Hex("#7a2a1a"))));
        t.FillFace(SkinPart.Head, BoxFace.Top, steel);
        t.FillFaceRect(SkinPart.Head, BoxFace.Top, 3, 0, 2, 8, copper);
        t.Mask(0, 1, steelDark);
        // Runs after Mask so that the front's top row ends up plain steel, matching the 'S' row of
        // the face picture.
        t.FillFaceRect(SkinPart.Head, BoxFace.Front, 0, 0, 8, 1, steel);
    }
}
