/*
 * Keeps the climb sound, claw effect, hero speed and Climb1 bool on from entry to exit, while each
 * update calls Climb.
 */
using Common.FSM;

namespace Shiftrun.Game.Runners;

/// <summary>The lynx climbing a high wall with its claws.</summary>
public sealed class ClimbClawsAction(FSMState owner, Runner runner) : RunnerAction(owner, runner)
{
    public override void OnEnter()
    {
        var c = runner;
        c.Sound?.PlayClimbLoop(true);
        c.SetFxLynx(true);
        c.SetSpeedHero();
        c.SetBool(RunnerAnimatorKeys.Climb1, true);
    }

    public override void OnUpdate() => runner.Climb();

    public override void OnExit()
    {
        var c = runner;
        c.Sound?.PlayClimbLoop(false);
        c.SetFxLynx(false);
        // Entry never sets isMove; clearing it here keeps a true value from outlasting the climb.
        c.isMove = false;
        c.SetNormalSpeed();
        c.SetBool(RunnerAnimatorKeys.Climb1, false);
    }
}
