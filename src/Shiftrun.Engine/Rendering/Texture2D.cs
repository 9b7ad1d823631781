namespace Shiftrun.Engine.Rendering;

/// <summary>
/// RGBA pixels in memory. Pixel (0, 0) is the lower-left corner and rows run upwards, like texture
/// coordinates; the pixel at (x, y) is <c>Pixels[y * Width + x]</c>. Hosts whose images run top-down flip
/// rows as they upload. Pixel changes reach the host after <see cref="Apply"/>, which bumps <see cref="Version"/>.
/// </summary>
public sealed class Texture2D
{
    readonly Color32[] pixels;

    public string Name { get; set; }
    public int Width { get; }
    public int Height { get; }
    public TextureFilter Filter { get; set; } = TextureFilter.Bilinear;
    public TextureWrap Wrap { get; set; } = TextureWrap.Repeat;
    /// <summary>Bumped by <see cref="Apply"/>; the host re-uploads when it changes.</summary>
    public int Version { get; private set; }

    public ReadOnlySpan<Color32> Pixels => pixels;

    /// <summary>A texture of transparent black pixels.</summary>
    public Texture2D(int width, int height, string name = "Texture")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(width <= 0 ? nameof(width) : nameof(height), $"Texture '{name}' cannot be {width}x{height}.");
        Width = width; Height = height; Name = name;
        pixels = new Color32[width * height];
    }

    public Color32 GetPixel(int x, int y) => pixels[Index(x, y)];

    public void SetPixel(int x, int y, Color32 color) => pixels[Index(x, y)] = color;

    /// <summary>Replaces every pixel, row by row from the bottom.</summary>
    public void SetPixels(ReadOnlySpan<Color32> colors)
    {
        if (colors.Length != pixels.Length) throw new ArgumentException($"Texture '{Name}' has {pixels.Length} pixels, not {colors.Length}.", nameof(colors));
        colors.CopyTo(pixels);
    }

    /// <summary>Writes a block of <paramref name="width"/> x <paramref name="height"/> pixels (rows from the bottom) with its lower-left corner at (x, y).</summary>
    public void SetPixels(int x, int y, int width, int height, ReadOnlySpan<Color32> colors)
    {
        if (x < 0 || y < 0 || width < 0 || height < 0 || x + width > Width || y + height > Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"Block {width}x{height} at ({x}, {y}) is outside texture '{Name}' ({Width}x{Height}).");
        if (colors.Length != width * height) throw new ArgumentException($"A {width}x{height} block needs {width * height} colours, not {colors.Length}.", nameof(colors));
        for (int row = 0; row < height; row++)
            colors.Slice(row * width, width).CopyTo(pixels.AsSpan((y + row) * Width + x, width));
    }

    public void Fill(Color32 color) => pixels.AsSpan().Fill(color);

    /// <summary>Fills a rectangle; the part outside the texture is cut off.</summary>
    public void FillRect(int x, int y, int width, int height, Color32 color)
    {
        int x0 = Math.Max(x, 0), y0 = Math.Max(y, 0);
        int x1 = Math.Min(x + width, Width), y1 = Math.Min(y + height, Height);
        for (int row = y0; row < y1; row++)
            if (x1 > x0) pixels.AsSpan(row * Width + x0, x1 - x0).Fill(color);
    }

    /// <summary>Fills a rectangle given in pixels (such as a <see cref="SkinLayout"/> face).</summary>
    public void FillRect(Rect rect, Color32 color) =>
        FillRect((int)MathF.Round(rect.X), (int)MathF.Round(rect.Y), (int)MathF.Round(rect.Width), (int)MathF.Round(rect.Height), color);

    /// <summary>Marks the pixels as changed so the host uploads them again.</summary>
    public void Apply() => Version++;

    /// <summary>The colour at texture coordinates (u, v) under this texture's filter and wrap.</summary>
    public Color Sample(float u, float v)
    {
        if (Filter == TextureFilter.Point)
            return pixels[WrapIndex((int)MathF.Floor(u * Width), Width) + WrapIndex((int)MathF.Floor(v * Height), Height) * Width];
        float fx = u * Width - 0.5f, fy = v * Height - 0.5f;
        int x0 = (int)MathF.Floor(fx), y0 = (int)MathF.Floor(fy);
        float tx = fx - x0, ty = fy - y0;
        int xa = WrapIndex(x0, Width), xb = WrapIndex(x0 + 1, Width);
        int ya = WrapIndex(y0, Height) * Width, yb = WrapIndex(y0 + 1, Height) * Width;
        var bottom = Color.Lerp(pixels[ya + xa], pixels[ya + xb], tx);
        var top = Color.Lerp(pixels[yb + xa], pixels[yb + xb], tx);
        return Color.Lerp(bottom, top, ty);
    }

    int WrapIndex(int i, int size)
    {
        if (Wrap == TextureWrap.Clamp) return Math.Clamp(i, 0, size - 1);
        i %= size;
        return i < 0 ? i + size : i;
    }

    int Index(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"Pixel ({x}, {y}) is outside texture '{Name}' ({Width}x{Height}).");
        return y * Width + x;
    }
}
