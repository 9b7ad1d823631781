using Common.FSM;

namespace Shiftrun.Game.Bot;

/// <summary>The freezer: stands at the water's edge while the ice forms, then runs across it.</summary>
public sealed class BotFrozenManAction(BotControll botControll, FSMState owner) : BotAction(botControll, owner)
{
    public override void OnEnter()
    {
        var b = botControll;
        b.isIce = false;
        b.SetBool(BotAnimatorKeys.Frozen, true);
        b.SetSpeedHero();
        b.SetFxFrozenMan();
    }

    public override void OnUpdate()
    {
        if (botControll.isIce) botControll.Run();
    }

    public override void OnExit()
    {
        var b = botControll;
        b.SetBool(BotAnimatorKeys.Frozen, false);
        b.isIce = false;
        b.SetSpeedHuman();
    }
}
