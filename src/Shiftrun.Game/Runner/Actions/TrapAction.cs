using Common.FSM;

namespace Shiftrun.Game.Runner;

/// <summary>Lying after a slip: no steering until it ends.</summary>
public sealed class TrapAction(FSMState owner, CharacterControll runner) : RunnerAction(owner, runner)
{
    public override void OnEnter() => characterControll.canmove = false;

    public override void OnExit() => characterControll.canmove = true;
}
