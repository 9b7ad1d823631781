using Common.FSM;

namespace Shiftrun.Game.Runners;

/// <summary>The freezer: stands at the water's edge while the ice forms, then runs across it.</summary>
public sealed class FreezeAction(FSMState owner, Racer racer) : RacerAction(owner, racer)
{
    public override void OnEnter()
    {
        var r = racer;
        r.isIce = false;
        r.SetBool(RacerAnimatorKeys.Frozen, true);
        r.SetSpeedHero();
        r.SetFxFrost();
    }

    public override void OnUpdate()
    {
        if (racer.isIce) racer.Run();
    }

    public override void OnExit()
    {
        var r = racer;
        r.SetBool(RacerAnimatorKeys.Frozen, false);
        r.isIce = false;
        r.SetNormalSpeed();
    }
}
