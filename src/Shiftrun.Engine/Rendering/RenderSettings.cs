using System.Numerics;

namespace Shiftrun.Engine.Rendering;

/// <summary>Ambient light, distance fog and the sky of the scene being drawn.</summary>
public sealed class RenderSettings
{
    public AmbientMode AmbientMode { get; set; } = AmbientMode.Gradient;
    /// <summary>The ambient colour in <see cref="AmbientMode.Flat"/>.</summary>
    public Color AmbientColor { get; set; } = new(0.4f, 0.4f, 0.45f);
    public Color AmbientSkyColor { get; set; } = new(0.55f, 0.65f, 0.8f);
    public Color AmbientEquatorColor { get; set; } = new(0.45f, 0.45f, 0.45f);
    public Color AmbientGroundColor { get; set; } = new(0.25f, 0.22f, 0.2f);
    public float AmbientIntensity { get; set; } = 1f;

    public bool FogEnabled { get; set; }
    public Color FogColor { get; set; } = new(0.75f, 0.85f, 0.95f);
    /// <summary>Distance from the camera where fog begins.</summary>
    public float FogStart { get; set; } = 30f;
    /// <summary>Distance where fog is complete.</summary>
    public float FogEnd { get; set; } = 120f;

    /// <summary>The sky cameras with <see cref="CameraClearMode.Sky"/> draw; null draws their background colour.</summary>
    public SkyMaterial? Sky { get; set; }

    /// <summary>Ambient light reaching a surface whose world normal is <paramref name="normal"/>.</summary>
    public Color EvaluateAmbient(Vector3 normal)
    {
        if (AmbientMode == AmbientMode.Flat) return Scaled(AmbientColor);
        float up = normal.LengthSquared() > 0 ? Vector3.Normalize(normal).Y : 0f;
        var c = up >= 0 ? Color.Lerp(AmbientEquatorColor, AmbientSkyColor, up) : Color.Lerp(AmbientEquatorColor, AmbientGroundColor, -up);
        return Scaled(c);
    }

    Color Scaled(Color c) => new(c.R * AmbientIntensity, c.G * AmbientIntensity, c.B * AmbientIntensity, c.A);

    /// <summary>How much fog covers a point <paramref name="distance"/> from the camera: 0 none, 1 only fog (linear).</summary>
    public float FogAmount(float distance)
    {
        if (!FogEnabled) return 0f;
        if (FogEnd <= FogStart) return distance >= FogStart ? 1f : 0f;
        return MathX.InverseLerp(FogStart, FogEnd, distance);
    }
}
