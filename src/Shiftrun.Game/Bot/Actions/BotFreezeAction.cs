using Common.FSM;

namespace Shiftrun.Game.Bots;

/// <summary>The freezer: stands at the water's edge while the ice forms, then runs across it.</summary>
public sealed class BotFreezeAction(Bot bot, FSMState owner) : BotAction(bot, owner)
{
    public override void OnEnter()
    {
        var b = bot;
        b.isIce = false;
        b.SetBool(BotAnimatorKeys.Frozen, true);
        b.SetSpeedHero();
        b.SetFxFrost();
    }

    public override void OnUpdate()
    {
        if (bot.isIce) bot.Run();
    }

    public override void OnExit()
    {
        var b = bot;
        b.SetBool(BotAnimatorKeys.Frozen, false);
        b.isIce = false;
        b.SetNormalSpeed();
    }
}
