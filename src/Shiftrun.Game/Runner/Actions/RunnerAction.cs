using Common.FSM;

namespace Shiftrun.Game.Runner;

/// <summary>Base of the runner's state actions: each holds the runner it drives.</summary>
public abstract class RunnerAction : FSMAction
{
    protected readonly CharacterControll characterControll;

    protected RunnerAction(FSMState owner, CharacterControll characterControll) : base(owner) =>
        this.characterControll = characterControll;
}
