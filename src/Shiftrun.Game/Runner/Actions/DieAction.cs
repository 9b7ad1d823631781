using Common.FSM;

namespace Shiftrun.Game.Runners;

/// <summary>Dead: the body goes to physics and the lose timer starts.</summary>
public sealed class DieAction(FSMState owner, Runner runner) : RunnerAction(owner, runner)
{
    public override void OnEnter() => runner.Die();
}
