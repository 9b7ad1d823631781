using Shiftrun.Engine.Rendering;

namespace Shiftrun.Game.Content.Skins;

/// <summary>
/// Drawing on the faces of a 64x64 skin. Face coordinates run from the picture's left (x) and from its top
/// (row), as the face is seen from outside; the band of a part is its four side faces side by side
/// (front, left, back, right), so a band column runs on around the box.
/// </summary>
public static class SkinPainter
{
    public static readonly SkinPart[] Parts = Enum.GetValues<SkinPart>();
    public static readonly BoxFace[] Faces = Enum.GetValues<BoxFace>();
    public static readonly SkinPart[] Arms = [SkinPart.LeftArm, SkinPart.RightArm];
    public static readonly SkinPart[] Legs = [SkinPart.LeftLeg, SkinPart.RightLeg];

    /// <summary>A blank (transparent) skin sheet with crisp sampling.</summary>
    public static Texture2D NewSkin(string name) =>
        new(SkinLayout.Size, SkinLayout.Size, name) { Filter = TextureFilter.Point, Wrap = TextureWrap.Clamp };

    /// <summary>Lower-left pixel corner and size of a face.</summary>
    public static (int X, int Y, int W, int H) FaceBox(SkinPart part, BoxFace face)
    {
        var r = SkinLayout.PixelRect(part, face);
        return ((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height);
    }

    /// <summary>Width of the band around the four sides of a part.</summary>
    public static int BandWidth(SkinPart part)
    {
        var (w, _, d) = SkinLayout.PartSize(part);
        return 2 * (w + d);
    }

    /// <summary>Sets one pixel of a face; pixels off the face are ignored.</summary>
    public static void Plot(this Texture2D t, SkinPart part, BoxFace face, int x, int row, Color32 c)
    {
        var (fx, fy, w, h) = FaceBox(part, face);
        if ((uint)x < (uint)w && (uint)row < (uint)h) t.SetPixel(fx + x, fy + h - 1 - row, c);
    }

    public static Color32 Read(this Texture2D t, SkinPart part, BoxFace face, int x, int row)
    {
        var (fx, fy, _, h) = FaceBox(part, face);
        return t.GetPixel(fx + x, fy + h - 1 - row);
    }

    /// <summary>Fills a rectangle of a face given from its top-left; the part off the face is cut off.</summary>
    public static void FillFaceRect(this Texture2D t, SkinPart part, BoxFace face, int x, int row, int width, int rows, Color32 c)
    {
        var (fx, fy, w, h) = FaceBox(part, face);
        int x0 = Math.Max(x, 0), x1 = Math.Min(x + width, w);
        int r0 = Math.Max(row, 0), r1 = Math.Min(row + rows, h);
        if (x1 > x0 && r1 > r0) t.FillRect(fx + x0, fy + h - r1, x1 - x0, r1 - r0, c);
    }

    public static void FillFace(this Texture2D t, SkinPart part, BoxFace face, Color32 c)
    {
        var (fx, fy, w, h) = FaceBox(part, face);
        t.FillRect(fx, fy, w, h, c);
    }

    /// <summary>All six faces: the sides in <paramref name="sides"/>, top and bottom in their own colours when given.</summary>
    public static void FillPart(this Texture2D t, SkinPart part, Color32 sides, Color32? top = null, Color32? bottom = null)
    {
        foreach (var face in Faces) t.FillFace(part, face, sides);
        if (top.HasValue) t.FillFace(part, BoxFace.Top, top.Value);
        if (bottom.HasValue) t.FillFace(part, BoxFace.Bottom, bottom.Value);
    }

    /// <summary>Sets one pixel of the band around a part (column 0 is the front face's left edge).</summary>
    public static void PlotBand(this Texture2D t, SkinPart part, int column, int row, Color32 c)
    {
        var (x, y, _, h) = FaceBox(part, BoxFace.Front);
        int width = BandWidth(part);
        column = ((column % width) + width) % width;
        if ((uint)row < (uint)h) t.SetPixel(x + column, y + h - 1 - row, c);
    }

    /// <summary>Rows of the band around a part, from <paramref name="row"/> (0 at the top) down.</summary>
    public static void FillBand(this Texture2D t, SkinPart part, int row, int rows, Color32 c)
    {
        var (x, y, _, h) = FaceBox(part, BoxFace.Front);
        int r0 = Math.Max(row, 0), r1 = Math.Min(row + rows, h);
        if (r1 > r0) t.FillRect(x, y + h - r1, BandWidth(part), r1 - r0, c);
    }

    /// <summary>The same rows of the band on several parts.</summary>
    public static void FillBand(this Texture2D t, IEnumerable<SkinPart> parts, int row, int rows, Color32 c)
    {
        foreach (var p in parts) t.FillBand(p, row, rows, c);
    }

    /// <summary>Draws a text pattern with its top-left at (x, row) of a face.</summary>
    public static void Pattern(this Texture2D t, SkinPart part, BoxFace face, int x, int row, PixelPattern pattern, IReadOnlyDictionary<char, Color32> palette) =>
        pattern.ForEach(palette, (px, pr, c) => t.Plot(part, face, x + px, row + pr, c));

    /// <summary>Draws a text pattern across the band of a part, starting at band column <paramref name="column"/>.</summary>
    public static void BandPattern(this Texture2D t, SkinPart part, int column, int row, PixelPattern pattern, IReadOnlyDictionary<char, Color32> palette) =>
        pattern.ForEach(palette, (px, pr, c) => t.PlotBand(part, column + px, row + pr, c));

    /// <summary>Repeats <paramref name="pattern"/> over every side of a part, its columns running on around the band.</summary>
    public static void TileBand(this Texture2D t, SkinPart part, int row, int rows, PixelPattern pattern, IReadOnlyDictionary<char, Color32> palette)
    {
        int width = BandWidth(part);
        for (int r = 0; r < rows; r++)
            for (int col = 0; col < width; col++)
                if (palette.TryGetValue(pattern.At(col % pattern.Width, r % pattern.Height), out var c))
                    t.PlotBand(part, col, row + r, c);
    }

    /// <summary>Repeats <paramref name="pattern"/> over one face.</summary>
    public static void TileFace(this Texture2D t, SkinPart part, BoxFace face, PixelPattern pattern, IReadOnlyDictionary<char, Color32> palette)
    {
        var (_, _, w, h) = FaceBox(part, face);
        for (int r = 0; r < h; r++)
            for (int x = 0; x < w; x++)
                if (palette.TryGetValue(pattern.At(x % pattern.Width, r % pattern.Height), out var c))
                    t.Plot(part, face, x, r, c);
    }

    /// <summary>Changes every pixel of a face through <paramref name="change"/> (x from the left, row from the top).</summary>
    public static void Recolor(this Texture2D t, SkinPart part, BoxFace face, Func<int, int, Color32, Color32> change)
    {
        var (fx, fy, w, h) = FaceBox(part, face);
        for (int row = 0; row < h; row++)
            for (int x = 0; x < w; x++)
            {
                int px = fx + x, py = fy + h - 1 - row;
                t.SetPixel(px, py, change(x, row, t.GetPixel(px, py)));
            }
    }
}
