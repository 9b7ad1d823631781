/*
 * Climbs in two stages: entry starts the rope sound, BatmanAni and the Swing flag, then updates do
 * nothing until isClimb turns true.
 */
using Common.FSM;

namespace Shiftrun.Game.Runner;

/// <summary>The rope climber: throws the rope, waits for it to grow, then climbs.</summary>
public sealed class ClimbBatManAction(FSMState owner, CharacterControll runner) : RunnerAction(owner, runner)
{
    public override void OnEnter()
    {
        var c = characterControll;
        c.Sound?.PlayBatman_Rope_loop(true);
        // Cleared before BatmanAni, so a value left from an earlier climb cannot start the ascent
        // early.
        c.isClimb = false;
        c.SetSpeedHero();
        c.BatmanAni();
        c.SetBool(RunnerAnimatorKeys.Swing, true);
    }

    public override void OnUpdate()
    {
        if (characterControll.isClimb) characterControll.Climb();
    }

    public override void OnExit()
    {
        var c = characterControll;
        c.Sound?.PlayBatman_Rope_loop(false);
        c.isClimb = false;
        c.SetBool(RunnerAnimatorKeys.Swing, false);
        c.SetSpeedHuman();
    }
}
