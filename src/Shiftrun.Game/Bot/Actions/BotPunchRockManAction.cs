/*
 * Starts a one-second strike on entry and has no update step of its own, so Punch does the work
 * until the state is left.
 */
using Common.FSM;

namespace Shiftrun.Game.Bot;

/// <summary>The stone puncher smashing a wall or an enemy.</summary>
public sealed class BotPunchRockManAction(BotControll botControll, FSMState owner) : BotAction(botControll, owner)
{
    public const float StrikeSeconds = 1f;

    public override void OnEnter()
    {
        var b = botControll;
        b.canmove = false;
        b.SetSpeedHero();
        b.SetFists(true);
        b.Punch(StrikeSeconds);
    }

    public override void OnExit()
    {
        var b = botControll;
        b.SetSpeedHuman();
        b.isMove = false;
        // Neither canmove nor the strike is touched on exit.
        b.SetFists(false);
    }
}
