using Common.FSM;

namespace Shiftrun.Game.Runners;

/// <summary>The hammer striker: the hammer glows while it winds up and strikes.</summary>
public sealed class StrikeStormAction(FSMState owner, Runner runner) : RunnerAction(owner, runner)
{
    public override void OnEnter()
    {
        runner.SetFxStormHammer(true);
        runner.SetSpeedHero();
        runner.SetFists(true);
        runner.Storm(1);
    }

    public override void OnExit()
    {
        runner.SetFxStormHammer(false);
        runner.SetFists(false);
        runner.isMove = false;
        runner.SetNormalSpeed();
    }
}
