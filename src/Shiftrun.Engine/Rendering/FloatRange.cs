namespace Shiftrun.Engine.Rendering;

/// <summary>A value drawn uniformly between <see cref="Min"/> and <see cref="Max"/> (both included); a single number converts to a fixed range.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    /// <summary>A draw from <paramref name="random"/>; a fixed range draws nothing.</summary>
    public float Sample(RandomSource random) => Min == Max ? Min : random.Range(Min, Max);
}
