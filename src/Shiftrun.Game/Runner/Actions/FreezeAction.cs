using Common.FSM;

namespace Shiftrun.Game.Runners;

/// <summary>The freezer: stands at the water's edge while the ice forms, then runs across it.</summary>
public sealed class FreezeAction(FSMState owner, Runner runner) : RunnerAction(owner, runner)
{
    public override void OnEnter()
    {
        var c = runner;
        c.isIce = false;
        c.SetBool(RunnerAnimatorKeys.Frozen, true);
        c.SetSpeedHero();
        c.SetFxFrost();
    }

    public override void OnUpdate()
    {
        if (runner.isIce) runner.Run();
    }

    public override void OnExit()
    {
        var c = runner;
        c.SetBool(RunnerAnimatorKeys.Frozen, false);
        c.isIce = false;
        c.SetNormalSpeed();
    }
}
