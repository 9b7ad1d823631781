using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Game.Flow;
using Shiftrun.Game.Lobby;
using Shiftrun.Game.Runner;

namespace Shiftrun.Game.Autoplay;

/// <summary>What the built-in player reads of the race: the level controller, the runner and how a drag moves it.</summary>
internal static class RunnerView
{
    /// <summary>The game manager of this world, or null before the main scene is up.</summary>
    public static GameManager? Manager(World world) =>
        GameManager.Instance is { } gm && gm.IsAlive() && gm.World == world ? gm : null;

    /// <summary>The registered race level's controller, or null (lobby, zoo, loading).</summary>
    public static GameController? Race(GameManager gm) =>
        gm.CurrentLevelManager is { } c && c.IsAlive() && c is not LobbyManager ? c : null;

    public static CharacterControll? Runner(GameController race) => race.player.IsAlive() ? race.player : null;

    public static Vector3 Position(CharacterControll runner) => runner.Transform.Position;

    /// <summary>
    /// World units the runner moves sideways for one screen pixel of drag in one frame: the tuning's touch speed
    /// times the frame time. Zero when the level has no tuning.
    /// </summary>
    public static float UnitsPerPixel(GameController race, World world) =>
        (race.dataGame?.SpeedTouch ?? 0f) * world.Time.Delta;
}
