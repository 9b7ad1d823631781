using Shiftrun.Engine;
using Shiftrun.Game.Data;
using Shiftrun.Game.Runner;

namespace Shiftrun.Game.Flow;

/// <summary>
/// Controller of a content scene: a race level, or the lobby, which derives from it and replaces its start-up.
/// The game manager keeps the loaded one as its current level controller. A race level reports in when it
/// starts; the runner, bot, course and sky set-up come with the race work.
/// </summary>
public class GameController : Behaviour
{
    /// <summary>The player's runner; scene data of a race level.</summary>
    public CharacterControll? player;
    /// <summary>The level's tuning, shared by every race level and changed in place; scene data.</summary>
    public DataGame? dataGame;
    /// <summary>The race has been started.</summary>
    public bool isStartGame;
    /// <summary>The race result, written by the runner and the bot.</summary>
    public LevelResult result = LevelResult.NotDecided;
    /// <summary>1: boss level; 2: race against a bot; scene data.</summary>
    public int numberPlayer;
    /// <summary>Course sections to place; scene data.</summary>
    public int numberTrap;
    /// <summary>Lay the pick-ups out in tutorial form; scene data.</summary>
    public bool isTutorial;
    /// <summary>The runner or the bot has reached the finish.</summary>
    public bool isEndGame;

    public CharacterControll? Player => player;

    protected override void OnStart() => Init();

    /// <summary>Race level start-up: reports in, so the game manager applies its tuning overrides before anyone reads them.</summary>
    public void Init()
    {
        isEndGame = false;
        GameManager.Instance.OnLevelFinishedLoading(this);
    }

    /// <summary>Play was pressed: starts the race of a boss or two-player level; putting the runner (and bot) into Run comes with the race work.</summary>
    public virtual void OnStartGame()
    {
        if (numberPlayer != 1 && numberPlayer != 2) return;
        isStartGame = true;
    }

    public void SetStartGame(bool isStartGame) => this.isStartGame = isStartGame;
}
