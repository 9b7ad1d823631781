/*
 * Keeps the hammer effect, hero speed and fists on for as long as the strike state lasts, and
 * undoes all three on exit.
 */
using Common.FSM;

namespace Shiftrun.Game.Runner;

/// <summary>The hammer striker: the hammer glows while it winds up and strikes.</summary>
public sealed class AttackThorAction(FSMState owner, CharacterControll runner) : RunnerAction(owner, runner)
{
    public override void OnEnter()
    {
        characterControll.SetFxHammerThor(true);
        characterControll.SetSpeedHero();
        characterControll.SetFists(true);
        characterControll.Thor(1);
    }

    public override void OnExit()
    {
        characterControll.SetFxHammerThor(false);
        characterControll.SetFists(false);
        // OnEnter does not touch isMove; clearing it here means the state always leaves it false.
        characterControll.isMove = false;
        characterControll.SetSpeedHuman();
    }
}
