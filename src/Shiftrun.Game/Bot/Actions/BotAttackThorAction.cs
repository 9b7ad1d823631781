/*
 * Sets the bot up for one hammer strike on entry, then takes back the glow, hero speed and fists
 * on exit.
 */
using Common.FSM;

namespace Shiftrun.Game.Bot;

/// <summary>The hammer striker: the hammer glows while it winds up and strikes.</summary>
public sealed class BotAttackThorAction(BotControll botControll, FSMState owner) : BotAction(botControll, owner)
{
    public const float StrikeSeconds = 1f;

    public override void OnEnter()
    {
        var b = botControll;
        b.SetFxHammerThor(true);
        b.canmove = false;
        b.SetSpeedHero();
        b.SetFists(true);
        // The strike's length is handed over once, here; this action has no update step that
        // counts it down.
        b.Thor(StrikeSeconds);
    }

    public override void OnExit()
    {
        var b = botControll;
        b.SetFxHammerThor(false);
        b.SetSpeedHuman();
        b.isMove = false;
        b.SetFists(false);
    }
}
