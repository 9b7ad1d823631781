/*
 * Strikes once on entering, at hero speed with fists out, and has no update step, so this action
 * itself never calls Run.
 */
using Common.FSM;

namespace Shiftrun.Game.Runner;

/// <summary>The stone puncher smashing a wall or an enemy.</summary>
public sealed class PunchRockManAction(FSMState owner, CharacterControll runner) : RunnerAction(owner, runner)
{
    public override void OnEnter()
    {
        characterControll.SetSpeedHero();
        characterControll.SetFists(true);
        characterControll.Punch(1);
    }

    public override void OnExit()
    {
        characterControll.SetFists(false);
        // Reopens the EnterTrap guard, so the next trap entry is acted on.
        characterControll.isMove = false;
        characterControll.SetSpeedHuman();
    }
}
