/*
 * Paints three heavy character skins by layering solid fills, small text patterns and trim on the
 * caller's texture. Each method covers large areas first and relies on later calls replacing
 * earlier pixels, so trim has to follow the fill it sits on. No state is kept between calls.
 */
using Shiftrun.Engine.Rendering;

namespace Shiftrun.Game.Content.Skins;

/// <summary>Punchers, big and heavy: Brawler (muscle and boxing gloves), Boulder (stone blocks), Anvil (a smith with steel gauntlets).</summary>
static class PuncherSkins
{
    public static void Brawler(Texture2D t)
    {
        Color32 skin = Ink.Hex("#c98552"), navy = Ink.Hex("#24397a"), white = Ink.Hex("#f4f4f0"), gold = Ink.Hex("#f2c230"),
            plate = Ink.Hex("#fff0a0"), red = Ink.Hex("#e62b2b"), hair = Ink.Hex("#201814");
        t.Suit(navy, skin, Ink.Darker(navy, 0.15f));
        // Skin at columns 0, 3, 4 and 7 cuts the navy top into two straps, two rows deep here and
        // one row on the back.
        t.Pattern(SkinPart.Body, BoxFace.Front, 0, 0, new PixelPattern("snnssnns", "snnssnns"), Palette.Of(('s', skin), ('n', navy)));
        t.Pattern(SkinPart.Body, BoxFace.Back, 0, 0, new PixelPattern("snnssnns"), Palette.Of(('s', skin), ('n', navy)));
        foreach (var side in new[] { BoxFace.Left, BoxFace.Right }) t.FillFaceRect(SkinPart.Body, side, 1, 2, 2, 10, white);
        t.Belt(7, 2, gold);
        t.FrontPanel(2, 7, 4, 2, plate);
        t.Plot(SkinPart.Body, BoxFace.Front, 3, 7, gold);
        t.Plot(SkinPart.Body, BoxFace.Front, 4, 8, gold);
        foreach (var arm in SkinPainter.Arms)
        {
            t.FillBand(arm, 1, 2, Ink.Lighter(skin, 0.15f));
            t.FillBand(arm, 4, 1, Ink.Darker(skin, 0.12f));
            t.FillBand(arm, 7, 1, white);
        }
        t.Gloves(4, red, Ink.Darker(red, 0.25f));
        t.LegStripes(white, 0, 8);
        t.Boots(4, red, Ink.Hex("#3a1414"));
        // Paints rows 8 and 10 only: the bound of 11 keeps the white off the sole row, and Boots
        // must run first because it fills rows 8 to 11.
        foreach (var leg in SkinPainter.Legs)
            for (int row = 8; row < 11; row += 2) t.FillFaceRect(leg, BoxFace.Front, 1, row, 2, 1, white);

        t.Head(skin);
        t.Hair(hair, 1, 2, 4);
        // Rings the sides and back too; the face pattern covers the whole front and so repeats the
        // red in its own row 1.
        t.Mask(1, 1, red);
        t.Face(new PixelPattern(
            "kkkkkkkk",
            "rrrrrrrr",
            "skksskks",
            "sWissiWs",
            "sWissiWs",
            "ssssssss",
            "smwwwwms",
            "ssmmmmss"),
            Palette.Of(('k', hair), ('r', red), ('s', skin), ('W', Color32.White), ('i', Ink.Hex("#2a1a10")), ('w', Color32.White),
                ('m', Ink.Hex("#6a2a1a"))));
    }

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
            t.FillPart(part, stone);
            // Pattern columns repeat modulo 12 around the band, so column 12 shows column 0 again;
            // on the eight-row head PlotBand drops rows 8 to 11.
            t.TileBand(part, 0, 12, cracks, ink);
            t.TileFace(part, BoxFace.Top, new PixelPattern("....", ".L..", "...D", "L..."), ink);
        }
        // Runs after the cracks so they are roughened as well, and before the bands, glow and
        // face, which keep flat colours.
        t.Grain(SkinPainter.Parts, 0.1f, 111);
        foreach (var arm in SkinPainter.Arms) t.FillBand(arm, 8, 1, crack);
        t.Belt(8, 1, crack);
        t.FrontPanel(3, 3, 2, 2, glow);
        // The dots at the right end of rows 1 and 6 let the grained pixels beneath show through.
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

    public static void Anvil(Texture2D t)
    {
        Color32 tunic = Ink.Hex("#2f7d4a"), leather = Ink.Hex("#7a4b2a"), copper = Ink.Hex("#e08a3c"), steel = Ink.Hex("#a8b2be"),
            steelDark = Ink.Hex("#6b7480"), trousers = Ink.Hex("#4b3828"), boot = Ink.Hex("#2e2016"), skin = Ink.Hex("#f0c09a"),
            ginger = Ink.Hex("#d9652b"), beard = Ink.Hex("#c0501e");
        t.Suit(tunic, tunic, trousers);
        t.Belt(6, 1, copper, Ink.Hex("#ffd080"));
        // Starts at row 7, right below the belt in row 6, and runs to the last body row; the leg
        // fill that follows carries the leather on for five rows.
        t.FrontPanel(1, 7, 6, 5, leather);
        t.Plot(SkinPart.Body, BoxFace.Front, 1, 7, copper);
        t.Plot(SkinPart.Body, BoxFace.Front, 6, 7, copper);
        foreach (var leg in SkinPainter.Legs) t.FillFaceRect(leg, BoxFace.Front, 0, 0, 4, 5, leather);
        t.Sleeves(3, steel);
        foreach (var arm in SkinPainter.Arms) t.FillBand(arm, 2, 1, steelDark);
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
        // Mask darkened row 0 on all four sides, front included; this returns the front to steel
        // and leaves the dark rim on the sides and back.
        t.FillFaceRect(SkinPart.Head, BoxFace.Front, 0, 0, 8, 1, steel);
    }
}
