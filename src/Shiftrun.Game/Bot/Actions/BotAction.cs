using Common.FSM;

namespace Shiftrun.Game.Bots;

/// <summary>Base of the bot's state actions: each holds the bot it drives.</summary>
public abstract class BotAction : FSMAction
{
    protected readonly Bot bot;

    protected BotAction(Bot bot, FSMState owner) : base(owner) => this.bot = bot;
}
