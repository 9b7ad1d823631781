/*
 * Crosses with the runner's ordinary Run step, as FlyAction does, but shows its own effect and
 * sets Fly2 instead of Fly.
 */
using Common.FSM;

namespace Shiftrun.Game.Runner;

/// <summary>The mystic floating across an abyss.</summary>
public sealed class FlyDoctorStrangeAction(FSMState owner, CharacterControll runner) : RunnerAction(owner, runner)
{
    public override void OnEnter()
    {
        var c = characterControll;
        // This sound is shared with FlyAction; OnExit has to pass false to end it.
        c.Sound?.PlaySuperman_Fly(true);
        c.SetFxDoctorStrange(true);
        c.SetSpeedHero();
        c.SetBool(RunnerAnimatorKeys.Fly2, true);
    }

    public override void OnUpdate() => characterControll.Run();

    public override void OnExit()
    {
        var c = characterControll;
        c.Sound?.PlaySuperman_Fly(false);
        c.SetFxDoctorStrange(false);
        c.SetSpeedHuman();
        c.SetBool(RunnerAnimatorKeys.Fly2, false);
    }
}
