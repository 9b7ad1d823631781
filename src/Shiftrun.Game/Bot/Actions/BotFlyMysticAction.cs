using Common.FSM;

namespace Shiftrun.Game.Bots;

/// <summary>The mystic floating across an abyss.</summary>
public sealed class BotFlyMysticAction(Bot bot, FSMState owner) : BotAction(bot, owner)
{
    public override void OnEnter()
    {
        var b = bot;
        b.SetFxMystic(true);
        b.canmove = false;
        b.SetSpeedHero();
        b.SetBool(BotAnimatorKeys.Fly2, true);
    }

    public override void OnUpdate() => bot.Run();

    public override void OnExit()
    {
        var b = bot;
        b.SetFxMystic(false);
        b.canmove = true;
        b.isMove = false;
        b.SetSpeedHuman();
        b.SetBool(BotAnimatorKeys.Fly2, false);
    }
}
