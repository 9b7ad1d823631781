/*
 * Moves the runner with Run on each update, with sound, effects, hero speed and the Swim bool
 * switched on at entry and off at exit.
 */
using Common.FSM;

namespace Shiftrun.Game.Runner;

/// <summary>The swimmer crossing water.</summary>
public sealed class SwimAction(FSMState owner, CharacterControll runner) : RunnerAction(owner, runner)
{
    public override void OnEnter()
    {
        var c = characterControll;
        c.Sound?.PlaySwim(true);
        c.SetFxAquaMan(true);
        c.SetSpeedHero();
        c.SetBool(RunnerAnimatorKeys.Swim, true);
    }

    public override void OnUpdate() => characterControll.Run();

    public override void OnExit()
    {
        var c = characterControll;
        c.SetFxAquaMan(false);
        c.Sound?.PlaySwim(false);
        // Leaving the water state also reopens the EnterTrap guard, without waiting for the
        // trigger exit.
        c.isMove = false;
        c.SetSpeedHuman();
        c.SetBool(RunnerAnimatorKeys.Swim, false);
    }
}
