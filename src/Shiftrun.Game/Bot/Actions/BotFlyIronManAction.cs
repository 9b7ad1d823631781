/*
 * Flies the bot forward by calling Run on each update, between an OnEnter that shows the FxIronMan
 * effects and Fly1 pose and an OnExit that removes them.
 */
using Common.FSM;

namespace Shiftrun.Game.Bot;

/// <summary>The jet flyer crossing an abyss.</summary>
public sealed class BotFlyIronManAction(BotControll botControll, FSMState owner) : BotAction(botControll, owner)
{
    public override void OnEnter()
    {
        var b = botControll;
        b.SetFxIronMan(true);
        b.canmove = false;
        b.SetSpeedHero();
        b.SetBool(BotAnimatorKeys.Fly1, true);
    }

    public override void OnUpdate() => botControll.Run();

    public override void OnExit()
    {
        var b = botControll;
        b.SetFxIronMan(false);
        // Ends the gate's once-per-pass guard here, even if the bot is still inside the EnterTrap
        // trigger.
        b.canmove = true;
        b.isMove = false;
        b.SetSpeedHuman();
        b.SetBool(BotAnimatorKeys.Fly1, false);
    }
}
