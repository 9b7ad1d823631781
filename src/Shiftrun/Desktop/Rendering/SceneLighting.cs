using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;

namespace Shiftrun.Desktop.Rendering;

/// <summary>The frame's sun, ambient and fog, in Raylib's space, as the shaders take them.</summary>
public readonly struct SceneLighting
{
    /// <summary>The direction the sunlight travels (unit length; straight down without a light).</summary>
    public Vector3 LightDirection { get; init; }
    /// <summary>Colour times intensity; black without a light.</summary>
    public Vector3 LightColor { get; init; }
    public float ShadowStrength { get; init; }
    public Vector3 AmbientSky { get; init; }
    public Vector3 AmbientEquator { get; init; }
    public Vector3 AmbientGround { get; init; }
    public Vector3 FogColor { get; init; }
    /// <summary>Fog start and end; (0, 0) when fog is off.</summary>
    public Vector2 FogRange { get; init; }

    public static SceneLighting Of(RenderWorld render)
    {
        var s = render.Settings;
        var light = render.MainLight;
        float k = s.AmbientIntensity;
        bool flat = s.AmbientMode == AmbientMode.Flat;
        var direction = light == null ? -Vector3.UnitY : RaylibSpace.Direction(light.Direction);
        direction = direction.LengthSquared() > 1e-8f ? Vector3.Normalize(direction) : -Vector3.UnitY;
        return new SceneLighting
        {
            LightDirection = direction,
            LightColor = light == null ? Vector3.Zero : Rgb(light.Color) * light.Intensity,
            ShadowStrength = light == null ? 0f : Math.Clamp(light.ShadowStrength, 0f, 1f),
            AmbientSky = Rgb(flat ? s.AmbientColor : s.AmbientSkyColor) * k,
            AmbientEquator = Rgb(flat ? s.AmbientColor : s.AmbientEquatorColor) * k,
            AmbientGround = Rgb(flat ? s.AmbientColor : s.AmbientGroundColor) * k,
            FogColor = Rgb(s.FogColor),
            FogRange = s.FogEnabled ? new Vector2(s.FogStart, MathF.Max(s.FogEnd, s.FogStart + 0.001f)) : Vector2.Zero,
        };
    }

    public static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);
}
