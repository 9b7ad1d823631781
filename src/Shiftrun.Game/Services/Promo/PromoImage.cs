/*
 * Turns picture bytes into RGBA pixels, and those pixels into a texture. Decode goes from the
 * cheapest check to the dearest: byte count, then the size in the header, then the full decoding.
 * PromoSource uses it for downloaded and cached creatives alike, and a null result always comes
 * with a fault text.
 */
using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;
using StbImageSharp;

namespace Shiftrun.Game.Services.Promo;

/// <summary>Decodes a creative with a real decoder, refusing pictures larger than <see cref="MaxSide"/> before decoding them.</summary>
public static class PromoImage
{
    /// <summary>
    /// Also the cap PromoSource puts on the download and on the cached file.
    /// </summary>
    public const int MaxBytes = 5 * 1024 * 1024;
    public const int MaxSide = 2048;

    /// <summary>The picture's pixels, top row first, or none and why.</summary>
    public static ImageResult? Decode(byte[] bytes, out string? fault)
    {
        fault = null;
        if (bytes.Length > MaxBytes) { fault = "the picture is larger than 5 MB"; return null; }
        try
        {
            // Reads only the picture's header, so a small file that claims huge dimensions is
            // refused before memory is taken for its pixels.
            var info = ImageInfo.FromStream(new MemoryStream(bytes));
            if (info == null) { fault = "not a picture"; return null; }
            if (info.Value.Width <= 0 || info.Value.Height <= 0 || info.Value.Width > MaxSide || info.Value.Height > MaxSide)
            { fault = $"the picture is {info.Value.Width}x{info.Value.Height}; at most {MaxSide}x{MaxSide}"; return null; }
            var image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            // Four bytes a pixel; at 2048x2048 that is 16,777,216, well within an int.
            if (image.Data.Length < image.Width * image.Height * 4) { fault = "the picture is cut short"; return null; }
            return image;
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException or NotSupportedException or IOException)
        {
            fault = "the picture cannot be decoded (" + e.Message + ")";
            return null;
        }
    }

    /// <summary>The decoded picture as a texture (its rows turned so that the top shows on top).</summary>
    public static Texture2D ToTexture(ImageResult image, string name)
    {
        var texture = new Texture2D(image.Width, image.Height, name) { Wrap = TextureWrap.Clamp };
        var row = new Color32[image.Width];
        for (int y = 0; y < image.Height; y++)
        {
            // Row 0 of the texture takes the picture's last row: at 2x3 pixels, y = 0 reads from
            // byte 16 and y = 2 from byte 0.
            int src = (image.Height - 1 - y) * image.Width * 4;
            for (int x = 0; x < image.Width; x++)
                row[x] = new Color32(image.Data[src + x * 4], image.Data[src + x * 4 + 1], image.Data[src + x * 4 + 2], image.Data[src + x * 4 + 3]);
            texture.SetPixels(0, y, image.Width, 1, row);
        }
        texture.Apply();
        return texture;
    }
}
