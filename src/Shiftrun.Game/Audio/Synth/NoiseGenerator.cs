namespace Shiftrun.Game.Audio.Synth;

/// <summary>A small seeded noise source (xorshift): the same seed gives the same noise.</summary>
public struct NoiseGenerator
{
    uint state;

    public NoiseGenerator(int seed)
    {
        state = (uint)seed * 2654435761u ^ 0x9E3779B9u;
        if (state == 0) state = 1;
        Next();
    }

    /// <summary>Uniform in [-1, 1).</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (2f / 16777216f) - 1f;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float Unit() => (Next() + 1f) * 0.5f;

    public float Range(float min, float max) => min + (max - min) * Unit();
}
