using Common.FSM;

namespace Shiftrun.Game.Runner;

/// <summary>In the boss ring: no steering; the boss fight and its heads-up begin.</summary>
public sealed class BoxingAction(FSMState owner, CharacterControll runner) : RunnerAction(owner, runner)
{
    public override void OnEnter() => characterControll.BeginBoxing();
}
