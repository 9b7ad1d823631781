/*
 * Builds the pose clips that RunnerController plays while the "Frozen", "Punch" and "Attack" bools
 * are held. Each builder writes Euler keys in seconds; Keys divides them by the clip length, so
 * 0.36 s of a 0.7 s clip lands at about 0.51, and the tracks are then bound to bones. The static
 * fields call the builders once, when the class is initialised. The builders read no static field
 * of this class, so the initialisation order across its partial parts does not matter to them.
 */
using System.Numerics;
using Shiftrun.Engine.Animation;
using B = Shiftrun.Game.Content.Rigs.FigureBones;
using W = Shiftrun.Game.Content.Rigs.Cycle;

namespace Shiftrun.Game.Content.Rigs;

public static partial class FigureClips
{
    /// <summary>Freezing cast (0.7 s, the length of the ice cast): pull both hands back, thrust them forward and hold, trembling.</summary>
    public static readonly PoseClip Frozen = BuildFrozen();

    /// <summary>Punching a wall: right wind-up and snap, then left, the body twisting into each blow.</summary>
    public static readonly PoseClip Punch = BuildPunch();

    /// <summary>Hammer smash: both hands high overhead, then down in front with the whole body.</summary>
    public static readonly PoseClip Attack = BuildAttack();

    /// <summary>
    /// Sets the pose by 0.36 s and barely changes the keys after that, so the clip, which does not
    /// loop, ends in the held cast. The tremble is added as a function on the body alone.
    /// </summary>
    static PoseClip BuildFrozen()
    {
        const float L = 0.7f;
        var root = new Keys(L).At(0f, 0, 0, 0).At(0.18f, -6, 0, 0).At(0.36f, 8, 0, 0).At(L, 6, 0, 0);
        var rootMove = new Keys(L).At(0f, 0, 0, 0).At(0.18f, 0, -0.04f, 0).At(0.36f, 0, -0.06f, 0.04f).At(L, 0, -0.06f, 0.04f);
        // Written for the left arm; Mirrored negates y and z for the right, so the -25 spread at
        // 0.18 s becomes 25 while the forward thrust of -95 stays the same.
        var arm = new Keys(L).At(0f, 0, 0, -5).At(0.18f, 30, 0, -25).At(0.36f, -95, 0, 12).At(L, -92, 0, 12);
        // The legs have separate keys because they split fore and aft (-20 against 15), and
        // mirroring would keep x and swing both the same way.
        var legL = new Keys(L).At(0f, 0, 0, -3).At(0.36f, -20, 0, -8).At(L, -20, 0, -8);
        var legR = new Keys(L).At(0f, 0, 0, 3).At(0.36f, 15, 0, 8).At(L, 15, 0, 8);
        var head = new Keys(L).At(0f, 0, 0, 0).At(0.18f, -5, 0, 0).At(0.36f, -10, 0, 0).At(L, -8, 0, 0);
        return new PoseClip("Frozen", L, loop: false)
            .Rotate(B.Root, root.Track())
            .Move(B.Root, rootMove.Track())
            .Rotate(B.Body, static t => new Vector3(0f, 1.5f * W.Sin(t, 14f) * W.Ease(t, 0.4f, 0.6f), 0f))
            .Rotate(B.ArmL, arm.Track())
            .Rotate(B.ArmR, arm.Mirrored())
            .Rotate(B.LegL, legL.Track())
            .Rotate(B.LegR, legR.Track())
            .Rotate(B.Head, head.Track());
    }

    /// <summary>
    /// The last keys equal the first, so a repeat has no jump; keep the pairs equal when editing.
    /// </summary>
    static PoseClip BuildPunch()
    {
        const float L = 0.8f;
        var armR = new Keys(L).At(0f, -70, 0, -15).At(0.1f, -40, 0, -25).At(0.18f, -95, 0, -4).At(0.3f, -90, 0, -4).At(0.4f, -70, 0, -15).At(L, -70, 0, -15);
        // The left arm repeats the right arm's blow 0.4 s later, half the clip, with z negated.
        // Mirrored flips signs but cannot shift time, hence the second set of keys.
        var armL = new Keys(L).At(0f, -70, 0, 15).At(0.4f, -70, 0, 15).At(0.5f, -40, 0, 25).At(0.58f, -95, 0, 4).At(0.7f, -90, 0, 4).At(L, -70, 0, 15);
        var body = new Keys(L).At(0f, 0, 0, 0).At(0.1f, 0, 12, 0).At(0.18f, 0, -15, 0).At(0.3f, 0, -10, 0).At(0.4f, 0, 0, 0)
            .At(0.5f, 0, -12, 0).At(0.58f, 0, 15, 0).At(0.7f, 0, 10, 0).At(L, 0, 0, 0);
        var root = new Keys(L).At(0f, 4, 0, 0).At(0.18f, 9, 0, 0).At(0.4f, 4, 0, 0).At(0.58f, 9, 0, 0).At(L, 4, 0, 0);
        var head = new Keys(L).At(0f, -6, 0, 0).At(0.18f, -8, 6, 0).At(0.4f, -6, 0, 0).At(0.58f, -8, -6, 0).At(L, -6, 0, 0);
        return new PoseClip("Punch", L)
            .Rotate(B.Root, root.Track())
            .Move(B.Root, new Vector3(0f, -0.03f, 0f))
            .Rotate(B.Body, body.Track())
            .Rotate(B.Head, head.Track())
            .Rotate(B.ArmR, armR.Track())
            .Rotate(B.ArmL, armL.Track())
            .Rotate(B.LegL, new Vector3(-18f, 0f, -10f))
            .Rotate(B.LegR, new Vector3(12f, 0f, 10f));
    }

    static PoseClip BuildAttack()
    {
        const float L = 1.0f;
        // The arms wait overhead from 0.35 to 0.45 s, then swing 115 degrees in 0.13 s; the root,
        // body, legs and head share the 0.58 s key, so the whole figure lands together.
        var arm = new Keys(L).At(0f, 0, 0, -5).At(0.35f, -175, 0, 12).At(0.45f, -170, 0, 12).At(0.58f, -55, 0, 14).At(L, -50, 0, 14);
        var root = new Keys(L).At(0f, 0, 0, 0).At(0.35f, -8, 0, 0).At(0.45f, -10, 0, 0).At(0.58f, 22, 0, 0).At(L, 18, 0, 0);
        var rootMove = new Keys(L).At(0f, 0, 0, 0).At(0.35f, 0, 0.02f, 0).At(0.58f, 0, -0.1f, 0.05f).At(L, 0, -0.08f, 0.05f);
        // After the blow the sideways tilt dies out as 4, -3, 1, 0.
        var body = new Keys(L).At(0f, 0, 0, 0).At(0.58f, 0, 0, 4).At(0.7f, 0, 0, -3).At(0.85f, 0, 0, 1).At(L, 0, 0, 0);
        var legL = new Keys(L).At(0f, 0, 0, -3).At(0.35f, -5, 0, -6).At(0.58f, -30, 0, -8).At(L, -28, 0, -8);
        var legR = new Keys(L).At(0f, 0, 0, 3).At(0.35f, 5, 0, 6).At(0.58f, 20, 0, 8).At(L, 18, 0, 8);
        var head = new Keys(L).At(0f, 0, 0, 0).At(0.35f, -20, 0, 0).At(0.58f, 10, 0, 0).At(L, 8, 0, 0);
        return new PoseClip("Attack", L, loop: false)
            .Rotate(B.Root, root.Track())
            .Move(B.Root, rootMove.Track())
            .Rotate(B.Body, body.Track())
            .Rotate(B.ArmL, arm.Track())
            .Rotate(B.ArmR, arm.Mirrored())
            .Rotate(B.LegL, legL.Track())
            .Rotate(B.LegR, legR.Track())
            .Rotate(B.Head, head.Track());
    }
}
