namespace Shiftrun.Engine.Tweening;

/// <summary>How a rotation tween gets to its Euler angles.</summary>
public enum RotateMode
{
    /// <summary>The shortest arc from the current rotation to the target rotation.</summary>
    Shortest,
    /// <summary>The Euler angles themselves are tweened: 0 to 360 spins once, 0 to -720 spins twice backwards.</summary>
    FullTurns,
}
