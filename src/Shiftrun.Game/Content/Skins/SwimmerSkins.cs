/*
 * Paints two swimmers onto textures supplied by the caller. Each method works from base suit to
 * details to body grain, then paints the head with its face picture near the end, so later layers
 * cover earlier ones. No state is shared between them.
 */
using Shiftrun.Engine.Rendering;

namespace Shiftrun.Game.Content.Skins;

/// <summary>Swimmers in sea colours: Diver (swim cap, goggles, wave band) and Shark (a shark hoodie with teeth).</summary>
static class SwimmerSkins
{
    public static void Diver(Texture2D t)
    {
        Color32 teal = Ink.Hex("#1d9aa8"), aqua = Ink.Hex("#5fdcd2"), foam = Ink.Hex("#f2fffd"), deep = Ink.Hex("#1d5c92"),
            skin = Ink.Hex("#d9a070"), cap = Ink.Hex("#16808f"), lens = Ink.Hex("#a6f4ff"), strap = Ink.Hex("#20435a");
        t.Suit(teal, teal, deep);
        // 't' is left out of the palette on purpose of the cut-out: those pixels keep the teal
        // suit, which shapes the wave crests on rows 5 to 7.
        t.TileBand(SkinPart.Body, 5, 3, new PixelPattern("tfft", "faaf", "aaaa"), Palette.Of(('f', foam), ('a', aqua)));
        t.FillBand(SkinPart.Body, 8, 4, deep);
        // Every second pixel of row 8 turns aqua, softening the edge between the waves and the
        // deep blue. The band above it in the code must come first or it would cover the dither.
        t.DitherRow(SkinPart.Body, 8, aqua);
        t.ArmStripes(aqua, 1, 9);
        t.Gloves(3, aqua, foam);
        t.LegStripes(aqua, 0, 10);
        t.Boots(2, aqua, Ink.Darker(aqua, 0.3f));
        t.Grain(SkinPart.Body, 0.03f, 21);

        t.Head(skin);
        t.Hair(cap, 2, 3, 6);
        // The strap crosses the cap on the back, so it follows Hair. On the front the face picture
        // replaces it with the goggles.
        t.Mask(3, 1, strap);
        t.Face(new PixelPattern(
            "cccccccc",
            "cacccacc",
            "ssssssss",
            "sLLddLLs",
            "sLpsspLs",
            "ssssssss",
            "ssmssmss",
            "sssmmsss"),
            Palette.Of(('c', cap), ('a', aqua), ('s', skin), ('L', lens), ('d', strap), ('p', Ink.Hex("#1b2b3a")), ('m', Ink.Hex("#8a4030"))));
    }

    public static void Shark(Texture2D t)
    {
        Color32 slate = Ink.Hex("#5b80a8"), back = Ink.Hex("#46658c"), belly = Ink.Hex("#eef4f8"), skin = Ink.Hex("#c98a5a"),
            trunks = Ink.Hex("#ff7a59"), flop = Ink.Hex("#3fd0c0"), teeth = Color32.White, gum = Ink.Hex("#b8465a");
        t.Suit(slate, slate, skin);
        t.FillFace(SkinPart.Body, BoxFace.Back, back);
        t.FrontPanel(2, 1, 4, 11, belly);
        // Three gill slits per side, on rows 3, 5 and 7, cover columns 1 and 2.
        foreach (var side in new[] { BoxFace.Left, BoxFace.Right })
            for (int row = 3; row <= 7; row += 2) t.FillFaceRect(SkinPart.Body, side, 1, row, 2, 1, Ink.Darker(slate, 0.35f));
        t.FillBand(SkinPart.Body, 0, 1, Ink.Darker(slate, 0.15f));
        t.Gloves(3, skin);
        t.Shorts(1, 5, trunks);
        t.LegStripes(Color32.White, 0, 5);
        t.Boots(2, skin, flop);
        t.Grain(SkinPart.Body, 0.03f, 22);

        t.Head(slate);
        t.FillFace(SkinPart.Head, BoxFace.Back, back);
        t.Face(new PixelPattern(
            "bbbbbbbb",
            "gwwwwwwg",
            "bwswswsb",
            "bWissiWb",
            "bWissiWb",
            "bcsssscb",
            "bbsmmsbb",
            "bwbwbwbw"),
            Palette.Of(('b', slate), ('w', teeth), ('g', gum), ('s', skin), ('W', Color32.White), ('i', Ink.Hex("#2a2230")),
                ('c', Ink.Hex("#e88a78")), ('m', Ink.Hex("#8a3b36"))));
        // The hood's eyes mirror each other: column 1 on the left and column 6 on the right are
        // both one pixel in from the front edge.
        t.Plot(SkinPart.Head, BoxFace.Left, 1, 1, Ink.Hex("#1c2430"));
        t.Plot(SkinPart.Head, BoxFace.Right, 6, 1, Ink.Hex("#1c2430"));
    }
}
