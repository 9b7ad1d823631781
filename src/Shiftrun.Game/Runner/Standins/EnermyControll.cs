using Shiftrun.Engine;

namespace Shiftrun.Game.Course;

/// <summary>Stand-in until the course work lands: an enemy trap.</summary>
public sealed class EnermyControll : Behaviour
{
    public bool isBrooked;
}
