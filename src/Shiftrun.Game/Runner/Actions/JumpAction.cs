using Common.FSM;

namespace Shiftrun.Game.Runner;

/// <summary>A state nothing enters; kept so every state value has its action.</summary>
public sealed class JumpAction(FSMState owner, CharacterControll runner) : RunnerAction(owner, runner)
{
}
