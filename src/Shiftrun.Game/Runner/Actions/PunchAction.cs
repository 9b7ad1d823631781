using Common.FSM;

namespace Shiftrun.Game.Runners;

/// <summary>A puncher (the big one or the stone one) smashing a wall or an enemy; the strike's timer runs on afterwards.</summary>
public sealed class PunchAction(FSMState owner, Racer racer) : RacerAction(owner, racer)
{
    public override void OnEnter()
    {
        var r = racer;
        r.HoldForHeroMove();
        r.SetSpeedHero();
        r.SetFists(true);
        r.Punch(Racer.StrikeSeconds);
    }

    public override void OnExit()
    {
        var r = racer;
        r.SetFists(false);
        r.isMove = false;
        r.SetNormalSpeed();
    }
}
