using Common.FSM;

namespace Shiftrun.Game.Runners;

/// <summary>Lying after a slip: no steering until it ends.</summary>
public sealed class TrapAction(FSMState owner, Runner runner) : RunnerAction(owner, runner)
{
    public override void OnEnter() => runner.canMove = false;

    public override void OnExit() => runner.canMove = true;
}
