using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Data;
using Shiftrun.Game.UI.Kit;

namespace Shiftrun.Game.Content.Lobby;

/// <summary>
/// The classroom cards' backgrounds, drawn once: a gold card for the one looked at and a white one for the rest,
/// each with a darker rim, nine-sliced so any card size keeps its corners.
/// </summary>
public static class StudentCardLooks
{
    public const int CornerPixels = 28, RimPixels = 6;
    const int Border = CornerPixels + RimPixels + 2;

    static Sprite? selected, notSelected;

    public static Sprite Selected => selected ??= Card("StudentCardSelected", Color.FromHex("#FFD54A"), Color.FromHex("#E08A00"));
    public static Sprite NotSelected => notSelected ??= Card("StudentCardRest", Color.FromHex("#FFFFFF"), Color.FromHex("#B9C3DC"));

    /// <summary>Slice border (reference units) that draws the card corners at <paramref name="cornerRadius"/>.</summary>
    public static Vector4 SliceBorder(float cornerRadius) => new(Border * cornerRadius / CornerPixels);

    /// <summary>The card textures as the cards read them: the selected look first, then the resting one.</summary>
    public static DataTexture CreateData()
    {
        var data = new DataTexture();
        data.ListSprBgStudents.Add(Selected);
        data.ListSprBgStudents.Add(NotSelected);
        return data;
    }

    static Sprite Card(string name, Color fill, Color rim)
    {
        int size = Border * 2 + 2;
        var painter = new ShapePainter(size, size);
        var c = new Vector2(size * 0.5f);
        var half = new Vector2(size * 0.5f - 1f - RimPixels);
        painter.FillOutlined(p => Sdf.RoundBox(p, c, half, CornerPixels - RimPixels), fill, rim, RimPixels);
        var texture = painter.ToTexture(name, rim);
        return Sprite.Create(texture, new Rect(0, 0, size, size), new Vector2(0.5f), 100f, new Vector4(Border));
    }
}
