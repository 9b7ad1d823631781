using Common.FSM;
using Shiftrun.Engine.Rendering;

namespace Shiftrun.Game.Runners;

/// <summary>A flyer crossing an abyss: the caped flyer ("Fly"), the jets ("Fly1") or the mystic's ring ("Fly2").</summary>
public sealed class FlyAction(FSMState owner, Racer racer, int flyBool, Func<Racer, List<ParticleSystem>> fx) : RacerAction(owner, racer)
{
    public override void OnEnter()
    {
        var r = racer;
        r.Sound?.PlayFlyLoop(true);
        Racer.Switch(fx(r), true);
        r.HoldForHeroMove();
        r.SetSpeedHero();
        r.SetBool(flyBool, true);
    }

    public override void OnUpdate() => racer.Run();

    public override void OnExit()
    {
        var r = racer;
        r.Sound?.PlayFlyLoop(false);
        Racer.Switch(fx(r), false);
        r.ReleaseHeroMove();
        r.SetNormalSpeed();
        r.SetBool(flyBool, false);
    }
}
