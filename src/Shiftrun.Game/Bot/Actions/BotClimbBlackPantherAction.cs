/*
 * Drives the bot up a wall through Climb on each update, with OnEnter switching on the effect,
 * hero speed and Climb1 pose that OnExit switches off again.
 */
using Common.FSM;

namespace Shiftrun.Game.Bot;

/// <summary>The panther climbing a high wall with its claws.</summary>
public sealed class BotClimbBlackPantherAction(BotControll botControll, FSMState owner) : BotAction(botControll, owner)
{
    public override void OnEnter()
    {
        var b = botControll;
        b.SetFxBlackPanther(true);
        b.SetSpeedHero();
        b.canmove = false;
        b.SetBool(BotAnimatorKeys.Climb1, true);
    }

    public override void OnUpdate() => botControll.Climb();

    public override void OnExit()
    {
        var b = botControll;
        b.SetFxBlackPanther(false);
        // Clears the guard BotColliderDetect sets at an EnterTrap contact, so the next gate is
        // accepted.
        b.isMove = false;
        b.SetSpeedHuman();
        b.canmove = true;
        b.SetBool(BotAnimatorKeys.Climb1, false);
    }
}
