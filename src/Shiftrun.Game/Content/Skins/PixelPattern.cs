using Shiftrun.Engine.Rendering;

namespace Shiftrun.Game.Content.Skins;

/// <summary>
/// A small picture written as text rows, top row first; each character names a colour of the palette and
/// '.' (or any character the palette lacks) leaves the pixel as it is.
/// </summary>
public sealed class PixelPattern
{
    readonly string[] rows;

    public PixelPattern(params string[] rows)
    {
        if (rows.Length == 0) throw new ArgumentException("A pattern needs at least one row.", nameof(rows));
        int width = rows[0].Length;
        foreach (var r in rows)
            if (r.Length != width) throw new ArgumentException($"Pattern rows differ in width: '{r}' is not {width} wide.", nameof(rows));
        this.rows = rows;
    }

    public int Width => rows[0].Length;
    public int Height => rows.Length;

    /// <summary>The character at column <paramref name="x"/> of row <paramref name="row"/> (row 0 at the top).</summary>
    public char At(int x, int row) => rows[row][x];

    /// <summary>Calls <paramref name="plot"/> for every pixel the palette colours, with x from the left and row from the top.</summary>
    public void ForEach(IReadOnlyDictionary<char, Color32> palette, Action<int, int, Color32> plot)
    {
        for (int row = 0; row < rows.Length; row++)
            for (int x = 0; x < rows[row].Length; x++)
                if (palette.TryGetValue(rows[row][x], out var c)) plot(x, row, c);
    }
}
