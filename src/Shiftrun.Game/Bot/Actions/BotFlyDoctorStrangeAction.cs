/*
 * Moves the bot by the same Run step as the other flights, differing in the FxDoctorStrange
 * effects and Fly2 pose that OnEnter sets and OnExit undoes.
 */
using Common.FSM;

namespace Shiftrun.Game.Bot;

/// <summary>The mystic floating across an abyss.</summary>
public sealed class BotFlyDoctorStrangeAction(BotControll botControll, FSMState owner) : BotAction(botControll, owner)
{
    public override void OnEnter()
    {
        var b = botControll;
        b.SetFxDoctorStrange(true);
        b.canmove = false;
        b.SetSpeedHero();
        b.SetBool(BotAnimatorKeys.Fly2, true);
    }

    public override void OnUpdate() => botControll.Run();

    public override void OnExit()
    {
        var b = botControll;
        b.SetFxDoctorStrange(false);
        b.canmove = true;
        // An EnterTrap contact set this; left true, it would make the detector skip the next gate.
        b.isMove = false;
        b.SetSpeedHuman();
        b.SetBool(BotAnimatorKeys.Fly2, false);
    }
}
