/*
 * Keeps the climbing sound, effect, hero speed and Climb animator flag on while the state lasts,
 * with the runner's own Climb doing the movement on each update.
 */
using Common.FSM;

namespace Shiftrun.Game.Runner;

/// <summary>A climber going straight up a high wall.</summary>
public sealed class ClimbAction(FSMState owner, CharacterControll runner) : RunnerAction(owner, runner)
{
    public override void OnEnter()
    {
        var c = characterControll;
        c.Sound?.PlaySpiderMan_Climb(true);
        c.SetFxSpiderMan(true);
        c.SetSpeedHero();
        c.SetBool(RunnerAnimatorKeys.Climb, true);
    }

    public override void OnUpdate() => characterControll.Climb();

    public override void OnExit()
    {
        var c = characterControll;
        c.Sound?.PlaySpiderMan_Climb(false);
        c.SetFxSpiderMan(false);
        // Lowered although OnEnter never raises it, so the next state starts with isMove false.
        c.isMove = false;
        c.SetSpeedHuman();
        c.SetBool(RunnerAnimatorKeys.Climb, false);
    }
}
