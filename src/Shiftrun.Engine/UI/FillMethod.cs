namespace Shiftrun.Engine.UI;

public enum FillMethod
{
    Horizontal,
    Vertical,
    /// <summary>A pie that sweeps around the centre from <see cref="Image.FillOrigin"/>.</summary>
    Radial360,
}
