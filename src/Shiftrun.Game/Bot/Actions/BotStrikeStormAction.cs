/*
 * Wraps the bot's Storm, started on entry with one second, in the hammer effect, hero speed and
 * fists, which exit clears.
 */
using Common.FSM;

namespace Shiftrun.Game.Bots;

/// <summary>The hammer striker: the hammer glows while it winds up and strikes.</summary>
public sealed class BotStrikeStormAction(Bot bot, FSMState owner) : BotAction(bot, owner)
{
    public const float StrikeSeconds = 1f;

    public override void OnEnter()
    {
        var b = bot;
        b.SetFxStormHammer(true);
        b.canMove = false;
        b.SetSpeedHero();
        b.SetFists(true);
        b.Storm(StrikeSeconds);
    }

    public override void OnExit()
    {
        var b = bot;
        // Put out on exit, not by a timer here, so leaving before the second is up also ends the
        // glow.
        b.SetFxStormHammer(false);
        b.SetNormalSpeed();
        b.isMove = false;
        b.SetFists(false);
    }
}
