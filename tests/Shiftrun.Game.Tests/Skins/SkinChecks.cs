/*
 * Walks the face rectangles of skin sheets for the hero and classmate style of 3D figure, pixel by
 * pixel. Areas of the sheet outside those rectangles are not looked at, so they may stay clear.
 */
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Content.Skins;

namespace Shiftrun.Game.Tests.Skins;

/// <summary>Shared checks on skin sheets.</summary>
static class SkinChecks
{
    /// <summary>Every pixel of every face of the six parts is fully opaque.</summary>
    public static void AllFacesOpaque(Texture2D skin)
    {
        // Checked first, so that the layout's coordinates are known to fit the sheet before pixels
        // are read.
        Assert.Equal(SkinLayout.Size, skin.Width);
        Assert.Equal(SkinLayout.Size, skin.Height);
        foreach (var part in SkinPainter.Parts)
            foreach (var face in SkinPainter.Faces)
            {
                var (x, y, w, h) = SkinPainter.FaceBox(part, face);
                for (int j = y; j < y + h; j++)
                    for (int i = x; i < x + w; i++)
                        Assert.True(skin.GetPixel(i, j).A == 255, $"{skin.Name}: {part} {face} has a see-through pixel at ({i}, {j}).");
            }
    }

    /// <summary>The share of face pixels whose colours differ clearly between two skins.</summary>
    public static float DifferentShare(Texture2D a, Texture2D b)
    {
        int differ = 0, total = 0;
        foreach (var part in SkinPainter.Parts)
            foreach (var face in SkinPainter.Faces)
            {
                var (x, y, w, h) = SkinPainter.FaceBox(part, face);
                for (int j = y; j < y + h; j++)
                    for (int i = x; i < x + w; i++)
                    {
                        var p = a.GetPixel(i, j);
                        var q = b.GetPixel(i, j);
                        total++;
                        // Sums the three channel differences and leaves alpha out. A shift of 16
                        // in each channel gives 48 and does not count, while 17 gives 51 and does.
                        if (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 48) differ++;
                    }
            }
        // The cast keeps the division from being cut down to 0 as whole numbers would be.
        return differ / (float)total;
    }
}
