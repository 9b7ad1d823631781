using Common.FSM;

namespace Shiftrun.Game.Runner;

/// <summary>The freezer: stands at the water's edge while the ice forms, then runs across it.</summary>
public sealed class FrozenManAction(FSMState owner, CharacterControll runner) : RunnerAction(owner, runner)
{
    public override void OnEnter()
    {
        var c = characterControll;
        c.isIce = false;
        c.SetBool(RunnerAnimatorKeys.Frozen, true);
        c.SetSpeedHero();
        c.SetFxFrozenMan();
    }

    public override void OnUpdate()
    {
        if (characterControll.isIce) characterControll.Run();
    }

    public override void OnExit()
    {
        var c = characterControll;
        c.SetBool(RunnerAnimatorKeys.Frozen, false);
        c.isIce = false;
        c.SetSpeedHuman();
    }
}
