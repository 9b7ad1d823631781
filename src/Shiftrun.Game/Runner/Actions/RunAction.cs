/*
 * Moves the runner on each update while its state is active, with footsteps sounding from enter to
 * exit.
 */
using Common.FSM;

namespace Shiftrun.Game.Runner;

/// <summary>Running forward with footsteps; the run stops once the finish is reached.</summary>
public sealed class RunAction(FSMState owner, CharacterControll runner) : RunnerAction(owner, runner)
{
    public override void OnEnter()
    {
        characterControll.SetBool(RunnerAnimatorKeys.Run, true);
        characterControll.Sound?.PlayFootStep();
    }

    public override void OnUpdate()
    {
        var level = characterControll.gameController;
        // Without a level the runner keeps running; MoveToBoxing sets isEndGame.
        if (level == null || !level.isEndGame) characterControll.Run();
    }

    /// <summary>
    /// The Run bool stays on here; IdleAction, for one, clears it.
    /// </summary>
    public override void OnExit() => characterControll.Sound?.StopFootStep();
}
