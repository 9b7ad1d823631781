using Common.FSM;

namespace Shiftrun.Game.Bot;

/// <summary>A state nothing enters (the bot never fights the boss); kept so every state value has its action.</summary>
public sealed class BotBoxingAction(BotControll botControll, FSMState owner) : BotAction(botControll, owner)
{
}
