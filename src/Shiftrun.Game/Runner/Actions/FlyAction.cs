/*
 * Wraps the runner's ordinary Run step in flying sound, effect, hero speed and the Fly animator
 * flag, all reversed on exit.
 */
using Common.FSM;

namespace Shiftrun.Game.Runner;

/// <summary>The caped flyer crossing an abyss.</summary>
public sealed class FlyAction(FSMState owner, CharacterControll runner) : RunnerAction(owner, runner)
{
    public override void OnEnter()
    {
        var c = characterControll;
        c.Sound?.PlaySuperman_Fly(true);
        c.SetFxSuperMan(true);
        c.SetSpeedHero();
        c.SetBool(RunnerAnimatorKeys.Fly, true);
    }

    public override void OnUpdate() => characterControll.Run();

    /// <summary>
    /// Unlike ClimbAction, this exit leaves isMove as it is.
    /// </summary>
    public override void OnExit()
    {
        var c = characterControll;
        c.Sound?.PlaySuperman_Fly(false);
        c.SetFxSuperMan(false);
        c.SetSpeedHuman();
        c.SetBool(RunnerAnimatorKeys.Fly, false);
    }
}
