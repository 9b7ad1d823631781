namespace Shiftrun.Engine;

/// <summary>
/// The drawing surface in pixels. Screen coordinates have their origin at the lower-left corner, y up;
/// hosts convert from their window's own convention. Headless runs keep the default portrait size.
/// </summary>
public sealed class Screen
{
    public int Width { get; private set; } = 540;
    public int Height { get; private set; } = 960;
    public float Aspect => Height == 0 ? 1f : Width / (float)Height;
    /// <summary>Bumped whenever the size changes, so layouts know to recompute.</summary>
    public int Version { get; private set; }

    public void SetSize(int width, int height)
    {
        if (width <= 0 || height <= 0) return;
        if (width == Width && height == Height) return;
        Width = width; Height = height; Version++;
    }
}
