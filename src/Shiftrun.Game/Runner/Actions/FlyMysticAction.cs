/*
 * Carries the runner over with the same Run call each update, under the Fly2 bool, hero speed, fly
 * loop and mystic effect.
 */
using Common.FSM;

namespace Shiftrun.Game.Runners;

/// <summary>The mystic floating across an abyss.</summary>
public sealed class FlyMysticAction(FSMState owner, Runner runner) : RunnerAction(owner, runner)
{
    public override void OnEnter()
    {
        var c = runner;
        c.Sound?.PlayFlyLoop(true);
        c.SetFxMystic(true);
        c.SetSpeedHero();
        c.SetBool(RunnerAnimatorKeys.Fly2, true);
    }

    public override void OnUpdate() => runner.Run();

    /// <summary>
    /// Undoes all four entry settings; a Fly2 left true would outlast the crossing.
    /// </summary>
    public override void OnExit()
    {
        var c = runner;
        c.Sound?.PlayFlyLoop(false);
        c.SetFxMystic(false);
        c.SetNormalSpeed();
        c.SetBool(RunnerAnimatorKeys.Fly2, false);
    }
}
