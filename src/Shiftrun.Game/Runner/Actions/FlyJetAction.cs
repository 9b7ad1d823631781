/*
 * Wraps the runner's Run step in flight settings: entry turns on the loop sound, hero speed, Fly1
 * bool and jet effect.
 */
using Common.FSM;

namespace Shiftrun.Game.Runners;

/// <summary>The jet flyer crossing an abyss.</summary>
public sealed class FlyJetAction(FSMState owner, Runner runner) : RunnerAction(owner, runner)
{
    public override void OnEnter()
    {
        var c = runner;
        c.Sound?.PlayFlyLoop(true);
        c.SetSpeedHero();
        c.SetBool(RunnerAnimatorKeys.Fly1, true);
        c.SetFxJet(true);
    }

    public override void OnUpdate() => runner.Run();

    /// <summary>
    /// Mirrors OnEnter call for call; a setting added there needs its undoing here.
    /// </summary>
    public override void OnExit()
    {
        var c = runner;
        c.Sound?.PlayFlyLoop(false);
        c.SetNormalSpeed();
        c.SetBool(RunnerAnimatorKeys.Fly1, false);
        c.SetFxJet(false);
    }
}
