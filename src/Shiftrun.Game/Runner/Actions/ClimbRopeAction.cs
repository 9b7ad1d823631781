using Common.FSM;

namespace Shiftrun.Game.Runners;

/// <summary>The rope climber: throws the rope, waits for it to grow, then climbs.</summary>
public sealed class ClimbRopeAction(FSMState owner, Runner runner) : RunnerAction(owner, runner)
{
    public override void OnEnter()
    {
        var c = runner;
        c.Sound?.PlayRopeLoop(true);
        c.isClimb = false;
        c.SetSpeedHero();
        c.RopeAnimation();
        c.SetBool(RunnerAnimatorKeys.Swing, true);
    }

    public override void OnUpdate()
    {
        if (runner.isClimb) runner.Climb();
    }

    public override void OnExit()
    {
        var c = runner;
        c.Sound?.PlayRopeLoop(false);
        c.isClimb = false;
        c.SetBool(RunnerAnimatorKeys.Swing, false);
        c.SetNormalSpeed();
    }
}
