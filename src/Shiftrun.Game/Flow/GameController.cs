using Shiftrun.Engine;
using Shiftrun.Game.Runner;

namespace Shiftrun.Game.Flow;

/// <summary>
/// Controller of a content scene: a race level, or the lobby, which derives from it. The game manager keeps
/// the loaded one as its current level controller. The race set-up (runner, bot, course) comes with the
/// race level work; it will report in through the game manager's race-level loading.
/// </summary>
public class GameController : Behaviour
{
    /// <summary>The player's runner; scene data of a race level.</summary>
    public CharacterControll? player;
    /// <summary>The race has been started.</summary>
    public bool isStartGame;
    /// <summary>The race result, written by the runner and the bot.</summary>
    public LevelResult result = LevelResult.NotDecided;

    public CharacterControll? Player => player;

    /// <summary>Play was pressed: will put the runner (and bot) into Run; empty until the race level work lands.</summary>
    public virtual void OnStartGame() { }
}
