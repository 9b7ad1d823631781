using System.Numerics;

namespace Shiftrun.Engine.Rendering;

/// <summary>
/// A sky drawn behind everything: a vertical gradient from the horizon up to the zenith (and down to the
/// ground colour below the horizon), with an optional ring of soft blocky clouds placed from a seed.
/// </summary>
public sealed class SkyMaterial
{
    public string Name { get; set; }
    public Color ZenithColor { get; set; } = new(0.3f, 0.55f, 0.95f);
    public Color HorizonColor { get; set; } = new(0.75f, 0.88f, 1f);
    public Color GroundColor { get; set; } = new(0.55f, 0.6f, 0.65f);
    /// <summary>Above 1 the horizon colour reaches higher up the sky; 1 blends evenly.</summary>
    public float HorizonSpread { get; set; } = 1.5f;

    public bool CloudsEnabled { get; set; }
    public Color CloudColor { get; set; } = new(1f, 1f, 1f, 0.85f);
    public int CloudCount { get; set; } = 8;
    public int CloudSeed { get; set; }
    /// <summary>Clouds sit between the horizon and this elevation, in degrees.</summary>
    public float CloudMaxElevation { get; set; } = 35f;

    public SkyMaterial(string name = "Sky") => Name = name;

    /// <summary>The sky colour seen looking along <paramref name="direction"/> (world space).</summary>
    public Color Evaluate(Vector3 direction)
    {
        float y = direction.LengthSquared() > 0 ? Vector3.Normalize(direction).Y : 0f;
        if (y >= 0) return Color.Lerp(HorizonColor, ZenithColor, MathF.Pow(y, 1f / MathF.Max(HorizonSpread, 0.01f)));
        return Color.Lerp(HorizonColor, GroundColor, MathF.Min(1f, -y * 4f));
    }

    /// <summary>Cloud <paramref name="index"/> of <see cref="CloudCount"/>; the same seed always lays out the same clouds.</summary>
    public SkyCloud GetCloud(int index)
    {
        if ((uint)index >= (uint)Math.Max(CloudCount, 0)) throw new ArgumentOutOfRangeException(nameof(index));
        // Evenly spread around the sky, each jittered by a hash of the seed and the index.
        float slot = 360f / CloudCount;
        float azimuth = MathX.Wrap360(slot * (index + Hash(index, 0) * 0.8f));
        float elevation = 4f + Hash(index, 1) * MathF.Max(CloudMaxElevation - 4f, 0f);
        float width = 10f + Hash(index, 2) * 14f;
        float height = width * (0.25f + Hash(index, 3) * 0.2f);
        return new SkyCloud(azimuth, elevation, width, height);
    }

    /// <summary>A number in [0, 1) from the seed, the cloud and which value of it is wanted.</summary>
    float Hash(int index, int channel)
    {
        uint h = (uint)CloudSeed * 0x9E3779B1u ^ (uint)index * 0x85EBCA77u ^ (uint)channel * 0xC2B2AE3Du;
        h ^= h >> 16; h *= 0x7FEB352Du; h ^= h >> 15; h *= 0x846CA68Bu; h ^= h >> 16;
        return (h >> 8) / 16777216f;
    }
}
