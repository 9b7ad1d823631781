namespace Shiftrun.Engine.Rendering;

/// <summary>A colour (with alpha) at a time between 0 and 1.</summary>
public readonly record struct GradientKey(float Time, Color Color);
