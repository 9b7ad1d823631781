using Common.FSM;
using Shiftrun.Game.Audio;

namespace Shiftrun.Game.Flow;

/// <summary>Revive state: the runner back at its revive point, the pre-start screen waiting for Play.</summary>
public sealed class ReviveAction : FSMAction
{
    readonly GameManager gameManager;

    public ReviveAction(GameManager gameManager, FSMState owner) : base(owner) => this.gameManager = gameManager;

    public override void OnEnter()
    {
        base.OnEnter();
        gameManager.UiController.UiPrestart.Show(true, true);
        var player = gameManager.CurrentLevelManager?.Player;
        player?.SetCharacterWhenRevive(player.PositionRevive);
    }

    public override void OnExit()
    {
        base.OnExit();
        SoundManager.Instance?.PlayFxSound(GameSound.BGM);
    }
}
