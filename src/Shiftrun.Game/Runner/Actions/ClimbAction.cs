using Common.FSM;

namespace Shiftrun.Game.Runners;

/// <summary>A climber going straight up a high wall.</summary>
public sealed class ClimbAction(FSMState owner, Runner runner) : RunnerAction(owner, runner)
{
    public override void OnEnter()
    {
        var c = runner;
        c.Sound?.PlayClimbLoop(true);
        c.SetFxClimb(true);
        c.SetSpeedHero();
        c.SetBool(RunnerAnimatorKeys.Climb, true);
    }

    public override void OnUpdate() => runner.Climb();

    public override void OnExit()
    {
        var c = runner;
        c.Sound?.PlayClimbLoop(false);
        c.SetFxClimb(false);
        c.isMove = false;
        c.SetNormalSpeed();
        c.SetBool(RunnerAnimatorKeys.Climb, false);
    }
}
