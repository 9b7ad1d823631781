/*
 * Entry sets the comet effect, hero speed and Fly bool, updates move the bot with the same Run
 * call that plain running uses, and exit reverts them.
 */
using Common.FSM;

namespace Shiftrun.Game.Bots;

/// <summary>The caped flyer crossing an abyss.</summary>
public sealed class BotFlyAction(Bot bot, FSMState owner) : BotAction(bot, owner)
{
    public override void OnEnter()
    {
        var b = bot;
        b.SetFxComet(true);
        b.canMove = false;
        b.SetSpeedHero();
        b.SetBool(BotAnimatorKeys.Fly, true);
    }

    public override void OnUpdate() => bot.Run();

    public override void OnExit()
    {
        var b = bot;
        b.SetFxComet(false);
        b.canMove = true;
        // Forced false whatever the crossing left in it, so no old value reaches the next state.
        b.isMove = false;
        b.SetNormalSpeed();
        b.SetBool(BotAnimatorKeys.Fly, false);
    }
}
