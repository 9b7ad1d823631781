namespace Shiftrun.Game.Course;

/// <summary>Stand-in until the course work lands: what a section reads from its race level.</summary>
public interface IRaceLevel
{
    bool IsTutorial { get; }
    int DisplayLevel { get; }
}
