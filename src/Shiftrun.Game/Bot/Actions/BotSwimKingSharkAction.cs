/*
 * Takes the bot through water using the plain Run step, with the FxAquaMan effects, hero speed and
 * Swim1 pose held from OnEnter until OnExit.
 */
using Common.FSM;

namespace Shiftrun.Game.Bot;

/// <summary>The shark swimmer crossing water.</summary>
public sealed class BotSwimKingSharkAction(BotControll botControll, FSMState owner) : BotAction(botControll, owner)
{
    public override void OnEnter()
    {
        var b = botControll;
        b.SetFxAquaMan(true);
        b.canmove = false;
        b.SetSpeedHero();
        b.SetBool(BotAnimatorKeys.Swim1, true);
    }

    public override void OnUpdate() => botControll.Run();

    public override void OnExit()
    {
        var b = botControll;
        b.SetFxAquaMan(false);
        b.canmove = true;
        // Without this reset the detector would drop an EnterTrap contact that comes before the
        // old trigger is left.
        b.isMove = false;
        b.SetSpeedHuman();
        b.SetBool(BotAnimatorKeys.Swim1, false);
    }
}
