using Common.FSM;

namespace Shiftrun.Game.Runners;

/// <summary>The big puncher smashing a wall or an enemy; its timer runs on afterwards.</summary>
public sealed class PunchAction(FSMState owner, Runner runner) : RunnerAction(owner, runner)
{
    public override void OnEnter()
    {
        runner.SetSpeedHero();
        runner.SetFists(true);
        runner.Punch(1);
    }

    public override void OnExit()
    {
        runner.SetFists(false);
        runner.isMove = false;
        runner.SetNormalSpeed();
    }
}
