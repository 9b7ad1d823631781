using Common.FSM;

namespace Shiftrun.Game.Runners;

/// <summary>An instant state: puts on the asked form and runs on.</summary>
public sealed class ChangeHeroAction(FSMState owner, Runner runner) : RunnerAction(owner, runner)
{
    public override void OnEnter()
    {
        runner.SetHero(runner.HeroFormChange);
        runner.characterFSM.ChangeState(characterState.Run);
    }
}
