using Common.FSM;

namespace Shiftrun.Game.Runners;

/// <summary>The swimmer crossing water.</summary>
public sealed class SwimAction(FSMState owner, Runner runner) : RunnerAction(owner, runner)
{
    public override void OnEnter()
    {
        var c = runner;
        c.Sound?.PlaySwim(true);
        c.SetFxDiver(true);
        c.SetSpeedHero();
        c.SetBool(RunnerAnimatorKeys.Swim, true);
    }

    public override void OnUpdate() => runner.Run();

    public override void OnExit()
    {
        var c = runner;
        c.SetFxDiver(false);
        c.Sound?.PlaySwim(false);
        c.isMove = false;
        c.SetNormalSpeed();
        c.SetBool(RunnerAnimatorKeys.Swim, false);
    }
}
