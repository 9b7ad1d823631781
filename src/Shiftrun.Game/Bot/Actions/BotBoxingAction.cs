using Common.FSM;

namespace Shiftrun.Game.Bots;

/// <summary>A state nothing enters (the bot never fights the boss); kept so every state value has its action.</summary>
public sealed class BotBoxingAction(Bot bot, FSMState owner) : BotAction(bot, owner)
{
}
