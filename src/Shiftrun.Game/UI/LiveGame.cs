using Shiftrun.Engine;
using Shiftrun.Game.Flow;

namespace Shiftrun.Game.UI;

/// <summary>The game manager of a world, for screens that also run in a bare interface (tests) without one.</summary>
public static class LiveGame
{
    public static GameManager? Of(World world)
    {
        var game = GameManager.Instance;
        return game.IsAlive() && game.World == world ? game : null;
    }
}
