using Common.FSM;

namespace Shiftrun.Game.Runner;

/// <summary>Dead: the body goes to physics and the lose timer starts.</summary>
public sealed class DieAction(FSMState owner, CharacterControll runner) : RunnerAction(owner, runner)
{
    public override void OnEnter() => characterControll.Die();
}
