/*
 * Calls Climb on every update, between an entry that switches the bot to climbing and an exit that
 * switches it back; nothing here ends the state.
 */
using Common.FSM;

namespace Shiftrun.Game.Bot;

/// <summary>A climber going straight up a high wall.</summary>
public sealed class BotClimbAction(BotControll botControll, FSMState owner) : BotAction(botControll, owner)
{
    public override void OnEnter()
    {
        var b = botControll;
        b.SetFxSpiderMan(true);
        b.SetSpeedHero();
        b.canmove = false;
        b.SetBool(BotAnimatorKeys.Climb, true);
    }

    public override void OnUpdate() => botControll.Climb();

    /// <summary>
    /// Undoes entry's effect, speed, canmove and animation, so none of them outlasts the climb.
    /// </summary>
    public override void OnExit()
    {
        var b = botControll;
        b.SetFxSpiderMan(false);
        b.isMove = false;
        b.SetSpeedHuman();
        b.canmove = true;
        b.SetBool(BotAnimatorKeys.Climb, false);
    }
}
