using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Game.Flow;
using Shiftrun.Game.Lobby;
using Shiftrun.Game.Runners;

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

    public static Runner? RunnerOf(GameController race) => race.player.IsAlive() ? race.player : null;

    public static Vector3 Position(Runner runner) => runner.transformCharacter.Position;

    /// <summary>How fast the runner runs forward now, world units per second (boosts included).</summary>
    public static float ForwardSpeed(Runner runner) => runner.Speed * runner.speedup;

    /// <summary>The runner takes steering now (not in a trap move, the ring or after death).</summary>
    public static bool CanSteer(Runner runner) => runner.canMove;

    /// <summary>
    /// World units the runner moves sideways for one screen pixel of drag in one frame, as its steering reads a
    /// drag: pixels scaled to its reference width and frame, times its sideways speed and the frame time.
    /// </summary>
    public static float UnitsPerPixel(Runner runner, World world)
    {
        float width = world.Screen.Width, frame = world.Time.UnscaledDelta;
        float scale = width > 0f ? Runner.SteerReferenceWidth / width : 1f;
        if (frame > 0f) scale *= Runner.SteerReferenceFrame / frame;
        return scale * runner.HorizontalSpeed * world.Time.Delta;
    }
}
