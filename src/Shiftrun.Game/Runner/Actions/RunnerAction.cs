using Common.FSM;

namespace Shiftrun.Game.Runners;

/// <summary>Base of the runner's state actions: each holds the runner it drives.</summary>
public abstract class RunnerAction : FSMAction
{
    protected readonly Runner runner;

    protected RunnerAction(FSMState owner, Runner runner) : base(owner) =>
        this.runner = runner;
}
