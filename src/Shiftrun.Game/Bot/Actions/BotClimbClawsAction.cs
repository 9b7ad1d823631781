/*
 * Runs the climb through the bot's Climb on each update, with the lynx effect and the Climb1 bool
 * held from entry to exit.
 */
using Common.FSM;

namespace Shiftrun.Game.Bots;

/// <summary>The lynx climbing a high wall with its claws.</summary>
public sealed class BotClimbClawsAction(Bot bot, FSMState owner) : BotAction(bot, owner)
{
    public override void OnEnter()
    {
        var b = bot;
        b.SetFxLynx(true);
        b.SetSpeedHero();
        b.canMove = false;
        b.SetBool(BotAnimatorKeys.Climb1, true);
    }

    public override void OnUpdate() => bot.Climb();

    public override void OnExit()
    {
        var b = bot;
        b.SetFxLynx(false);
        b.isMove = false;
        b.SetNormalSpeed();
        // Pairs with the false set on entry; without it the bot would leave the wall with canMove
        // still off.
        b.canMove = true;
        b.SetBool(BotAnimatorKeys.Climb1, false);
    }
}
