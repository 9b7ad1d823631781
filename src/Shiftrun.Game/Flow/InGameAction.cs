using Common.FSM;
using Shiftrun.Game.Audio;

namespace Shiftrun.Game.Flow;

/// <summary>In-game state: race music while the race runs.</summary>
public sealed class InGameAction : FSMAction
{
    readonly GameManager gameManager;

    public InGameAction(GameManager gameManager, FSMState owner) : base(owner) => this.gameManager = gameManager;

    /// <summary>Race track 2 at odd display levels, 1 at even ones.</summary>
    public static int RaceTrackFor(int displayLevel) => displayLevel % 2 != 0 ? 2 : 1;

    public override void OnEnter()
    {
        base.OnEnter();
        SoundManager.Instance?.PlayBGM(RaceTrackFor(gameManager.DataLevel.displayLevel));
    }

    public override void OnExit()
    {
        base.OnExit();
        SoundManager.Instance?.StopSound(GameSound.BGM);
    }
}
