/*
 * Turns animator parameter names into the int hashes that Runner.SetBool takes. That method hands
 * the same hash to the main animator and, when there is one, to the second model's, so one key
 * drives both.
 */
using Shiftrun.Engine.Animation;

namespace Shiftrun.Game.Runners;

/// <summary>The runner's animator parameters, hashed once.</summary>
public static class RunnerAnimatorKeys
{
    /// <summary>
    /// FallInto clears this flag before it starts the move to the die point; the Die state follows
    /// only when that move ends.
    /// </summary>
    public static readonly int Run = Animator.StringToHash("Run");
    public static readonly int Lose = Animator.StringToHash("Lose");
    public static readonly int Climb = Animator.StringToHash("Climb");
    public static readonly int Climb1 = Animator.StringToHash("Climb1");
    public static readonly int Swing = Animator.StringToHash("Swing");
    /// <summary>
    /// The toggle in Runner.Fly goes through RacerAnimatorKeys.Fly rather than this field, and
    /// Runner.Swim likewise uses RacerAnimatorKeys.Swim.
    /// </summary>
    public static readonly int Fly = Animator.StringToHash("Fly");
    public static readonly int Fly1 = Animator.StringToHash("Fly1");
    public static readonly int Fly2 = Animator.StringToHash("Fly2");
    public static readonly int Swim = Animator.StringToHash("Swim");
    public static readonly int Swim1 = Animator.StringToHash("Swim1");
    public static readonly int Frozen = Animator.StringToHash("Frozen");
    public static readonly int Punch = Animator.StringToHash("Punch");
    public static readonly int Attack = Animator.StringToHash("Attack");
    public static readonly int Fall = Animator.StringToHash("Fall");
    public static readonly int Fall1 = Animator.StringToHash("Fall1");
    public static readonly int Jump = Animator.StringToHash("Jump");
    public static readonly int Win = Animator.StringToHash("Win");
    public static readonly int Hit1 = Animator.StringToHash("Hit1");
}
