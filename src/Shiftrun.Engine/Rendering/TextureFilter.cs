namespace Shiftrun.Engine.Rendering;

/// <summary>How a texture is sampled between pixel centres.</summary>
public enum TextureFilter
{
    /// <summary>Nearest pixel: crisp pixel art.</summary>
    Point,
    Bilinear,
}
