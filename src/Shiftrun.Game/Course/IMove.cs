using System.Numerics;

namespace Shiftrun.Game.Course;

/// <summary>Steering of a racer: the runner and the bot implement it.</summary>
public interface IMove
{
    /// <summary>Steering is allowed.</summary>
    bool canMove { get; set; }

    /// <summary>Moves by <paramref name="position"/> (an offset), kept between the track edges.</summary>
    void move(Vector3 position);

    /// <summary>Puts the racer at <paramref name="position"/> without the edge clamp.</summary>
    void Teleport(Vector3 position);
}
