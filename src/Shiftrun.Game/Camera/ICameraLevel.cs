using System.Numerics;
using Shiftrun.Engine;

namespace Shiftrun.Game.Cameras;

/// <summary>What the main camera reads from the race level it frames.</summary>
public interface ICameraLevel
{
    /// <summary>The player's runner; none before the level has one.</summary>
    Transform? Runner { get; }
    /// <summary>1: the runner alone against the boss; 2: the runner against one bot.</summary>
    int NumberPlayer { get; }
    /// <summary>The ring point at the end of the course.</summary>
    Vector3 PositionWin { get; }
    /// <summary>The runner is falling into a trap it failed (or lies dead in it): the follow keeps its height.</summary>
    bool RunnerDown => false;
}
