using Common.FSM;

namespace Shiftrun.Game.Runners;

/// <summary>Base of a racer's state actions: each holds the racer it drives.</summary>
public abstract class RacerAction(FSMState owner, Racer racer) : FSMAction(owner)
{
    protected readonly Racer racer = racer;
}
