/*
 * Climbs through the same runner step as ClimbAction, but with the panther effect and the Climb1
 * animator flag in place of Climb.
 */
using Common.FSM;

namespace Shiftrun.Game.Runner;

/// <summary>The panther climbing a high wall with its claws.</summary>
public sealed class ClimbBlackPantherAction(FSMState owner, CharacterControll runner) : RunnerAction(owner, runner)
{
    public override void OnEnter()
    {
        var c = characterControll;
        // The same sound call serves ClimbAction, so changing it affects both climbers.
        c.Sound?.PlaySpiderMan_Climb(true);
        c.SetFxBlackPanther(true);
        c.SetSpeedHero();
        c.SetBool(RunnerAnimatorKeys.Climb1, true);
    }

    public override void OnUpdate() => characterControll.Climb();

    public override void OnExit()
    {
        var c = characterControll;
        c.Sound?.PlaySpiderMan_Climb(false);
        c.SetFxBlackPanther(false);
        c.isMove = false;
        c.SetSpeedHuman();
        // Must name the key raised in OnEnter, or the climbing flag stays set.
        c.SetBool(RunnerAnimatorKeys.Climb1, false);
    }
}
