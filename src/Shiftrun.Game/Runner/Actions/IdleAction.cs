using Common.FSM;
using Shiftrun.Game.Flow;

namespace Shiftrun.Game.Runners;

/// <summary>Standing: "Run" off while the race is undecided; the lose pose after a lost two-player race.</summary>
public sealed class IdleAction(FSMState owner, Runner runner) : RunnerAction(owner, runner)
{
    public override void OnEnter()
    {
        var c = runner;
        var level = c.gameController;
        var result = level != null ? level.result : LevelResult.NotDecided;
        if (result == LevelResult.NotDecided) c.SetBool(RunnerAnimatorKeys.Run, false);
        else if (result == LevelResult.Lose && level != null && level.numberPlayer == 2) c.SetBool(RunnerAnimatorKeys.Lose, true);
    }
}
