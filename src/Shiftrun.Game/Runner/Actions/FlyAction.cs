using Common.FSM;

namespace Shiftrun.Game.Runners;

/// <summary>The caped flyer crossing an abyss.</summary>
public sealed class FlyAction(FSMState owner, Runner runner) : RunnerAction(owner, runner)
{
    public override void OnEnter()
    {
        var c = runner;
        c.Sound?.PlayFlyLoop(true);
        c.SetFxComet(true);
        c.SetSpeedHero();
        c.SetBool(RunnerAnimatorKeys.Fly, true);
    }

    public override void OnUpdate() => runner.Run();

    public override void OnExit()
    {
        var c = runner;
        c.Sound?.PlayFlyLoop(false);
        c.SetFxComet(false);
        c.SetNormalSpeed();
        c.SetBool(RunnerAnimatorKeys.Fly, false);
    }
}
