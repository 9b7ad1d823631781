using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;

namespace Shiftrun.Game.UI.Kit;

/// <summary>
/// Paints anti-aliased shapes, given as signed distances in pixels (y up, like textures), one over another,
/// and turns the result into a texture. Used once per picture when the interface is built; a big picture is
/// painted a band of rows per thread-pool worker (every pixel on its own, so the result is the same).
/// The distances must be true ones, changing by at most a pixel per pixel (min, max, negation and turns of
/// <see cref="Sdf"/> shapes are): whole tiles clear of a shape are skipped by one look at their centre.
/// </summary>
public sealed class ShapePainter
{
    readonly Vector4[] pixels; // premultiplied
    public int Width { get; }
    public int Height { get; }

    public ShapePainter(int width, int height)
    {
        Width = width;
        Height = height;
        pixels = new Vector4[width * height];
    }

    /// <summary>Covers the shape with <paramref name="color"/>; the edge is blended over one pixel.</summary>
    public void Fill(Func<Vector2, float> distance, Color color) => Paint(distance, color, 0f, 0f);

    /// <summary>The shape in <paramref name="fill"/> inside a border of <paramref name="outlineWidth"/> pixels.</summary>
    public void FillOutlined(Func<Vector2, float> distance, Color fill, Color outline, float outlineWidth)
    {
        Paint(distance, outline, outlineWidth, 0f);
        Paint(distance, fill, 0f, 0f);
    }

    /// <summary>Alpha that fades from full inside to none <paramref name="softness"/> pixels outside (soft shadows).</summary>
    public void FillSoft(Func<Vector2, float> distance, Color color, float softness) => Paint(distance, color, 0f, softness);

    /// <summary>Pictures up to this many pixels are painted on the calling thread.</summary>
    const int SmallPicture = 64 * 64;
    /// <summary>Pixels are visited in square tiles of this size, and bands of this many rows go to the pool workers.</summary>
    const int TileSize = 8, RowsPerBand = 16;
    /// <summary>How far a pixel centre of a tile can be from the tile's centre (a little more, for rounding).</summary>
    static readonly float TileReach = MathF.Sqrt(2f) * (TileSize - 1) * 0.5f + 0.25f;

    /// <summary>
    /// A hard edge (<paramref name="softness"/> 0) covers a pixel by 0.5 − (d − grow), clamped; a soft one fades over
    /// <paramref name="softness"/> pixels outside. The distances are true distances (they change by no more than a pixel
    /// per pixel), so one sample at a tile's centre tells when the whole tile is clear or wholly covered: those tiles
    /// are skipped or filled without asking each pixel, and the result is the same as asking every pixel.
    /// </summary>
    void Paint(Func<Vector2, float> distance, Color color, float grow, float softness)
    {
        bool soft = softness > 0f;
        ForEachBand(TileSize, (y0, y1) =>
        {
            for (int x0 = 0; x0 < Width; x0 += TileSize)
            {
                int x1 = Math.Min(Width, x0 + TileSize);
                float centre = distance(new Vector2(x0 + TileSize * 0.5f, y0 + TileSize * 0.5f));
                float nearest = centre - TileReach, farthest = centre + TileReach;
                if (soft ? nearest >= softness : nearest - grow >= 0.5f) continue;
                if (soft ? farthest <= 0f : farthest - grow <= -0.5f)
                {
                    for (int y = y0; y < y1; y++)
                        for (int x = x0; x < x1; x++) Over(x, y, color, 1f);
                    continue;
                }
                for (int y = y0; y < y1; y++)
                    for (int x = x0; x < x1; x++)
                    {
                        float d = distance(new Vector2(x + 0.5f, y + 0.5f));
                        if (soft)
                        {
                            float t = Math.Clamp(d / softness, 0f, 1f);
                            Over(x, y, color, 1f - t * t * (3f - 2f * t));
                        }
                        else
                        {
                            float coverage = Math.Clamp(0.5f - (d - grow), 0f, 1f);
                            if (coverage > 0f) Over(x, y, color, coverage);
                        }
                    }
            }
        });
    }

    /// <summary>Calls <paramref name="rows"/> for each run of <paramref name="step"/> rows (the last may be shorter), from y0 up to y1.</summary>
    void ForEachBand(int step, Action<int, int> rows)
    {
        if (Width * Height <= SmallPicture)
        {
            for (int y = 0; y < Height; y += step) rows(y, Math.Min(Height, y + step));
            return;
        }
        int bands = (Height + RowsPerBand - 1) / RowsPerBand;
        Parallel.For(0, bands, band =>
        {
            int end = Math.Min(Height, (band + 1) * RowsPerBand);
            for (int y = band * RowsPerBand; y < end; y += step) rows(y, Math.Min(end, y + step));
        });
    }

    void Over(int x, int y, Color color, float coverage)
    {
        float a = color.A * coverage;
        ref var p = ref pixels[y * Width + x];
        p = new Vector4(color.R * a, color.G * a, color.B * a, a) + p * (1f - a);
    }

    /// <summary>The picture as straight-alpha pixels; clear pixels take <paramref name="fringe"/> so filtering adds no dark rim.</summary>
    public Texture2D ToTexture(string name, Color fringe)
    {
        var texture = new Texture2D(Width, Height, name) { Wrap = TextureWrap.Clamp };
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                var p = pixels[y * Width + x];
                Color c = p.W > 0.002f ? new Color(p.X / p.W, p.Y / p.W, p.Z / p.W, p.W) : fringe.WithAlpha(0f);
                texture.SetPixel(x, y, c);
            }
        texture.Apply();
        return texture;
    }
}
