/*
 * Builds the clips for figures on foot: standing, running, walking, the start crouch, winning,
 * losing and the jump into the ring. The looping ones are sine functions of t, and left and right
 * limbs use opposite signs so that an arm swings with the opposite leg. In Run and Walk a leg
 * lifts only while the cosine is positive for the left and negative for the right, so one foot is
 * raised at a time. Win feeds one sine to both WinHop and the leg tuck: at 1 the figure is 0.28 up
 * with legs at -25, at -1 it dips 0.05 with legs straight. IdleLook and Jump are keyed one-shots.
 */
using System.Numerics;
using Shiftrun.Engine.Animation;
using B = Shiftrun.Game.Content.Rigs.FigureBones;
using W = Shiftrun.Game.Content.Rigs.Cycle;

namespace Shiftrun.Game.Content.Rigs;

/// <summary>Pose clips of the blocky humanoid (see <see cref="FigureBones"/>), shared by every figure's controller.</summary>
public static partial class FigureClips
{
    /// <summary>Standing: breathing bob, small arm sway, a slow glance and weight shift.</summary>
    public static readonly PoseClip Idle = new PoseClip("Idle", 2.4f)
        .Rotate(B.Root, static t => new Vector3(0f, 0f, 1.2f * W.Sin(t)))
        .Move(B.Body, static t => new Vector3(0f, 0.012f * W.Sin(t), 0f))
        .Rotate(B.Body, static t => new Vector3(1.5f * W.Sin(t), 0f, 0f))
        .Move(B.Head, static t => new Vector3(0f, 0.012f * W.Sin(t), 0f))
        .Rotate(B.Head, static t => new Vector3(2f * W.Sin(t, 1f, 0.25f), 4f * W.Sin(t), 0f))
        .Rotate(B.ArmL, static t => new Vector3(3f * W.Sin(t, 1f, 0.1f), 0f, -4f - 2f * W.Sin(t)))
        .Rotate(B.ArmR, static t => new Vector3(3f * W.Sin(t, 1f, 0.6f), 0f, 4f + 2f * W.Sin(t)))
        .Rotate(B.LegL, static t => new Vector3(0f, 0f, -2f - 1.2f * W.Sin(t)))
        .Rotate(B.LegR, static t => new Vector3(0f, 0f, 2f - 1.2f * W.Sin(t)));

    /// <summary>An idle variant: looks to one side, then the other.</summary>
    public static readonly PoseClip IdleLook = BuildIdleLook();

    /// <summary>
    /// Running: arms and legs swing opposite (left arm with right leg), the leg lifts as it swings forward,
    /// the body bobs twice per stride, leans forward and twists against the arms.
    /// </summary>
    public static readonly PoseClip Run = new PoseClip("Run", 0.6f)
        .Rotate(B.Root, static t => new Vector3(8f, 0f, 2f * W.Sin(t)))
        .Move(B.Root, static t => new Vector3(0f, 0.05f * W.Twice(t), 0f))
        .Rotate(B.Body, static t => new Vector3(0f, -7f * W.Sin(t), 0f))
        .Rotate(B.Head, static t => new Vector3(-6f + 2f * W.Twice(t), 3f * W.Sin(t), 0f))
        .Rotate(B.LegL, static t => new Vector3(-10f - 35f * W.Sin(t), 0f, -2f))
        .Move(B.LegL, static t => new Vector3(0f, 0.04f * W.Positive(W.Cos(t)), 0f))
        .Rotate(B.LegR, static t => new Vector3(-10f + 35f * W.Sin(t), 0f, 2f))
        .Move(B.LegR, static t => new Vector3(0f, 0.04f * W.Positive(-W.Cos(t)), 0f))
        .Rotate(B.ArmL, static t => new Vector3(-5f + 45f * W.Sin(t), 0f, -8f))
        .Rotate(B.ArmR, static t => new Vector3(-5f - 45f * W.Sin(t), 0f, 8f));

    /// <summary>Slower stroll for zoo walkers.</summary>
    public static readonly PoseClip Walk = new PoseClip("Walk", 1.0f)
        .Move(B.Root, static t => new Vector3(0f, 0.025f * W.Twice(t), 0f))
        .Rotate(B.Root, static t => new Vector3(2f, 0f, 1.5f * W.Sin(t)))
        .Rotate(B.Body, static t => new Vector3(0f, -4f * W.Sin(t), 0f))
        .Rotate(B.Head, static t => new Vector3(-2f, 2f * W.Sin(t), 0f))
        .Rotate(B.LegL, static t => new Vector3(-4f - 24f * W.Sin(t), 0f, -2f))
        .Move(B.LegL, static t => new Vector3(0f, 0.02f * W.Positive(W.Cos(t)), 0f))
        .Rotate(B.LegR, static t => new Vector3(-4f + 24f * W.Sin(t), 0f, 2f))
        .Move(B.LegR, static t => new Vector3(0f, 0.02f * W.Positive(-W.Cos(t)), 0f))
        .Rotate(B.ArmL, static t => new Vector3(22f * W.Sin(t), 0f, -5f))
        .Rotate(B.ArmR, static t => new Vector3(-22f * W.Sin(t), 0f, 5f));

    /// <summary>The bot's start pose: a sprinter's ready crouch, bouncing on the spot.</summary>
    public static readonly PoseClip Start = new PoseClip("Start_2", 1.2f)
        .Rotate(B.Root, static t => new Vector3(15f + 2f * W.Sin(t, 2f), 0f, 0f))
        .Move(B.Root, static t => new Vector3(0f, -0.04f + 0.015f * W.Sin(t, 2f), 0f))
        .Rotate(B.Head, static t => new Vector3(-12f, 0f, 0f))
        .Rotate(B.LegL, static t => new Vector3(-25f - 3f * W.Sin(t, 2f), 0f, -3f))
        .Rotate(B.LegR, static t => new Vector3(15f + 3f * W.Sin(t, 2f), 0f, 3f))
        .Rotate(B.ArmL, static t => new Vector3(25f + 5f * W.Sin(t, 2f), 0f, -6f))
        .Rotate(B.ArmR, static t => new Vector3(-35f - 5f * W.Sin(t, 2f), 0f, 6f));

    /// <summary>Lost: shoulders slumped, head down and shaking slowly, a tired sigh.</summary>
    public static readonly PoseClip Lose = new PoseClip("Lose", 2.4f)
        .Rotate(B.Root, static t => new Vector3(6f + W.Sin(t), 0f, 2.5f * W.Sin(t)))
        .Move(B.Body, static t => new Vector3(0f, -0.015f - 0.008f * W.Sin(t), 0f))
        .Rotate(B.Body, static t => new Vector3(4f + 1.5f * W.Sin(t), 0f, 0f))
        .Rotate(B.Head, static t => new Vector3(35f + 3f * W.Sin(t), 10f * W.Sin(t, 2f), 0f))
        .Rotate(B.ArmL, static t => new Vector3(-8f - 5f * W.Sin(t), 0f, 4f + 2f * W.Sin(t)))
        .Rotate(B.ArmR, static t => new Vector3(-8f - 5f * W.Sin(t, 1f, 0.15f), 0f, -4f + 2f * W.Sin(t)))
        .Rotate(B.LegL, static t => new Vector3(0f, 0f, -1f - 2.5f * W.Sin(t)))
        .Rotate(B.LegR, static t => new Vector3(0f, 0f, 1f - 2.5f * W.Sin(t)));

    /// <summary>Won: jumps again and again with both arms up, legs tucking at the top.</summary>
    public static readonly PoseClip Win = new PoseClip("Win", 0.8f)
        .Move(B.Root, static t => new Vector3(0f, WinHop(W.Sin(t)), 0f))
        .Rotate(B.Root, static t => new Vector3(-3f, 0f, 0f))
        .Rotate(B.Body, static t => new Vector3(0f, 4f * W.Sin(t, 1f, 0.25f), 0f))
        .Rotate(B.Head, static t => new Vector3(-15f - 4f * W.Sin(t), 0f, 0f))
        .Rotate(B.ArmL, static t => new Vector3(-10f + 10f * W.Sin(t), 0f, -155f - 12f * W.Sin(t)))
        .Rotate(B.ArmR, static t => new Vector3(-10f + 10f * W.Sin(t), 0f, 155f + 12f * W.Sin(t)))
        .Rotate(B.LegL, static t => new Vector3(-25f * W.Positive(W.Sin(t)), 0f, -6f))
        .Rotate(B.LegR, static t => new Vector3(-25f * W.Positive(W.Sin(t)), 0f, 6f));

    /// <summary>The jump into the ring (1.3 s, as long as the finish jump): crouch, launch, tuck, land in guard.</summary>
    public static readonly PoseClip Jump = BuildJump();

    /// <summary>Up high on the way up, a small dip before take-off.</summary>
    static float WinHop(float s) => s > 0f ? 0.28f * s : 0.05f * s;

    /// <summary>
    /// Drives only the head, body and arms, and starts and ends on the middle angles of Idle (head
    /// and body at zero, arms at 4 degrees outward), so it can be slipped in between idle loops
    /// without a visible jump.
    /// </summary>
    static PoseClip BuildIdleLook()
    {
        const float L = 2.2f;
        // Each look is a pair of equal keys: the head reaches 35 at 0.5 s and rests until 0.9 s,
        // then crosses to -30 and rests from 1.3 s to 1.7 s. Dropping the second key of a pair
        // would turn the rest into a slow drift.
        var head = new Keys(L).At(0f, 0, 0, 0).At(0.5f, 2, 35, 0).At(0.9f, 2, 35, 0).At(1.3f, 2, -30, 0).At(1.7f, 2, -30, 0).At(L, 0, 0, 0);
        // Follows the head at the same times with about a fifth of its angle, so the shoulders go
        // along with the look.
        var body = new Keys(L).At(0f, 0, 0, 0).At(0.5f, 0, 8, 0).At(0.9f, 0, 8, 0).At(1.3f, 0, -6, 0).At(1.7f, 0, -6, 0).At(L, 0, 0, 0);
        // Keys for the left arm, mirrored for the right. The times deliberately differ from the
        // head's, so the arms shift loosely and not in step with the look.
        var arm = new Keys(L).At(0f, 0, 0, -4).At(0.6f, -3, 0, -6).At(1.4f, 2, 0, -3).At(L, 0, 0, -4);
        return new PoseClip("IdleLook", L, loop: false)
            .Rotate(B.Head, head.Track())
            .Rotate(B.Body, body.Track())
            .Rotate(B.ArmL, arm.Track())
            .Rotate(B.ArmR, arm.Mirrored());
    }

    /// <summary>
    /// Begins upright and ends in the boxing guard: lean 5, height -0.03, arms at -75, legs at -12
    /// and 8, head at -8. These are the opening angles of the hits and the taunt, so a change to
    /// the guard has to be made here too or the figure will snap on landing.
    /// </summary>
    static PoseClip BuildJump()
    {
        const float L = 1.3f;
        // Bends forward 14 for the crouch, straightens to -4 at take-off, and leans into the
        // landing before settling at the guard's 5.
        var rootTurn = new Keys(L).At(0f, 0, 0, 0).At(0.15f, 14, 0, 0).At(0.3f, -4, 0, 0).At(0.8f, 6, 0, 0).At(1.1f, 8, 0, 0).At(L, 5, 0, 0);
        // Sinks 0.12 at 0.15 s to gather, stretches 0.05 at 0.3 s, and gives 0.08 at 1.1 s to
        // absorb the landing. The clip itself rises no more than that 0.05; the travel through the
        // air has to come from the parent that game code moves.
        var rootMove = new Keys(L).At(0f, 0, 0, 0).At(0.15f, 0, -0.12f, 0).At(0.3f, 0, 0.05f, 0).At(0.9f, 0, 0, 0).At(1.1f, 0, -0.08f, 0).At(L, 0, -0.03f, 0);
        // Keys for the left arm, mirrored for the right. The arms swing back to 35 in the crouch,
        // up to -160 with the launch, then spread and come down. The roll changes sign only on the
        // last key, from -20 outward to 18 inward, as the fists close into guard.
        var arm = new Keys(L).At(0f, 0, 0, -5).At(0.15f, 35, 0, -10).At(0.35f, -160, 0, -20).At(0.8f, -120, 0, -45).At(1.1f, -40, 0, -20).At(L, -75, 0, 18);
        // Both legs push off together at 10, then tuck to -45 and -40 at 0.55 s. After that they
        // part, the left staying forward and the right going back, so the feet land already in the
        // staggered stance.
        var legL = new Keys(L).At(0f, 0, 0, -3).At(0.15f, -10, 0, -3).At(0.35f, 10, 0, -4).At(0.55f, -45, 0, -6).At(0.85f, -20, 0, -6).At(1.1f, -15, 0, -6).At(L, -12, 0, -6);
        var legR = new Keys(L).At(0f, 0, 0, 3).At(0.15f, -10, 0, 3).At(0.35f, 10, 0, 4).At(0.55f, -40, 0, 6).At(0.85f, -10, 0, 6).At(1.1f, 5, 0, 6).At(L, 8, 0, 6);
        var head = new Keys(L).At(0f, 0, 0, 0).At(0.15f, 10, 0, 0).At(0.35f, -15, 0, 0).At(1.1f, 5, 0, 0).At(L, -8, 0, 0);
        return new PoseClip("Jump", L, loop: false)
            .Rotate(B.Root, rootTurn.Track())
            .Move(B.Root, rootMove.Track())
            .Rotate(B.ArmL, arm.Track())
            .Rotate(B.ArmR, arm.Mirrored())
            .Rotate(B.LegL, legL.Track())
            .Rotate(B.LegR, legR.Track())
            .Rotate(B.Head, head.Track());
    }
}
