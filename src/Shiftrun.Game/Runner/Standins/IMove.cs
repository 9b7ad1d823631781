using System.Numerics;

namespace Orrivan.Move;

/// <summary>Stand-in until the course work lands: steering of a racer.</summary>
public interface IMove
{
    bool canmove { get; set; }
    void move(Vector3 position);
    void TelePort(Vector3 position);
}
