namespace Shiftrun.Engine.Rendering;

/// <summary>The six faces of a box, named as seen by a figure that looks along +z.</summary>
public enum BoxFace
{
    /// <summary>+z</summary>
    Front,
    /// <summary>−z</summary>
    Back,
    /// <summary>−x (the figure's left)</summary>
    Left,
    /// <summary>+x (the figure's right)</summary>
    Right,
    /// <summary>+y</summary>
    Top,
    /// <summary>−y</summary>
    Bottom,
}
