using Common.FSM;

namespace Shiftrun.Game.Bot;

/// <summary>An instant state: puts on the asked form and runs on.</summary>
public sealed class BotChangeHeroAction(BotControll botControll, FSMState owner) : BotAction(botControll, owner)
{
    public override void OnEnter()
    {
        botControll.SetHero(botControll.TypeHumanChange);
        botControll.botFSM.ChageState(BotState.Run);
    }
}
