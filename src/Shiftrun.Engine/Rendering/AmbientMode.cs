namespace Shiftrun.Engine.Rendering;

public enum AmbientMode
{
    /// <summary>One colour from every direction.</summary>
    Flat,
    /// <summary>Sky colour from above, equator colour from the sides, ground colour from below.</summary>
    Gradient,
}
