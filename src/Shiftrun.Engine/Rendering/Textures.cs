namespace Shiftrun.Engine.Rendering;

/// <summary>Textures made in code for content: flat colours, checkers, gradients, noise tiles, particle dots.</summary>
public static class Textures
{
    public static Texture2D Solid(int width, int height, Color32 color, string name = "Solid")
    {
        var t = new Texture2D(width, height, name);
        t.Fill(color);
        t.Apply();
        return t;
    }

    /// <summary>Squares of <paramref name="cell"/> pixels; the lower-left square is <paramref name="a"/>.</summary>
    public static Texture2D Checker(int width, int height, int cell, Color32 a, Color32 b, string name = "Checker")
    {
        if (cell <= 0) throw new ArgumentOutOfRangeException(nameof(cell), "Checker cells must be at least one pixel.");
        var t = new Texture2D(width, height, name) { Filter = TextureFilter.Point };
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                t.SetPixel(x, y, ((x / cell + y / cell) & 1) == 0 ? a : b);
        t.Apply();
        return t;
    }

    /// <summary>From <paramref name="bottom"/> on the lowest row to <paramref name="top"/> on the highest.</summary>
    public static Texture2D VerticalGradient(int width, int height, Color bottom, Color top, string name = "Gradient")
    {
        var t = new Texture2D(width, height, name) { Wrap = TextureWrap.Clamp };
        for (int y = 0; y < height; y++)
        {
            Color32 c = Color.Lerp(bottom, top, height == 1 ? 0f : y / (float)(height - 1));
            t.FillRect(0, y, width, 1, c);
        }
        t.Apply();
        return t;
    }

    /// <summary>
    /// Smooth value noise between <paramref name="dark"/> and <paramref name="light"/> that tiles seamlessly:
    /// a grid of <paramref name="cells"/> x <paramref name="cells"/> random values, wrapped at the edges and
    /// blended smoothly. The same seed gives the same tile.
    /// </summary>
    public static Texture2D NoiseTile(int size, int cells, int seed, Color dark, Color light, string name = "Noise")
    {
        if (cells <= 0 || cells > size) throw new ArgumentOutOfRangeException(nameof(cells), $"A {size}-pixel tile needs 1..{size} noise cells.");
        var random = new RandomSource(seed);
        var lattice = new float[cells * cells];
        for (int i = 0; i < lattice.Length; i++) lattice[i] = random.Value;
        var t = new Texture2D(size, size, name);
        float step = cells / (float)size;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float gx = x * step, gy = y * step;
                int x0 = (int)gx, y0 = (int)gy, x1 = (x0 + 1) % cells, y1 = (y0 + 1) % cells;
                float sx = Smooth(gx - x0), sy = Smooth(gy - y0);
                float bottom = MathX.Lerp(lattice[y0 * cells + x0], lattice[y0 * cells + x1], sx);
                float top = MathX.Lerp(lattice[y1 * cells + x0], lattice[y1 * cells + x1], sx);
                t.SetPixel(x, y, Color.Lerp(dark, light, MathX.Lerp(bottom, top, sy)));
            }
        t.Apply();
        return t;
    }

    /// <summary>A white dot whose alpha falls smoothly from opaque at the centre to clear at the rim.</summary>
    public static Texture2D SoftDot(int size = 32, string name = "SoftDot")
    {
        var t = new Texture2D(size, size, name) { Wrap = TextureWrap.Clamp };
        float c = size * 0.5f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f - c) / c, dy = (y + 0.5f - c) / c;
                float k = 1f - MathX.Clamp01(MathF.Sqrt(dx * dx + dy * dy));
                t.SetPixel(x, y, new Color(1, 1, 1, Smooth(k)));
            }
        t.Apply();
        return t;
    }

    static float Smooth(float t) => t * t * (3f - 2f * t);
}
