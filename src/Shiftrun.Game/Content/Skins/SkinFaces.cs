using Shiftrun.Engine.Rendering;

namespace Shiftrun.Game.Content.Skins;

/// <summary>Heads: skin, hair, masks, hoods, eyes and mouths. Head front rows run 0 (top) to 7 (chin).</summary>
public static class SkinFaces
{
    const SkinPart H = SkinPart.Head;

    /// <summary>The whole head in one colour.</summary>
    public static void Head(this Texture2D t, Color32 c) => t.FillPart(H, c);

    /// <summary>
    /// Hair on the top, the back down to <paramref name="backRows"/>, the sides down to <paramref name="sideRows"/>
    /// and the front's top <paramref name="frontRows"/> rows.
    /// </summary>
    public static void Hair(this Texture2D t, Color32 c, int frontRows = 1, int sideRows = 3, int backRows = 6)
    {
        t.FillFace(H, BoxFace.Top, c);
        t.FillFaceRect(H, BoxFace.Back, 0, 0, 8, backRows, c);
        t.FillFaceRect(H, BoxFace.Left, 0, 0, 8, sideRows, c);
        t.FillFaceRect(H, BoxFace.Right, 0, 0, 8, sideRows, c);
        t.FillFaceRect(H, BoxFace.Front, 0, 0, 8, frontRows, c);
    }

    /// <summary>A band of rows around the head (a mask, a visor, a headband).</summary>
    public static void Mask(this Texture2D t, int row, int rows, Color32 c) => t.FillBand(H, row, rows, c);

    /// <summary>Covers the head except a window on the front from (x, row) of the given size: a hood or helmet.</summary>
    public static void Hood(this Texture2D t, Color32 c, int x, int row, int width, int rows)
    {
        var keep = new Color32[width * rows];
        for (int r = 0; r < rows; r++)
            for (int i = 0; i < width; i++) keep[r * width + i] = t.Read(H, BoxFace.Front, x + i, row + r);
        t.FillPart(H, c);
        for (int r = 0; r < rows; r++)
            for (int i = 0; i < width; i++) t.Plot(H, BoxFace.Front, x + i, row + r, keep[r * width + i]);
    }

    /// <summary>Two eyes two pixels tall at <paramref name="row"/>: white outside, the iris towards the middle, a glint on each iris.</summary>
    public static void Eyes(this Texture2D t, int row, Color32 iris, Color32 white, bool glint = true)
    {
        t.FillFaceRect(H, BoxFace.Front, 1, row, 1, 2, white);
        t.FillFaceRect(H, BoxFace.Front, 2, row, 1, 2, iris);
        t.FillFaceRect(H, BoxFace.Front, 5, row, 1, 2, iris);
        t.FillFaceRect(H, BoxFace.Front, 6, row, 1, 2, white);
        if (glint)
        {
            var shine = Ink.Lighter(iris, 0.55f);
            t.Plot(H, BoxFace.Front, 2, row, shine);
            t.Plot(H, BoxFace.Front, 5, row, shine);
        }
    }

    /// <summary>Two plain eyes (one pixel wide, <paramref name="rows"/> tall) at columns 2 and 5.</summary>
    public static void DotEyes(this Texture2D t, int row, Color32 c, int rows = 2)
    {
        t.FillFaceRect(H, BoxFace.Front, 2, row, 1, rows, c);
        t.FillFaceRect(H, BoxFace.Front, 5, row, 1, rows, c);
    }

    /// <summary>A small smile: corners on <paramref name="row"/>, the middle a row lower.</summary>
    public static void Smile(this Texture2D t, int row, Color32 c)
    {
        t.Plot(H, BoxFace.Front, 2, row, c);
        t.Plot(H, BoxFace.Front, 5, row, c);
        t.FillFaceRect(H, BoxFace.Front, 3, row + 1, 2, 1, c);
    }

    /// <summary>An open, wide grin: a dark mouth with a tongue row.</summary>
    public static void Grin(this Texture2D t, int row, Color32 mouth, Color32 tongue)
    {
        t.FillFaceRect(H, BoxFace.Front, 2, row, 4, 1, mouth);
        t.FillFaceRect(H, BoxFace.Front, 3, row + 1, 2, 1, tongue);
        t.Plot(H, BoxFace.Front, 2, row + 1, mouth);
        t.Plot(H, BoxFace.Front, 5, row + 1, mouth);
    }

    /// <summary>Rosy cheeks at the face's outer columns.</summary>
    public static void Cheeks(this Texture2D t, int row, Color32 c)
    {
        t.Plot(H, BoxFace.Front, 1, row, c);
        t.Plot(H, BoxFace.Front, 6, row, c);
    }

    /// <summary>Draws an 8x8 (or smaller) picture on the head front from its top-left.</summary>
    public static void Face(this Texture2D t, PixelPattern pattern, IReadOnlyDictionary<char, Color32> palette, int x = 0, int row = 0) =>
        t.Pattern(H, BoxFace.Front, x, row, pattern, palette);
}
