using Common.FSM;
using Shiftrun.Engine.Rendering;

namespace Shiftrun.Game.Runners;

/// <summary>A climber going straight up a high wall: the climbers with animator bool "Climb", the lynx with its claws ("Climb1").</summary>
public sealed class ClimbAction(FSMState owner, Racer racer, int climbBool, Func<Racer, List<ParticleSystem>> fx) : RacerAction(owner, racer)
{
    public override void OnEnter()
    {
        var r = racer;
        r.Sound?.PlayClimbLoop(true);
        Racer.Switch(fx(r), true);
        r.SetSpeedHero();
        r.HoldForHeroMove();
        r.SetBool(climbBool, true);
    }

    public override void OnUpdate() => racer.Climb();

    public override void OnExit()
    {
        var r = racer;
        r.Sound?.PlayClimbLoop(false);
        Racer.Switch(fx(r), false);
        r.isMove = false;
        r.SetNormalSpeed();
        r.ReleaseHeroMove();
        r.SetBool(climbBool, false);
    }
}
