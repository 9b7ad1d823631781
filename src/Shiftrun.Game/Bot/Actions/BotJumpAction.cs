using Common.FSM;

namespace Shiftrun.Game.Bots;

/// <summary>A state nothing enters; kept so every state value has its action.</summary>
public sealed class BotJumpAction(Bot bot, FSMState owner) : BotAction(bot, owner)
{
}
