using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;

namespace Shiftrun.Game.UI.Kit;

/// <summary>
/// Paints anti-aliased shapes, given as signed distances in pixels (y up, like textures), one over another,
/// and turns the result into a texture. Used once per picture when the interface is built; a big picture is
/// painted a band of rows per thread-pool worker (every pixel on its own, so the result is the same).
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
    public void Fill(Func<Vector2, float> distance, Color color) => Paint(distance, color, 0f);

    /// <summary>The shape in <paramref name="fill"/> inside a border of <paramref name="outlineWidth"/> pixels.</summary>
    public void FillOutlined(Func<Vector2, float> distance, Color fill, Color outline, float outlineWidth)
    {
        Paint(distance, outline, outlineWidth);
        Paint(distance, fill, 0f);
    }

    /// <summary>Alpha that fades from full inside to none <paramref name="softness"/> pixels outside (soft shadows).</summary>
    public void FillSoft(Func<Vector2, float> distance, Color color, float softness) =>
        ForEachRow(y =>
        {
            for (int x = 0; x < Width; x++)
            {
                float d = distance(new Vector2(x + 0.5f, y + 0.5f));
                float t = Math.Clamp(d / softness, 0f, 1f);
                float k = 1f - t * t * (3f - 2f * t);
                Over(x, y, color, k);
            }
        });

    void Paint(Func<Vector2, float> distance, Color color, float grow) =>
        ForEachRow(y =>
        {
            for (int x = 0; x < Width; x++)
            {
                float d = distance(new Vector2(x + 0.5f, y + 0.5f)) - grow;
                float coverage = Math.Clamp(0.5f - d, 0f, 1f);
                if (coverage > 0f) Over(x, y, color, coverage);
            }
        });

    /// <summary>Pictures up to this many pixels are painted on the calling thread.</summary>
    const int SmallPicture = 64 * 64;
    const int RowsPerBand = 16;

    void ForEachRow(Action<int> row)
    {
        if (Width * Height <= SmallPicture)
        {
            for (int y = 0; y < Height; y++) row(y);
            return;
        }
        int bands = (Height + RowsPerBand - 1) / RowsPerBand;
        Parallel.For(0, bands, band =>
        {
            int end = Math.Min(Height, (band + 1) * RowsPerBand);
            for (int y = band * RowsPerBand; y < end; y++) row(y);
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
