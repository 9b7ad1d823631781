using Shiftrun.Engine;

namespace Shiftrun.Game.Course;

/// <summary>Stand-in until the course work lands: a breakable wall.</summary>
public sealed class PieceWallControll : Behaviour
{
    public bool isBrooked;
}
