using Common.FSM;

namespace Shiftrun.Game.Bot;

/// <summary>A state nothing enters; kept so every state value has its action.</summary>
public sealed class BotJumpAction(BotControll botControll, FSMState owner) : BotAction(botControll, owner)
{
}
