/*
 * Paints one skin onto the given texture, clothes first and face last, with colours and a fringe
 * pattern held in static fields. Later calls overwrite earlier ones, so their order matters.
 */
using Shiftrun.Engine.Rendering;

namespace Shiftrun.Game.Content.Skins;

/// <summary>The plain runner: red tee, jeans, white sneakers, messy brown hair and a friendly face.</summary>
static class RunnerSkin
{
    static readonly Color32 Skin = Ink.Hex("#f1c39b"), Hair = Ink.Hex("#6b4226"), Tee = Ink.Hex("#e8483b"),
        Jeans = Ink.Hex("#3f6fb8"), Shoe = Ink.Hex("#f5f5f2"), Sole = Ink.Hex("#8e98a6");

    static readonly PixelPattern Fringe = new(
        "hhhhhhhh",
        "hh.hhh.h",
        "h......h");

    public static void Paint(Texture2D t)
    {
        t.Suit(Tee, Skin, Jeans);
        t.Sleeves(4, Tee);
        t.Shorts(2, 12, Jeans);
        // Must follow Shorts, which fills all twelve leg rows; the boots then take rows 10 and 11.
        t.Boots(2, Shoe, Sole);
        t.FillFaceRect(SkinPart.Body, BoxFace.Front, 3, 0, 2, 1, Skin);
        // Row 10 is the upper of the two body rows that Shorts painted.
        t.Belt(10, 1, Ink.Hex("#6b4a2e"), Ink.Hex("#d9b44a"));
        t.Grain(SkinPart.Body, 0.03f, 1);
        t.Grain(SkinPainter.Legs, 0.05f, 2);

        t.Head(Skin);
        t.Hair(Hair, 1, 3, 6);
        t.Face(Fringe, new Dictionary<char, Color32> { ['h'] = Hair });
        t.Eyes(3, Ink.Hex("#3a2a1e"), Color32.White);
        t.Cheeks(5, Ink.Hex("#f19c8c"));
        t.Smile(5, Ink.Hex("#9a4634"));
    }
}
