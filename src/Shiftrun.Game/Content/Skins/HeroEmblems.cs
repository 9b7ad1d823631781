/*
 * Builds a fixed set of emblem descriptions as data: a plate shape, two plate colours, a symbol
 * drawn in text rows and the colours its letters stand for. The fields are filled once, when the
 * class is initialised, and go through Make, which adds the shared line colour. PixelPattern
 * rejects rows of unequal width, so one miscounted row makes that initialisation throw and leaves
 * the whole class unusable. No texture is made here; HeroSkins.GetEmblem does that on demand,
 * under its lock, for the emblem a design carries.
 */
using Shiftrun.Engine.Rendering;

namespace Shiftrun.Game.Content.Skins;

/// <summary>The chest emblems of the hero looks. The Kid, Boulder and Shark wear none.</summary>
static class HeroEmblems
{
    /// <summary>
    /// Must stay above the emblems: static initialisers run in textual order and Make reads this
    /// field, so an emblem declared earlier would get a default Color32 as its line colour.
    /// </summary>
    static readonly Color32 Line = Ink.Hex("#1e1a24");

    /// <summary>
    /// Both hex strings are parsed whatever the plate, so emblems with EmblemPlate.None still pass
    /// a pair. Palette.Of keeps the last colour of a repeated character and treats upper and lower
    /// case as different keys.
    /// </summary>
    static Emblem Make(EmblemPlate plate, string plateHex, string rimHex, PixelPattern symbol, params (char, Color32)[] ink) =>
        new(plate, Ink.Hex(plateHex), Ink.Hex(rimHex), symbol, Palette.Of(ink), Line);

    public static readonly Emblem GripHand = Make(EmblemPlate.Circle, "#ffe45a", "#4a9a1c", new(
        "..o.o.o.o.",
        "..o.o.o.o.",
        "..o.o.o.o.",
        "..ooooooo.",
        "o.ooooooo.",
        ".oooooooo.",
        "..ooooooo.",
        "..oooooo..",
        "...oooo...",
        "...oooo..."), ('o', Ink.Hex("#ff9a1a")));

    /// <summary>
    /// A four-row wave whose last row is blank, drawn three times without the final gap: 3 * 4 - 1
    /// = 11 rows.
    /// </summary>
    public static readonly Emblem Waves = Make(EmblemPlate.Drop, "#5fdcd2", "#16808f", new(
        ".ww....ww.",
        "w..w..w..w",
        "....ww....",
        "..........",
        ".ww....ww.",
        "w..w..w..w",
        "....ww....",
        "..........",
        ".ww....ww.",
        "w..w..w..w",
        "....ww...."), ('w', Ink.Hex("#f2fffd")));

    /// <summary>
    /// Plate and rim repeat the vest and orange hex values of PuncherSkins.Brute as separate
    /// literals, so a recolour has to be made in both places to keep them equal.
    /// </summary>
    public static readonly Emblem Burst = Make(EmblemPlate.Octagon, "#34363c", "#f25a24", new(
        "....o....",
        "o...o...o",
        ".o.ooo.o.",
        "..ooooo..",
        "ooooooooo",
        "..ooooo..",
        ".o.ooo.o.",
        "o...o...o",
        "....o...."), ('o', Ink.Hex("#ffb060")));

    public static readonly Emblem Hook = Make(EmblemPlate.Diamond, "#14b3a6", "#0a6e66", new(
        "...o...",
        "..o.o..",
        "...o...",
        "...o...",
        "...o...",
        "o..o..o",
        "oo.o.oo",
        ".ooooo.",
        "..ooo.."), ('o', Ink.Hex("#fff6e8")));

    /// <summary>
    /// The lighter 'L' is its own palette key and lands on two pixels, columns 2 and 6 of row 2.
    /// </summary>
    public static readonly Emblem Sprout = Make(EmblemPlate.None, "#000000", "#000000", new(
        ".ll...ll.",
        "lll...lll",
        "llLl.lLll",
        ".lllslll.",
        "...lsl...",
        "....s....",
        "....s....",
        "...sss..."), ('l', Ink.Hex("#59d05a")), ('L', Ink.Hex("#a8f08a")), ('s', Ink.Hex("#5e2b8c")));

    public static readonly Emblem CometStar = Make(EmblemPlate.None, "#000000", "#000000", new(
        "........y...",
        "........y...",
        ".....yyyyyyy",
        "......yyyyy.",
        ".......yyy..",
        "..t...yy.yy.",
        ".t..t.y...y.",
        "t..t..t.....",
        "..t..t......",
        ".t..t.......",
        "t..t........",
        "..t........."), ('y', Ink.Hex("#fff6a0")), ('t', Ink.Hex("#ff6363")));

    /// <summary>
    /// Plate, rim and 'b' have the same values as cream, stripe and cap in ProwlerSkins.Grappler,
    /// with nothing but the equal literals tying them together.
    /// </summary>
    public static readonly Emblem Acorn = Make(EmblemPlate.Oval, "#f6dfb8", "#6a3a18", new(
        "...ss...",
        ".bbbbbb.",
        "bbcbbcbb",
        "bbbbbbbb",
        ".nnnnnn.",
        ".nnnnhn.",
        ".nnnnnn.",
        "..nnnn..",
        "...nn..."), ('s', Ink.Hex("#4a2a10")), ('b', Ink.Hex("#7a4a24")), ('c', Ink.Hex("#a8703a")),
        ('n', Ink.Hex("#d88a3c")), ('h', Ink.Hex("#ffd08a")));

    public static readonly Emblem Snowflake = Make(EmblemPlate.Hexagon, "#5ab8f0", "#2a78c8", new(
        "....w....",
        ".w..w..w.",
        "..w.w.w..",
        "...www...",
        "wwwwwwwww",
        "...www...",
        "..w.w.w..",
        ".w..w..w.",
        "....w...."), ('w', Ink.Hex("#f4fbff")));

    public static readonly Emblem Peak = Make(EmblemPlate.House, "#3ea8f2", "#1f5f9a", new(
        ".....w.....",
        "....www....",
        "...wmwmw...",
        "..mmmmmmm..",
        ".mmmmmmmmm.",
        "mmmmmmmmmmm"), ('w', Ink.Hex("#ffffff")), ('m', Ink.Hex("#d8aa62")));

    public static readonly Emblem Rocket = Make(EmblemPlate.RoundedSquare, "#ff7a1a", "#b04a08", new(
        "...rr...",
        "..rrrr..",
        "..rwwr..",
        "..rwbr..",
        "..rwwr..",
        ".rrwwrr.",
        "rr.rr.rr",
        "r..ff..r",
        "...ff...",
        "...f...."), ('r', Ink.Hex("#f2f4f7")), ('w', Ink.Hex("#cfd6e0")), ('b', Ink.Hex("#1b2838")), ('f', Ink.Hex("#ffe04a")));

    /// <summary>
    /// Plate, 'h', 'w' and 'd' match tunic, steel, copper and leather in PuncherSkins.Storm; change
    /// them as a set.
    /// </summary>
    public static readonly Emblem Hammer = Make(EmblemPlate.Shield, "#2f7d4a", "#1a4a2a", new(
        "hhhhhhhhhh",
        "hHHHHHHHHh",
        "hhhhhhhhhh",
        "....ww....",
        "....ww....",
        "....ww....",
        "....ww....",
        "....dd...."), ('h', Ink.Hex("#a8b2be")), ('H', Ink.Hex("#dfe6ee")), ('w', Ink.Hex("#e08a3c")), ('d', Ink.Hex("#7a4b2a")));

    public static readonly Emblem Paw = Make(EmblemPlate.None, "#000000", "#000000", new(
        "..pp..pp..",
        "..pp..pp..",
        "pp......pp",
        "pp..pp..pp",
        "...pppp...",
        "..pppppp..",
        ".pppppppp.",
        ".pppppppp.",
        "..pp..pp.."), ('p', Ink.Hex("#6a3a1a")));

    public static readonly Emblem Moon = Make(EmblemPlate.None, "#000000", "#000000", new(
        "..cccc....",
        ".ccc......",
        "ccc.......",
        "cc....s...",
        "cc...sss..",
        "cc....s...",
        "ccc.......",
        ".ccc......",
        "..cccc...."), ('c', Ink.Hex("#ffd24a")), ('s', Ink.Hex("#5ff0ff")));

    public static readonly Emblem Crown = Make(EmblemPlate.Square, "#6a1e2a", "#b07a3a", new(
        "c...c...c",
        "c..ccc..c",
        "cc.ccc.cc",
        "ccccccccc",
        "crcccccrc",
        "ccccccccc"), ('c', Ink.Hex("#e0a850")), ('r', Ink.Hex("#ffb040")));

    /// <summary>
    /// The ".." row has no palette entry, so it stays undrawn and separates the bar from the dot.
    /// </summary>
    public static readonly Emblem Warning = Make(EmblemPlate.Triangle, "#eedc2a", "#1f1f24", new(
        "kk",
        "kk",
        "kk",
        "kk",
        "..",
        "kk"), ('k', Ink.Hex("#1f1f24")));

    /// <summary>
    /// The hole is two columns wide in rows 4 and 7 and four in rows 5 and 6; its '.' pixels are
    /// skipped, not painted.
    /// </summary>
    public static readonly Emblem Gear = Make(EmblemPlate.None, "#000000", "#000000", new(
        ".....gg.....",
        "..g..gg..g..",
        ".gggggggggg.",
        "..gggggggg..",
        "..ggg..ggg..",
        "gggg....gggg",
        "gggg....gggg",
        "..ggg..ggg..",
        "..gggggggg..",
        ".gggggggggg.",
        "..g..gg..g..",
        ".....gg....."), ('g', Ink.Hex("#d8aa4a")));
}
