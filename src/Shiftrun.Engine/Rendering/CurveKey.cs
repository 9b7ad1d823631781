namespace Shiftrun.Engine.Rendering;

/// <summary>A value at a time between 0 and 1.</summary>
public readonly record struct CurveKey(float Time, float Value);
