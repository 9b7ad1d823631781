namespace Shiftrun.Engine.Rendering;

/// <summary>How a surface is blended into the picture.</summary>
public enum MaterialRenderMode
{
    Opaque,
    /// <summary>Opaque where the texture's alpha reaches the cutoff, a hole elsewhere.</summary>
    Cutout,
    /// <summary>Blended by alpha, drawn after opaque surfaces.</summary>
    Transparent,
    /// <summary>Added onto what is behind: glows and sparks.</summary>
    Additive,
}
