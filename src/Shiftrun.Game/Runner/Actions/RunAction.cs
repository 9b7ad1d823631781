using Common.FSM;

namespace Shiftrun.Game.Runners;

/// <summary>Running forward (the runner with footsteps); the run stops once the finish is reached.</summary>
public sealed class RunAction(FSMState owner, Racer racer) : RacerAction(owner, racer)
{
    public override void OnEnter()
    {
        racer.SetBool(RacerAnimatorKeys.Run, true);
        racer.Sound?.PlayFootStep();
    }

    public override void OnUpdate()
    {
        var level = racer.gameController;
        if (level == null || !level.isEndGame) racer.Run();
    }

    public override void OnExit() => racer.Sound?.StopFootStep();
}
