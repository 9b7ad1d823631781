using Shiftrun.Engine;

namespace Shiftrun.Game.Course;

/// <summary>The end of the course: the "Win" trigger, the landing point of the finish jump and the loser's spot.</summary>
public sealed class FinishPiece : Behaviour
{
    /// <summary>The trigger tagged "Win".</summary>
    public SceneObject Win = null!;
    /// <summary>Where the finish jump lands (the level controller's PositionWin).</summary>
    public Transform PositionWin = null!;
    /// <summary>Where the loser of a two-player race stands (the level controller's loserSpot).</summary>
    public Transform loserSpot = null!;
}
