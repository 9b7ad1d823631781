using System.Numerics;
using Shiftrun.Desktop.Rendering;

namespace Shiftrun.Desktop.Tests.Rendering;

/// <summary>The pixels of the frame being drawn, read back before it is shown; rows top-down.</summary>
public sealed class Screenshot
{
    readonly byte[] rgba;

    Screenshot(byte[] rgba, int width, int height)
    {
        this.rgba = rgba;
        Width = width;
        Height = height;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Reads the back buffer; saves it as <paramref name="pngPath"/> too when SHIFTRUN_SAVE_SHOTS is set.</summary>
    public static Screenshot Capture(string? pngPath = null)
    {
        bool save = pngPath != null && !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SHIFTRUN_SAVE_SHOTS"));
        var frame = FramePixels.Read(save ? pngPath : null);
        return new Screenshot(frame.Rgba, frame.Width, frame.Height);
    }

    /// <summary>The colour at (x, y) counted from the top-left, channels 0..1.</summary>
    public Vector3 At(int x, int y)
    {
        x = Math.Clamp(x, 0, Width - 1);
        y = Math.Clamp(y, 0, Height - 1);
        int i = (y * Width + x) * 4;
        return new Vector3(rgba[i], rgba[i + 1], rgba[i + 2]) / 255f;
    }

    /// <summary>The colour at an engine screen point (origin lower-left, y up).</summary>
    public Vector3 AtScreen(Vector3 screen) => At((int)MathF.Round(screen.X), Height - 1 - (int)MathF.Round(screen.Y));

    /// <summary>The summed brightness of the square of side 2r+1 around an engine screen point.</summary>
    public float BrightnessAround(Vector3 screen, int r)
    {
        int cx = (int)MathF.Round(screen.X), cy = Height - 1 - (int)MathF.Round(screen.Y);
        float sum = 0;
        for (int y = cy - r; y <= cy + r; y++)
            for (int x = cx - r; x <= cx + r; x++)
                sum += Luminance(At(x, y));
        return sum;
    }

    public static float Luminance(Vector3 c) => 0.2126f * c.X + 0.7152f * c.Y + 0.0722f * c.Z;
}
