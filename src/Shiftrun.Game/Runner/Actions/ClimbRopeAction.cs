/*
 * Works in two phases split by isClimb: entry clears it and starts the rope animation, and updates
 * do nothing until it turns true.
 */
using Common.FSM;

namespace Shiftrun.Game.Runners;

/// <summary>The rope climber: throws the rope, waits for it to grow, then climbs.</summary>
public sealed class ClimbRopeAction(FSMState owner, Racer racer) : RacerAction(owner, racer)
{
    public override void OnEnter()
    {
        var r = racer;
        // Cleared before RopeAnimation, so a true left from before cannot start the climb early.
        r.isClimb = false;
        r.SetSpeedHero();
        r.RopeAnimation();
        r.SetBool(RacerAnimatorKeys.Swing, true);
    }

    public override void OnUpdate()
    {
        if (racer.isClimb) racer.Climb();
    }

    public override void OnExit()
    {
        var r = racer;
        r.Sound?.PlayRopeLoop(false);
        r.isClimb = false;
        r.SetBool(RacerAnimatorKeys.Swing, false);
        r.SetNormalSpeed();
    }
}
