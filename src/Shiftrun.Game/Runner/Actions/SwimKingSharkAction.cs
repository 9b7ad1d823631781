/*
 * Follows the same enter, run and exit steps as SwimAction but poses the runner through the Swim1
 * bool, so each action must clear its own.
 */
using Common.FSM;

namespace Shiftrun.Game.Runner;

/// <summary>The shark swimmer crossing water.</summary>
public sealed class SwimKingSharkAction(FSMState owner, CharacterControll runner) : RunnerAction(owner, runner)
{
    public override void OnEnter()
    {
        var c = characterControll;
        c.Sound?.PlaySwim(true);
        c.SetFxAquaMan(true);
        c.SetSpeedHero();
        c.SetBool(RunnerAnimatorKeys.Swim1, true);
    }

    public override void OnUpdate() => characterControll.Run();

    public override void OnExit()
    {
        var c = characterControll;
        c.SetFxAquaMan(false);
        c.Sound?.PlaySwim(false);
        // Clears the guard that CharacterColliderDetect sets on EnterTrap, so another trap can
        // start.
        c.isMove = false;
        c.SetSpeedHuman();
        c.SetBool(RunnerAnimatorKeys.Swim1, false);
    }
}
