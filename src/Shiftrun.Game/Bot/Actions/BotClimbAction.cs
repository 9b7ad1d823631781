/*
 * Entry turns on the climb effect, hero speed and the Climb bool, each update advances the bot
 * through its own Climb, and exit takes the same settings back.
 */
using Common.FSM;

namespace Shiftrun.Game.Bots;

/// <summary>A climber going straight up a high wall.</summary>
public sealed class BotClimbAction(Bot bot, FSMState owner) : BotAction(bot, owner)
{
    public override void OnEnter()
    {
        var b = bot;
        b.SetFxClimb(true);
        b.SetSpeedHero();
        b.canMove = false;
        b.SetBool(BotAnimatorKeys.Climb, true);
    }

    public override void OnUpdate() => bot.Climb();

    public override void OnExit()
    {
        var b = bot;
        b.SetFxClimb(false);
        // Entry never sets isMove; clearing it here means the next state starts with it false.
        b.isMove = false;
        b.SetNormalSpeed();
        b.canMove = true;
        b.SetBool(BotAnimatorKeys.Climb, false);
    }
}
