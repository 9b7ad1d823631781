namespace Shiftrun.Game.Util;

/// <summary>
/// A value that moves by <see cref="Speed"/> per 1/60 s and turns back at its bounds; the material pulse uses it.
/// The step is scaled by frame time, so the pulse keeps its pace at any frame rate.
/// </summary>
public sealed class PingPongValue(float value, float speed, float min, float max)
{
    public float Value { get; private set; } = value;
    public float Speed { get; private set; } = speed;
    public float Min { get; } = min;
    public float Max { get; } = max;

    /// <summary>Advances one frame of <paramref name="deltaTime"/> seconds; at a bound it clamps and reverses.</summary>
    public float Step(float deltaTime)
    {
        Value += Speed * deltaTime * 60f;
        if (Value < Min)
        {
            Value = Min;
            Speed = -Speed;
        }
        else if (Value > Max)
        {
            Value = Max;
            Speed = -Speed;
        }
        return Value;
    }
}
