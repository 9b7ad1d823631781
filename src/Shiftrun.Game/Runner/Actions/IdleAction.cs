using Common.FSM;
using Shiftrun.Game.Flow;

namespace Shiftrun.Game.Runners;

/// <summary>Standing: "Run" off while the race is undecided; the lose pose once the racer is beaten in a two-player race.</summary>
public sealed class IdleAction(FSMState owner, Racer racer) : RacerAction(owner, racer)
{
    public override void OnEnter()
    {
        var level = racer.gameController;
        var result = level != null ? level.result : LevelResult.NotDecided;
        if (result == LevelResult.NotDecided) racer.SetBool(RacerAnimatorKeys.Run, false);
        else if (result == racer.BeatenResult && level != null && level.numberPlayer == 2) racer.SetBool(RacerAnimatorKeys.Lose, true);
    }
}
