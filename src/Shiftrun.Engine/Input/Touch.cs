using System.Numerics;

namespace Shiftrun.Engine.Input;

/// <summary>One finger in this frame. Positions are screen pixels, origin lower-left, y up.</summary>
/// <param name="DeltaPosition">Movement since the previous frame (zero on Began).</param>
/// <param name="StartPosition">Where the finger came down.</param>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase, Vector2 StartPosition)
{
    /// <summary>True while the finger is on the screen (not in its Ended or Canceled frame).</summary>
    public bool IsDown => Phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary;
}
