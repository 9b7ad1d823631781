using Common.FSM;

namespace Shiftrun.Game.Runners;

/// <summary>In the boss ring: no steering; the boss fight and its heads-up begin.</summary>
public sealed class BoxingAction(FSMState owner, Runner runner) : RunnerAction(owner, runner)
{
    public override void OnEnter() => runner.BeginBoxing();
}
