using System.Numerics;

namespace Shiftrun.Game.Content.Course;

/// <summary>Coin positions for coin lines (local x and z; y above the floor).</summary>
public static class CoinPatterns
{
    public const float Step = 1.6f;

    public static IEnumerable<Vector3> Straight(float x, float z0, int count)
    {
        for (int i = 0; i < count; i++) yield return new Vector3(x, 0, z0 + i * Step);
    }

    public static IEnumerable<Vector3> Diagonal(float x0, float x1, float z0, int count)
    {
        for (int i = 0; i < count; i++) yield return new Vector3(x0 + (x1 - x0) * i / MathF.Max(1, count - 1), 0, z0 + i * Step);
    }

    public static IEnumerable<Vector3> Zigzag(float amplitude, float z0, int count)
    {
        for (int i = 0; i < count; i++) yield return new Vector3(amplitude * MathF.Sin(i * 0.9f), 0, z0 + i * Step);
    }

    /// <summary>An arch over a gap, for flyers; <paramref name="y0"/> is the height at both ends.</summary>
    public static IEnumerable<Vector3> Arch(float x, float z0, float z1, int count, float y0, float rise)
    {
        for (int i = 0; i < count; i++)
        {
            float t = count == 1 ? 0.5f : i / (float)(count - 1);
            yield return new Vector3(x, y0 + rise * MathF.Sin(t * MathF.PI), z0 + (z1 - z0) * t);
        }
    }

    public static IEnumerable<Vector3> Concat(params IEnumerable<Vector3>[] parts)
    {
        foreach (var part in parts)
            foreach (var p in part) yield return p;
    }
}
