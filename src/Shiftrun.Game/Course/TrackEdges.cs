using Shiftrun.Engine;

namespace Shiftrun.Game.Course;

/// <summary>The left and right limits of the track: their x bounds the racers' x.</summary>
public sealed class TrackEdges : Behaviour
{
    public Transform BlockL = null!;
    public Transform BlockR = null!;

    /// <summary><paramref name="x"/> kept between the two edges.</summary>
    public float Clamp(float x) => Math.Clamp(x, BlockL.Position.X, BlockR.Position.X);
}
