namespace Shiftrun.Engine.UI;

/// <summary>How a canvas maps reference units to screen pixels.</summary>
public enum CanvasScaleMode
{
    /// <summary>One reference unit is <see cref="Canvas.ConstantScale"/> pixels whatever the window.</summary>
    ConstantPixelSize,
    /// <summary>Scales with the window, blending (in log space) between matching its width (0) and its height (1).</summary>
    WidthHeightBlend,
    /// <summary>The largest scale at which the whole reference resolution fits inside the window.</summary>
    FitInside,
}
