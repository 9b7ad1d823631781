using Common.FSM;

namespace Shiftrun.Game.Runners;

/// <summary>A state nothing enters; kept so every state value has its action.</summary>
public sealed class JumpAction(FSMState owner, Racer racer) : RacerAction(owner, racer)
{
}
