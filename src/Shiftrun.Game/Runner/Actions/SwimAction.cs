/*
 * Drives the racer with a run call per update while it swims; entry switches on the sound, effect,
 * hero speed and animator bool, and exit undoes them.
 */
using Common.FSM;

namespace Shiftrun.Game.Runners;

/// <summary>A swimmer crossing water: the diver with animator bool "Swim", the shark with "Swim1".</summary>
public sealed class SwimAction(FSMState owner, Racer racer, int swimBool) : RacerAction(owner, racer)
{
    public override void OnEnter()
    {
        var r = racer;
        r.Sound?.PlaySwim(true);
        r.SetFxDiver(true);
        r.HoldForHeroMove();
        r.SetSpeedHero();
        r.SetBool(swimBool, true);
    }

    /// <summary>
    /// Unlike RunAction, makes no check of isEndGame before running.
    /// </summary>
    public override void OnUpdate() => racer.Run();

    public override void OnExit()
    {
        var r = racer;
        r.SetFxDiver(false);
        r.Sound?.PlaySwim(false);
        r.ReleaseHeroMove();
        r.isMove = false;
        r.SetNormalSpeed();
        // Must be the key set on entry, or that bool stays true.
        r.SetBool(swimBool, false);
    }
}
