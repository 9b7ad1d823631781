/*
 * Entry readies speed and fists and hands a one-second strike to the bot's Punch; there is no
 * per-update work, and exit lowers the fists and restores normal speed.
 */
using Common.FSM;

namespace Shiftrun.Game.Bots;

/// <summary>The stone puncher smashing a wall or an enemy.</summary>
public sealed class BotPunchStoneAction(Bot bot, FSMState owner) : BotAction(bot, owner)
{
    public const float StrikeSeconds = 1f;

    public override void OnEnter()
    {
        var b = bot;
        b.canMove = false;
        b.SetSpeedHero();
        b.SetFists(true);
        b.Punch(StrikeSeconds);
    }

    public override void OnExit()
    {
        var b = bot;
        b.SetNormalSpeed();
        b.isMove = false;
        b.SetFists(false);
    }
}
