using Common.FSM;

namespace Shiftrun.Game.Runners;

/// <summary>The hammer striker: the hammer glows while it winds up and strikes.</summary>
public sealed class StrikeStormAction(FSMState owner, Racer racer) : RacerAction(owner, racer)
{
    public override void OnEnter()
    {
        var r = racer;
        r.SetFxStormHammer(true);
        r.HoldForHeroMove();
        r.SetSpeedHero();
        r.SetFists(true);
        r.Storm(Racer.StrikeSeconds);
    }

    public override void OnExit()
    {
        var r = racer;
        r.SetFxStormHammer(false);
        r.SetFists(false);
        r.isMove = false;
        r.SetNormalSpeed();
    }
}
