namespace Shiftrun.Engine.Rendering;

/// <summary>One blocky cloud on the sky dome, in degrees: where it is and how big it looks.</summary>
public readonly record struct SkyCloud(float Azimuth, float Elevation, float Width, float Height);
