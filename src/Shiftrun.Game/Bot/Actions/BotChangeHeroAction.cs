using Common.FSM;

namespace Shiftrun.Game.Bots;

/// <summary>An instant state: puts on the asked form and runs on.</summary>
public sealed class BotChangeHeroAction(Bot bot, FSMState owner) : BotAction(bot, owner)
{
    public override void OnEnter()
    {
        bot.SetHero(bot.HeroFormChange);
        bot.botFSM.ChangeState(BotState.Run);
    }
}
