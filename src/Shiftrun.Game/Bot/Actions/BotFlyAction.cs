/*
 * Carries the bot over a gap with the ordinary Run step, while OnEnter and OnExit bracket it with
 * the FxSuperMan effects, hero speed and the Fly pose.
 */
using Common.FSM;

namespace Shiftrun.Game.Bot;

/// <summary>The caped flyer crossing an abyss.</summary>
public sealed class BotFlyAction(BotControll botControll, FSMState owner) : BotAction(botControll, owner)
{
    public override void OnEnter()
    {
        var b = botControll;
        b.SetFxSuperMan(true);
        b.canmove = false;
        b.SetSpeedHero();
        b.SetBool(BotAnimatorKeys.Fly, true);
    }

    public override void OnUpdate() => botControll.Run();

    public override void OnExit()
    {
        var b = botControll;
        b.SetFxSuperMan(false);
        b.canmove = true;
        // Lets BotColliderDetect act on the next EnterTrap, which it ignores while isMove is true.
        b.isMove = false;
        b.SetSpeedHuman();
        b.SetBool(BotAnimatorKeys.Fly, false);
    }
}
