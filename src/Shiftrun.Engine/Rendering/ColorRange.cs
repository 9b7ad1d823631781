namespace Shiftrun.Engine.Rendering;

/// <summary>A colour picked at random between two colours (blended by a uniform amount); a single colour converts to a fixed range.</summary>
public readonly record struct ColorRange(Color A, Color B)
{
    public static implicit operator ColorRange(Color color) => new(color, color);

    /// <summary>A draw from <paramref name="random"/>; a fixed range draws nothing.</summary>
    public Color Sample(RandomSource random) => A == B ? A : Color.Lerp(A, B, random.Value);
}
