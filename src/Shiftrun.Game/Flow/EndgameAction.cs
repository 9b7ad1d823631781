/*
 * Closes a race when the state machine enters this state: OnEnter takes the result from the
 * current level manager, emits the race report, then opens the matching screen and logs the
 * outcome under the display level.
 */
using Common.FSM;
using Shiftrun.Game.Services;

namespace Shiftrun.Game.Flow;

/// <summary>End-game state: opens the win or lose screen for the race result and logs it.</summary>
public sealed class EndgameAction : FSMAction
{
    public const int GOLD_WIN = 100;

    readonly GameManager gameManager;

    public EndgameAction(GameManager gameManager, FSMState owner) : base(owner) => this.gameManager = gameManager;

    public override void OnEnter()
    {
        var ui = gameManager.UiController;
        ui.ActiveTutHand(false);
        // Without a level manager the result counts as undecided, so no screen opens and nothing
        // is logged.
        var result = gameManager.CurrentLevelManager?.result ?? LevelResult.NotDecided;
        // The amount is only handed to the win screen; the wallet is not changed here.
        int gold = result == LevelResult.Win ? GOLD_WIN : 0;
        int displayLevel = gameManager.DataLevel.displayLevel;
        if (gameManager.CurrentLevelManager is { } level) RaceReport.Emit(gameManager, level);
        switch (result)
        {
            case LevelResult.Lose:
                ui.OpenUiLose();
                Analytics.LogEndGameLose(displayLevel);
                break;
            case LevelResult.Win:
                ui.OpenUiWin(gold);
                Analytics.LogEndGameWin(displayLevel);
                break;
            case LevelResult.NotDecided:
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(result), result, null);
        }
    }
}
