using Common.FSM;

namespace Shiftrun.Game.Bot;

/// <summary>Base of the bot's state actions: each holds the bot it drives.</summary>
public abstract class BotAction : FSMAction
{
    protected readonly BotControll botControll;

    protected BotAction(BotControll botControll, FSMState owner) : base(owner) => this.botControll = botControll;
}
