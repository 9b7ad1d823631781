/*
 * Builds the two one-shot tumbles of a runner, one forward onto the front and one sideways onto
 * the side, each running from upright through the fall and a rest on the ground to standing again.
 * Each lie constant is the length of its whole clip, fall and rising included; the flat part lasts
 * about two seconds in both. Arms, legs and head end on the middle angles of Run, so running can
 * take over smoothly. The key times inside are absolute, so changing a constant only moves the
 * last key, and it must stay above the latest inner key (3.3 s and 3.7 s).
 */
using System.Numerics;
using Shiftrun.Engine.Animation;
using B = Shiftrun.Game.Content.Rigs.FigureBones;
using W = Shiftrun.Game.Content.Rigs.Cycle;

namespace Shiftrun.Game.Content.Rigs;

public static partial class FigureClips
{
    /// <summary>Seconds a figure lies after slipping, and after being blown over, before it runs on.</summary>
    public const float FallLieSeconds = 3.5f, Fall1LieSeconds = 4f;

    /// <summary>Slipped: trips forward, lands on its front with arms out, lies, pushes up and runs on.</summary>
    public static readonly PoseClip Fall = BuildFall();

    /// <summary>Blown over: lifted sideways with flailing limbs, lands on its side, lies, gets up.</summary>
    public static readonly PoseClip Fall1 = BuildFall1();

    static PoseClip BuildFall()
    {
        const float L = FallLieSeconds;
        // Pitches to 90 by 0.6 s, bounces to 86 and settles at 0.8 s. It lies until 2.9 s, pushes
        // up to 30 and ends at 8, the lean that Run holds.
        var root = new Keys(L).At(0f, 0, 0, 0).At(0.15f, 15, 0, 0).At(0.35f, 45, 0, 0).At(0.6f, 90, 0, 0).At(0.7f, 86, 0, 0)
            .At(0.8f, 90, 0, 0).At(2.9f, 90, 0, 0).At(3.3f, 30, 0, 0).At(L, 8, 0, 0);
        // The rise of 0.13 follows the turn to flat and back, because the model pivots at its feet
        // and would otherwise lie half sunk in the ground.
        var rootMove = new Keys(L).At(0f, 0, 0, 0).At(0.6f, 0, 0.13f, 0).At(2.9f, 0, 0.13f, 0).At(3.3f, 0, 0.02f, 0).At(L, 0, 0, 0);
        // Left-arm keys, mirrored for the right: both arms are thrown ahead to -150 before the
        // landing at 0.6 s and stay there until the push up.
        var arm = new Keys(L).At(0f, 0, 0, -5).At(0.2f, -60, 0, -30).At(0.45f, -140, 0, -30).At(0.6f, -150, 0, -35)
            .At(2.9f, -150, 0, -35).At(3.2f, -60, 0, -20).At(L, -5, 0, -8);
        var legL = new Keys(L).At(0f, 0, 0, -2).At(0.15f, 25, 0, -4).At(0.35f, 15, 0, -6).At(0.6f, 4, 0, -8)
            .At(2.9f, 4, 0, -8).At(3.3f, -30, 0, -4).At(L, -10, 0, -2);
        var legR = new Keys(L).At(0f, 0, 0, 2).At(0.15f, -20, 0, 4).At(0.35f, 5, 0, 6).At(0.6f, 4, 0, 8)
            .At(2.9f, 4, 0, 8).At(3.3f, 10, 0, 4).At(L, -10, 0, 2);
        var head = new Keys(L).At(0f, 0, 0, 0).At(0.35f, -25, 0, 0).At(0.6f, -20, 0, 0).At(1.5f, -20, 0, 0)
            .At(2.0f, -10, 0, 0).At(2.9f, -20, 0, 0).At(L, -6, 0, 0);
        return new PoseClip("Fall", L, loop: false)
            .Rotate(B.Root, root.Track())
            .Move(B.Root, rootMove.Track())
            .Move(B.Body, static t => new Vector3(0f, 0.008f * W.Sin(t, 4f), 0f))
            .Rotate(B.ArmL, arm.Track())
            .Rotate(B.ArmR, arm.Mirrored())
            .Rotate(B.LegL, legL.Track())
            .Rotate(B.LegR, legR.Track())
            .Rotate(B.Head, head.Track());
    }

    /// <summary>
    /// The limbs have separate keys for left and right, since flailing and lying on one side are
    /// not symmetrical. From 1.0 s to 3.3 s they stay still, apart from a slight head roll, and
    /// only the small body bob keeps the figure alive.
    /// </summary>
    static PoseClip BuildFall1()
    {
        const float L = Fall1LieSeconds;
        var root = new Keys(L).At(0f, 0, 0, 0).At(0.3f, 0, 10, -25).At(0.7f, 0, 25, -70).At(1.0f, 0, 20, -90).At(1.1f, 0, 20, -85)
            .At(1.2f, 0, 20, -90).At(3.3f, 0, 20, -90).At(3.7f, 0, 8, -30).At(L, 0, 0, 0);
        // Thrown up to 0.55 while still turning, then down to 0.2 as the roll reaches -90 at 1.0
        // s. That resting height is larger than the 0.13 used in Fall because the figure lies on
        // its side, and the sideways 0.35 is taken back while it gets up.
        var rootMove = new Keys(L).At(0f, 0, 0, 0).At(0.35f, 0.2f, 0.55f, 0).At(0.75f, 0.35f, 0.45f, 0).At(1.0f, 0.35f, 0.2f, 0)
            .At(3.3f, 0.35f, 0.2f, 0).At(3.7f, 0.15f, 0.05f, 0).At(L, 0, 0, 0);
        var armL = new Keys(L).At(0f, 0, 0, -5).At(0.2f, -30, 0, -120).At(0.4f, 20, 0, -80).At(0.6f, -40, 0, -140).At(0.85f, 0, 0, -100)
            .At(1.0f, -10, 0, -150).At(3.3f, -10, 0, -150).At(3.7f, -30, 0, -40).At(L, -5, 0, -8);
        var armR = new Keys(L).At(0f, 0, 0, 5).At(0.2f, 20, 0, 90).At(0.4f, -30, 0, 130).At(0.6f, 20, 0, 80).At(0.85f, -20, 0, 60)
            .At(1.0f, -30, 0, 20).At(3.3f, -30, 0, 20).At(3.7f, -40, 0, 30).At(L, -5, 0, 8);
        var legL = new Keys(L).At(0f, 0, 0, -3).At(0.3f, -30, 0, -25).At(0.6f, 10, 0, -35).At(0.9f, -20, 0, -15).At(1.0f, -15, 0, -10)
            .At(3.3f, -15, 0, -10).At(3.7f, -20, 0, -4).At(L, -10, 0, -2);
        var legR = new Keys(L).At(0f, 0, 0, 3).At(0.3f, 20, 0, 15).At(0.6f, -25, 0, 10).At(0.9f, 5, 0, 5).At(1.0f, -5, 0, 4)
            .At(3.3f, -5, 0, 4).At(3.7f, 5, 0, 2).At(L, -10, 0, 2);
        var head = new Keys(L).At(0f, 0, 0, 0).At(0.3f, 0, 0, 20).At(0.7f, 10, 0, 15).At(1.0f, 0, 0, 25).At(3.3f, 0, 0, 20).At(L, -6, 0, 0);
        return new PoseClip("Fall1", L, loop: false)
            .Rotate(B.Root, root.Track())
            .Move(B.Root, rootMove.Track())
            .Move(B.Body, static t => new Vector3(0f, 0.008f * W.Sin(t, 4f), 0f))
            .Rotate(B.ArmL, armL.Track())
            .Rotate(B.ArmR, armR.Track())
            .Rotate(B.LegL, legL.Track())
            .Rotate(B.LegR, legR.Track())
            .Rotate(B.Head, head.Track());
    }
}
