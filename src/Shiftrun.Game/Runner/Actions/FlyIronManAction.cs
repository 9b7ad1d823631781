/*
 * Drives the runner while this state is active: entering turns on the flight sound, hero speed,
 * Fly1 bool and jets, each update moves the runner through Run, and leaving reverses all four so
 * none outlasts the state.
 */
using Common.FSM;

namespace Shiftrun.Game.Runner;

/// <summary>The jet flyer crossing an abyss.</summary>
public sealed class FlyIronManAction(FSMState owner, CharacterControll runner) : RunnerAction(owner, runner)
{
    public override void OnEnter()
    {
        var c = characterControll;
        c.Sound?.PlaySuperman_Fly(true);
        c.SetSpeedHero();
        c.SetBool(RunnerAnimatorKeys.Fly1, true);
        c.SetFxIronMan(true);
    }

    public override void OnUpdate() => characterControll.Run();

    public override void OnExit()
    {
        var c = characterControll;
        c.Sound?.PlaySuperman_Fly(false);
        c.SetSpeedHuman();
        c.SetBool(RunnerAnimatorKeys.Fly1, false);
        c.SetFxIronMan(false);
    }
}
