/*
 * Hashes the animator's parameter names to ints during static initialisation, so racer code passes
 * an int to SetBool, SetMainBool and GetBool instead of a string.
 */
using Shiftrun.Engine.Animation;

namespace Shiftrun.Game.Runners;

/// <summary>The racers' animator parameters (the runner's and the bot's models share them), hashed once.</summary>
public static class RacerAnimatorKeys
{
    /// <summary>
    /// FallInto clears this before the face-down drop to the die point.
    /// </summary>
    public static readonly int Run = Animator.StringToHash("Run");
    public static readonly int Lose = Animator.StringToHash("Lose");
    public static readonly int Climb = Animator.StringToHash("Climb");
    public static readonly int Climb1 = Animator.StringToHash("Climb1");
    public static readonly int Swing = Animator.StringToHash("Swing");
    public static readonly int Fly = Animator.StringToHash("Fly");
    public static readonly int Fly1 = Animator.StringToHash("Fly1");
    public static readonly int Fly2 = Animator.StringToHash("Fly2");
    public static readonly int Swim = Animator.StringToHash("Swim");
    public static readonly int Swim1 = Animator.StringToHash("Swim1");
    /// <summary>
    /// SetFxFrost raises this on the main model only; the timer's Frozen callback lowers it 0.7 s
    /// later.
    /// </summary>
    public static readonly int Frozen = Animator.StringToHash("Frozen");
    /// <summary>
    /// Goes through the overridable SetBool both ways: strikeMainOnly is false, so EndStrike clears
    /// it by the same route.
    /// </summary>
    public static readonly int Punch = Animator.StringToHash("Punch");
    /// <summary>
    /// Main model only, so Storm passes mainOnly true and EndStrike clears it with SetMainBool.
    /// </summary>
    public static readonly int Attack = Animator.StringToHash("Attack");
    /// <summary>
    /// Banana and puddle slips hold this for just 0.01 s; the 3.5 s lie starts after SlipDown
    /// clears it.
    /// </summary>
    public static readonly int Fall = Animator.StringToHash("Fall");
    public static readonly int Fall1 = Animator.StringToHash("Fall1");
    public static readonly int Jump = Animator.StringToHash("Jump");
    public static readonly int Win = Animator.StringToHash("Win");
    public static readonly int Hit = Animator.StringToHash("Hit");
    public static readonly int Hit1 = Animator.StringToHash("Hit1");
    public static readonly int PunchComboBoxing = Animator.StringToHash("PunchComboBoxing");

    /// <summary>Boxing punches, by punch index 0 to 4.</summary>
    public static readonly int[] BoxingPunches =
    [
        Animator.StringToHash("PunchBoxing"), Animator.StringToHash("Punch1Boxing"), Animator.StringToHash("Punch2Boxing"),
        Animator.StringToHash("Punch3Boxing"), Animator.StringToHash("Punch4Boxing"),
    ];
}
