/*
 * Builds the textures for three enemy looks and files them in one skin table keyed by HeroForm.
 * Each look takes two palette colours, derives darker shades from them, then is painted in layers
 * on a dark ground: whole limbs first, then face, belt, gloves and boots over them. Rectangles
 * come from SkinLayout, so the details are offsets within a face.
 */
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Course;
using Shiftrun.Game.Data;

namespace Shiftrun.Game.Content.Course;

/// <summary>Stand-in 64x64 skins for the three villain looks the enemies wear: dark, heavy, each its own colours.</summary>
public static class VillainSkinPainter
{
    public static DataTextureSkin Create()
    {
        var skins = new DataTextureSkin();
        foreach (var villain in new[] { HeroForm.Titan, HeroForm.Glider, HeroForm.Octo })
            skins.dictTextureSkin[villain] = Paint(villain);
        return skins;
    }

    static Texture2D Paint(HeroForm villain)
    {
        var (main, second) = FormPalette.Colors(villain);
        // Only two palette colours feed the skin; the head and trim use them as they are, while
        // suit and legs are darkened so that the trim stands out against them.
        Color32 skin = main, suit = Darken(second, 0.55f), trim = second, legs = Darken(main, 0.45f);
        var t = new Texture2D(SkinLayout.Size, SkinLayout.Size, "Skin_" + villain) { Filter = TextureFilter.Point };
        t.Fill(new Color32(30, 26, 34));
        Part(t, SkinPart.Head, skin);
        Part(t, SkinPart.Body, suit);
        Part(t, SkinPart.LeftArm, suit);
        Part(t, SkinPart.RightArm, suit);
        Part(t, SkinPart.LeftLeg, legs);
        Part(t, SkinPart.RightLeg, legs);
        // Face: a frowning brow, glowing eyes, a hard mouth.
        var face = SkinLayout.PixelRect(SkinPart.Head, BoxFace.Front);
        int fx = (int)face.X, fy = (int)face.Y;
        // Rows count upward from the face's lower edge: mouth at 1, eyes at 4, brow at 5. The brow
        // spans columns 1 to 6, exactly over the eyes at 1–2 and 5–6.
        t.FillRect(fx + 1, fy + 5, 6, 1, Darken(skin, 0.5f));
        t.FillRect(fx + 1, fy + 4, 2, 1, new Color32(255, 230, 90));
        t.FillRect(fx + 5, fy + 4, 2, 1, new Color32(255, 230, 90));
        t.FillRect(fx + 2, fy + 1, 4, 1, Darken(skin, 0.4f));
        // Belt and chest plate.
        var chest = SkinLayout.PixelRect(SkinPart.Body, BoxFace.Front);
        t.FillRect((int)chest.X, (int)chest.Y + 3, 8, 1, trim);
        t.FillRect((int)chest.X + 2, (int)chest.Y + 6, 4, 4, trim);
        // Gloves and boots.
        foreach (var arm in new[] { SkinPart.LeftArm, SkinPart.RightArm })
            Band(t, arm, 0, 3, trim);
        foreach (var leg in new[] { SkinPart.LeftLeg, SkinPart.RightLeg })
            Band(t, leg, 0, 3, Darken(trim, 0.6f));
        // Must come after the last fill, so that the finished picture is what gets applied.
        t.Apply();
        return t;
    }

    static void Part(Texture2D t, SkinPart part, Color32 color)
    {
        foreach (var face in Enum.GetValues<BoxFace>())
        {
            var r = SkinLayout.PixelRect(part, face);
            t.FillRect((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height, face == BoxFace.Top ? Darken(color, 0.85f) : color);
        }
    }

    /// <summary>Rows <paramref name="from"/> .. <paramref name="from"/> + <paramref name="rows"/> − 1 of every side face.</summary>
    static void Band(Texture2D t, SkinPart part, int from, int rows, Color32 color)
    {
        // Top and Bottom are left out, so the ends of the limbs keep the colour Part gave them.
        foreach (var face in new[] { BoxFace.Front, BoxFace.Left, BoxFace.Back, BoxFace.Right })
        {
            var r = SkinLayout.PixelRect(part, face);
            t.FillRect((int)r.X, (int)r.Y + from, (int)r.Width, rows, color);
        }
    }

    /// <summary>
    /// Scales the colour channels and keeps alpha; the cast drops the fraction, so 201 at 0.5 gives
    /// 100. Keep k within 0 to 1, as a larger one can pass the byte range.
    /// </summary>
    static Color32 Darken(Color32 c, float k) => new((byte)(c.R * k), (byte)(c.G * k), (byte)(c.B * k), c.A);
}
