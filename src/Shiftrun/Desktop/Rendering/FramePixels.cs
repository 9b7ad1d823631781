using Raylib_cs;

namespace Shiftrun.Desktop.Rendering;

/// <summary>The picture drawn so far this frame, read back from the screen: RGBA bytes, rows top-down.</summary>
public sealed unsafe class FramePixels
{
    FramePixels(byte[] rgba, int width, int height)
    {
        Rgba = rgba;
        Width = width;
        Height = height;
    }

    public byte[] Rgba { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Reads the screen (call before EndDrawing); also writes it to <paramref name="pngPath"/> when given.</summary>
    public static FramePixels Read(string? pngPath = null)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var bytes = new byte[image.Width * image.Height * 4];
            new ReadOnlySpan<byte>(image.Data, bytes.Length).CopyTo(bytes);
            if (pngPath != null && !Raylib.ExportImage(image, pngPath)) throw new IOException($"Could not write {pngPath}.");
            return new FramePixels(bytes, image.Width, image.Height);
        }
        finally { Raylib.UnloadImage(image); }
    }
}
