using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Content.Skins;

namespace Shiftrun.Game.Tests.Skins;

/// <summary>
/// Skins side by side, each unfolded as seen from the front (head over body and arms over legs), for
/// looking at them. Set SHIFTRUN_SKIN_PNG to a directory to have the sheet tests write PNGs there.
/// </summary>
static class ContactSheet
{
    public const int CellWidth = 18, CellHeight = 34;
    static readonly Color32 Background = new(200, 215, 230);

    public static string? OutputDirectory => Environment.GetEnvironmentVariable("SHIFTRUN_SKIN_PNG");

    /// <summary>One cell per skin, <paramref name="columns"/> to a row; pixel (0, 0) is the lower-left corner.</summary>
    public static Texture2D Fronts(IReadOnlyList<Texture2D> skins, int columns = 10)
    {
        int rows = (skins.Count + columns - 1) / columns;
        var sheet = new Texture2D(columns * CellWidth, rows * CellHeight, "ContactSheet") { Filter = TextureFilter.Point };
        sheet.Fill(Background);
        for (int i = 0; i < skins.Count; i++)
        {
            int left = (i % columns) * CellWidth + 1, top = sheet.Height - (i / columns) * CellHeight - 1;
            Blit(sheet, skins[i], SkinPart.Head, left + 4, top);
            Blit(sheet, skins[i], SkinPart.RightArm, left, top - 8);
            Blit(sheet, skins[i], SkinPart.Body, left + 4, top - 8);
            Blit(sheet, skins[i], SkinPart.LeftArm, left + 12, top - 8);
            Blit(sheet, skins[i], SkinPart.RightLeg, left + 4, top - 20);
            Blit(sheet, skins[i], SkinPart.LeftLeg, left + 8, top - 20);
        }
        return sheet;
    }

    // Copies a part's front face with its top-left corner at (left, top).
    static void Blit(Texture2D sheet, Texture2D skin, SkinPart part, int left, int top)
    {
        var (x, y, w, h) = SkinPainter.FaceBox(part, BoxFace.Front);
        for (int j = 0; j < h; j++)
            for (int i = 0; i < w; i++)
                sheet.SetPixel(left + i, top - h + 1 + j, skin.GetPixel(x + i, y + j));
    }

    /// <summary>Writes the texture, enlarged, when <see cref="OutputDirectory"/> is set; returns the path or null.</summary>
    public static string? WriteIfAsked(Texture2D t, string fileName, int scale)
    {
        var dir = OutputDirectory;
        if (string.IsNullOrEmpty(dir)) return null;
        Directory.CreateDirectory(dir);
        var path = Path.Combine(dir, fileName);
        File.WriteAllBytes(path, Png.Encode(t, scale));
        return path;
    }
}
