using Shiftrun.Engine;
using Shiftrun.Game.Flow;
using Shiftrun.Game.Lobby;

namespace Shiftrun.Game.Services.Ads;

/// <summary>When an app-open ad may cover the game: at start-up or over the lobby, never over a race, a loading scene or another ad.</summary>
public static class AppOpenGate
{
    public static bool Allows(World world, IAdNetwork network)
    {
        if (network.IsShowing) return false;
        var game = GameManager.Instance;
        if (!game.IsAlive() || game.World != world) return true;
        var state = game.GameStateController.CurrentGameState;
        // Before the lobby reports in, the start-up cover is what shows.
        if (state == GameState.NONE) return true;
        return state == GameState.LOBBY && !game.IsLevelLoading && game.CurrentLevelManager is LobbyManager;
    }
}
