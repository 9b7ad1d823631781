using Common.FSM;

namespace Shiftrun.Game.Runners;

/// <summary>Running forward with footsteps; the run stops once the finish is reached.</summary>
public sealed class RunAction(FSMState owner, Runner runner) : RunnerAction(owner, runner)
{
    public override void OnEnter()
    {
        runner.SetBool(RunnerAnimatorKeys.Run, true);
        runner.Sound?.PlayFootStep();
    }

    public override void OnUpdate()
    {
        var level = runner.gameController;
        if (level == null || !level.isEndGame) runner.Run();
    }

    public override void OnExit() => runner.Sound?.StopFootStep();
}
