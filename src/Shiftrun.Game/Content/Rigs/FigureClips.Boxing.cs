/*
 * Builds the clips for the boxing ring: the looping guard and victory, and the one-shot punches,
 * hits, taunt and knockout. The looping ones compute each angle from sine functions of t, while
 * the one-shots list timed keys of X, Y and Z in degrees and turn them into tracks. Single punches
 * go through Strike, which takes right-handed keys and mirrors them for the left; hits are written
 * for the left side and mirrored for the right. Apart from the knockout, the one-shots finish on
 * the angles they started with, close to the BoxingIdle pose, so changing the guard angles means
 * changing the first and last keys too.
 */
using System.Numerics;
using Shiftrun.Engine.Animation;
using B = Shiftrun.Game.Content.Rigs.FigureBones;
using P = Shiftrun.Game.Content.Rigs.FigurePose;
using W = Shiftrun.Game.Content.Rigs.Cycle;

namespace Shiftrun.Game.Content.Rigs;

public static partial class FigureClips
{
    /// <summary>Boxing stance: fists up, bouncing on the toes, weaving a little.</summary>
    public static readonly PoseClip BoxingIdle = new PoseClip("BoxingIdle", 0.8f)
        .Rotate(B.Root, static t => new Vector3(5f, 0f, 1.5f * W.Sin(t)))
        .Move(B.Root, static t => new Vector3(0f, -0.03f + 0.03f * W.Twice(t), 0f))
        .Rotate(B.Body, static t => new Vector3(0f, 3f * W.Sin(t), 0f))
        .Rotate(B.Head, static t => new Vector3(-8f, 3f * W.Sin(t), 0f))
        .Rotate(B.ArmL, static t => P.GuardL + new Vector3(4f * W.Sin(t, 2f), 0f, 0f))
        .Rotate(B.ArmR, static t => P.GuardR + new Vector3(4f * W.Sin(t, 2f, 0.25f), 0f, 0f))
        .Rotate(B.LegL, static t => P.StanceL + new Vector3(2f * W.Sin(t, 2f), 0f, 0f))
        .Rotate(B.LegR, static t => P.StanceR - new Vector3(2f * W.Sin(t, 2f), 0f, 0f));

    /// <summary>Right jab ("PunchBoxing").</summary>
    public static readonly PoseClip JabRight = Strike("JabRight", 0.45f, right: true,
        new Keys(0.45f).At(0f, -75, 0, -18).At(0.12f, -92, 0, -4).At(0.22f, -90, 0, -4).At(0.45f, -75, 0, -18),
        new Keys(0.45f).At(0f, 0, 0, 0).At(0.12f, 0, -10, 0).At(0.22f, 0, -8, 0).At(0.45f, 0, 0, 0),
        new Keys(0.45f).At(0f, 5, 0, 0).At(0.12f, 9, 0, 0).At(0.45f, 5, 0, 0));

    /// <summary>Left jab ("Punch1Boxing").</summary>
    public static readonly PoseClip JabLeft = Strike("JabLeft", 0.45f, right: false,
        new Keys(0.45f).At(0f, -75, 0, -18).At(0.12f, -92, 0, -4).At(0.22f, -90, 0, -4).At(0.45f, -75, 0, -18),
        new Keys(0.45f).At(0f, 0, 0, 0).At(0.12f, 0, -10, 0).At(0.22f, 0, -8, 0).At(0.45f, 0, 0, 0),
        new Keys(0.45f).At(0f, 5, 0, 0).At(0.12f, 9, 0, 0).At(0.45f, 5, 0, 0));

    /// <summary>Right hook ("Punch2Boxing"): the arm swings across from the side with the whole body.</summary>
    public static readonly PoseClip HookRight = Strike("HookRight", 0.55f, right: true, HookArm(), HookBody(), HookRoot());

    /// <summary>Left hook ("Punch3Boxing").</summary>
    public static readonly PoseClip HookLeft = Strike("HookLeft", 0.55f, right: false, HookArm(), HookBody(), HookRoot());

    /// <summary>Right uppercut ("Punch4Boxing"): dips, then drives the fist up past the chin.</summary>
    public static readonly PoseClip Uppercut = Strike("Uppercut", 0.6f, right: true,
        new Keys(0.6f).At(0f, -75, 0, -18).At(0.15f, -30, 0, -10).At(0.3f, -150, 0, -12).At(0.4f, -145, 0, -12).At(0.6f, -75, 0, -18),
        new Keys(0.6f).At(0f, 0, 0, 0).At(0.15f, 0, 10, 0).At(0.3f, 0, -12, 0).At(0.6f, 0, 0, 0),
        new Keys(0.6f).At(0f, 5, 0, 0).At(0.15f, 10, 0, 0).At(0.3f, -4, 0, 0).At(0.6f, 5, 0, 0))
        .Move(B.Root, new Keys(0.6f).At(0f, 0, -0.03f, 0).At(0.15f, 0, -0.1f, 0).At(0.3f, 0, 0.02f, 0).At(0.6f, 0, -0.03f, 0).Track());

    /// <summary>Fast left-right jabs ("PunchComboBoxing").</summary>
    public static readonly PoseClip Combo = BuildCombo();

    /// <summary>Hit on the left ("Hit"): head snaps, the body recoils to its left and back.</summary>
    public static readonly PoseClip HitLeft = BuildHit("HitLeft", mirrored: false);

    /// <summary>Hit on the right ("Hit1").</summary>
    public static readonly PoseClip HitRight = BuildHit("HitRight", mirrored: true);

    /// <summary>The boss's taunt: leans back, chin up, and beckons with one hand.</summary>
    public static readonly PoseClip Taunt = BuildTaunt();

    /// <summary>The boss's victory: arms up flexing, stomping and roaring, swaying side to side.</summary>
    public static readonly PoseClip Victory = new PoseClip("Victory", 1.2f)
        .Rotate(B.Root, static t => new Vector3(-3f, 0f, 4f * W.Sin(t)))
        .Move(B.Root, static t => new Vector3(0f, 0.04f * W.Twice(t), 0f))
        .Rotate(B.Body, static t => new Vector3(0f, 6f * W.Sin(t), 0f))
        .Rotate(B.Head, static t => new Vector3(-20f - 5f * W.Sin(t, 2f), 0f, 0f))
        .Rotate(B.ArmL, static t => new Vector3(-10f, 0f, -125f - 15f * W.Sin(t, 2f)))
        .Rotate(B.ArmR, static t => new Vector3(-10f, 0f, 125f + 15f * W.Sin(t, 2f)))
        .Rotate(B.LegL, static t => new Vector3(0f, 0f, -10f - 4f * W.Sin(t)))
        .Rotate(B.LegR, static t => new Vector3(0f, 0f, 10f - 4f * W.Sin(t)));

    /// <summary>Knocked out: staggers, falls flat on its back and stays down, arms splayed.</summary>
    public static readonly PoseClip KnockedOut = BuildKnockedOut();

    /// <summary>
    /// The right arm winds out to a yaw of 50 by 0.12 s, then sweeps 75 degrees across to -25 by
    /// 0.26 s, follows through and is back in guard at 0.55 s. That length is repeated in HookBody,
    /// HookRoot and both hook clips, so change it in all of them together.
    /// </summary>
    static Keys HookArm() =>
        new Keys(0.55f).At(0f, -75, 0, -18).At(0.12f, -85, 50, 0).At(0.26f, -90, -25, 0).At(0.36f, -88, -20, 0).At(0.55f, -75, 0, -18);

    /// <summary>
    /// Uses the same key times as HookArm, so the trunk winds up to 15 with the arm and reaches -25
    /// at 0.26 s, just as the fist completes its sweep. Retiming one without the other would
    /// separate the blow from the body turn behind it.
    /// </summary>
    static Keys HookBody() =>
        new Keys(0.55f).At(0f, 0, 0, 0).At(0.12f, 0, 15, 0).At(0.26f, 0, -25, 0).At(0.36f, 0, -20, 0).At(0.55f, 0, 0, 0);

    /// <summary>
    /// The extra lean, from 5 to 8, and the roll of -3 peak at 0.26 s with the arm and body. The
    /// roll has a side, which is why Strike mirrors the root as well for the left hook.
    /// </summary>
    static Keys HookRoot() =>
        new Keys(0.55f).At(0f, 5, 0, 0).At(0.26f, 8, 0, -3).At(0.55f, 5, 0, 0);

    /// <summary>
    /// A blow from guard: <paramref name="arm"/>, <paramref name="body"/> and <paramref name="root"/> are written for a
    /// right-handed blow and mirrored for the left; the other fist keeps its guard and the feet their stance.
    /// </summary>
    static PoseClip Strike(string name, float length, bool right, Keys arm, Keys body, Keys root) =>
        new PoseClip(name, length, loop: false)
            .Rotate(right ? B.ArmR : B.ArmL, right ? arm.Track() : arm.Mirrored())
            .Rotate(right ? B.ArmL : B.ArmR, right ? P.GuardL : P.GuardR)
            .Rotate(B.Body, right ? body.Track() : body.Mirrored())
            .Rotate(B.Root, right ? root.Track() : root.Mirrored())
            .Move(B.Root, new Vector3(0f, -0.03f, 0f))
            .Rotate(B.Head, right ? new Vector3(-8f, -4f, 0f) : new Vector3(-8f, 4f, 0f))
            .Rotate(B.LegL, P.StanceL)
            .Rotate(B.LegR, P.StanceR);

    /// <summary>
    /// Strike moves one fist and parks the other in guard, so a two-fisted combination is put
    /// together here instead. The right jab peaks at 0.08 s and is home at 0.16 s; the left starts
    /// at that moment, peaks at 0.24 s and is home at 0.32 s, leaving 0.08 s of guard before the
    /// end.
    /// </summary>
    static PoseClip BuildCombo()
    {
        const float L = 0.4f;
        // Same guard and reach angles as JabRight, but extended in 0.08 s rather than 0.12 s.
        var armR = new Keys(L).At(0f, -75, 0, -18).At(0.08f, -92, 0, -4).At(0.16f, -75, 0, -18).At(L, -75, 0, -18);
        // Written directly for the left arm, with the roll signs already flipped (18 and 4 against
        // -18 and -4), so it takes Track and not Mirrored. The repeated guard key at 0.16 s holds
        // the arm still during the right jab; without it the arm would drift forward from the
        // start.
        var armL = new Keys(L).At(0f, -75, 0, 18).At(0.16f, -75, 0, 18).At(0.24f, -92, 0, 4).At(0.32f, -75, 0, 18).At(L, -75, 0, 18);
        // The trunk yaws -8 behind the right fist and 8 behind the left, passing through zero at
        // 0.16 s where the fists change over.
        var body = new Keys(L).At(0f, 0, 0, 0).At(0.08f, 0, -8, 0).At(0.16f, 0, 0, 0).At(0.24f, 0, 8, 0).At(0.32f, 0, 0, 0).At(L, 0, 0, 0);
        return new PoseClip("Combo", L, loop: false)
            .Rotate(B.ArmR, armR.Track())
            .Rotate(B.ArmL, armL.Track())
            .Rotate(B.Body, body.Track())
            .Rotate(B.Root, new Vector3(7f, 0f, 0f))
            .Move(B.Root, new Vector3(0f, -0.03f, 0f))
            .Rotate(B.Head, new Vector3(-8f, 0f, 0f))
            .Rotate(B.LegL, P.StanceL)
            .Rotate(B.LegR, P.StanceR);
    }

    /// <summary>
    /// The keys describe a hit on the left. When mirrored, the turns are flipped and the two arm
    /// tracks also swap bones, so near stays the arm on the side that was hit. The leg tracks are
    /// not mirrored, because they start and end in a stance whose left leg is forward (-12 against
    /// 8) whichever side is struck.
    /// </summary>
    static PoseClip BuildHit(string name, bool mirrored)
    {
        const float L = 0.45f;
        // The forward lean of 5 is knocked to -8 with a roll of 10 within 0.08 s, and the rest of
        // the clip is recovery.
        var root = new Keys(L).At(0f, 5, 0, 0).At(0.08f, -8, 0, 10).At(0.25f, 0, 0, 4).At(L, 5, 0, 0);
        // The backward slide of 0.08 peaks at 0.1 s, just after the turn. Y stays at the stance's
        // -0.03 throughout, so the figure does not pop up when hit. An offset mirrors differently
        // from a rotation, hence MirroredOffset below.
        var rootMove = new Keys(L).At(0f, 0, -0.03f, 0).At(0.1f, 0, -0.03f, -0.08f).At(L, 0, -0.03f, 0);
        var head = new Keys(L).At(0f, -8, 0, 0).At(0.08f, -15, -25, 12).At(0.2f, -10, -15, 6).At(L, -8, 0, 0);
        var body = new Keys(L).At(0f, 0, 0, 0).At(0.08f, 0, -12, 0).At(L, 0, 0, 0);
        // Negative roll opens the left arm outward, so 18 to -10 throws the near guard open,
        // whereas the right arm's -18 to -35 pulls the far fist further across the body.
        var near = new Keys(L).At(0f, -75, 0, 18).At(0.08f, -50, 0, -10).At(L, -75, 0, 18);
        var far = new Keys(L).At(0f, -75, 0, -18).At(0.08f, -55, 0, -35).At(L, -75, 0, -18);
        var legL = new Keys(L).At(0f, -12, 0, -6).At(0.08f, -4, 0, -10).At(L, -12, 0, -6);
        var legR = new Keys(L).At(0f, 8, 0, 6).At(0.08f, 12, 0, 8).At(L, 8, 0, 6);
        return new PoseClip(name, L, loop: false)
            .Rotate(B.Root, mirrored ? root.Mirrored() : root.Track())
            .Move(B.Root, mirrored ? rootMove.MirroredOffset() : rootMove.Track())
            .Rotate(B.Head, mirrored ? head.Mirrored() : head.Track())
            .Rotate(B.Body, mirrored ? body.Mirrored() : body.Track())
            .Rotate(mirrored ? B.ArmR : B.ArmL, mirrored ? near.Mirrored() : near.Track())
            .Rotate(mirrored ? B.ArmL : B.ArmR, mirrored ? far.Mirrored() : far.Track())
            .Rotate(B.LegL, legL.Track())
            .Rotate(B.LegR, legR.Track());
    }

    /// <summary>
    /// The lean back, raised chin, turned trunk and left leg reach their pose at 0.3 s and hold it
    /// until 1.4 s, while the right hand beckons on its own keys. Everything then returns to guard
    /// by 1.8 s, and the right leg keeps its stance throughout.
    /// </summary>
    static PoseClip BuildTaunt()
    {
        const float L = 1.8f;
        // Beckoning is the pitch going between -85 and -60, a swing of 25 degrees, three times
        // over before the arm goes back to guard.
        var armR = new Keys(L).At(0f, -75, 0, -18).At(0.25f, -85, 0, 10).At(0.45f, -60, 0, 5).At(0.65f, -85, 0, 10).At(0.85f, -60, 0, 5)
            .At(1.05f, -85, 0, 10).At(1.3f, -60, 0, -10).At(L, -75, 0, -18);
        var armL = new Keys(L).At(0f, -75, 0, 18).At(0.4f, -20, 0, -30).At(1.4f, -20, 0, -30).At(L, -75, 0, 18);
        var head = new Keys(L).At(0f, -8, 0, 0).At(0.3f, -15, 0, 12).At(1.4f, -15, 0, 12).At(L, -8, 0, 0);
        var root = new Keys(L).At(0f, 5, 0, 0).At(0.3f, -6, 0, 0).At(1.4f, -6, 0, 0).At(L, 5, 0, 0);
        var rootMove = new Keys(L).At(0f, 0, -0.03f, 0).At(0.3f, 0, 0, 0).At(1.4f, 0, 0, 0).At(L, 0, -0.03f, 0);
        var body = new Keys(L).At(0f, 0, 0, 0).At(0.3f, 0, 10, 0).At(1.4f, 0, 10, 0).At(L, 0, 0, 0);
        var legL = new Keys(L).At(0f, -12, 0, -6).At(0.3f, -4, 0, -8).At(1.4f, -4, 0, -8).At(L, -12, 0, -6);
        return new PoseClip("Taunt", L, loop: false)
            .Rotate(B.ArmR, armR.Track())
            .Rotate(B.ArmL, armL.Track())
            .Rotate(B.Head, head.Track())
            .Rotate(B.Root, root.Track())
            .Move(B.Root, rootMove.Track())
            .Rotate(B.Body, body.Track())
            .Rotate(B.LegL, legL.Track())
            .Rotate(B.LegR, P.StanceR);
    }

    /// <summary>
    /// Starts from guard like the other one-shots but has no way back: the last keys keep the lying
    /// pose, so getting up would need another clip.
    /// </summary>
    static PoseClip BuildKnockedOut()
    {
        const float L = 1.4f;
        // Rocks back to -10, half catches itself at -5, then drops to -90 by 0.8 s. The -85 at 0.9
        // s is a small bounce off the floor.
        var root = new Keys(L).At(0f, 5, 0, 0).At(0.2f, -10, 0, 0).At(0.35f, -5, 0, 0).At(0.8f, -90, 0, 0).At(0.9f, -85, 0, 0).At(1.0f, -90, 0, 0).At(L, -90, 0, 0);
        // The model turns about its feet, so lying flat would put its middle line at floor level
        // and sink its back. The rise of 0.13 arrives with the -90 turn at 0.8 s to keep it on the
        // surface; move both keys together.
        var rootMove = new Keys(L).At(0f, 0, -0.03f, 0).At(0.35f, 0, 0, -0.1f).At(0.8f, 0, 0.13f, -0.15f).At(L, 0, 0.13f, -0.15f);
        // Written for the left arm, where negative roll points outward, and mirrored for the
        // right, so both arms end splayed at 75 degrees.
        var arm = new Keys(L).At(0f, -75, 0, 18).At(0.35f, -20, 0, -40).At(0.8f, 0, 0, -70).At(L, 0, 0, -75);
        var legL = new Keys(L).At(0f, -12, 0, -6).At(0.35f, -20, 0, -6).At(0.8f, -5, 0, -15).At(L, -5, 0, -15);
        var legR = new Keys(L).At(0f, 8, 0, 6).At(0.35f, 10, 0, 6).At(0.8f, -5, 0, 15).At(L, -5, 0, 15);
        var head = new Keys(L).At(0f, -8, 0, 0).At(0.35f, -25, 0, -15).At(0.8f, 10, 30, 0).At(L, 10, 30, 0);
        return new PoseClip("KnockedOut", L, loop: false)
            .Rotate(B.Root, root.Track())
            .Move(B.Root, rootMove.Track())
            .Rotate(B.ArmL, arm.Track())
            .Rotate(B.ArmR, arm.Mirrored())
            .Rotate(B.LegL, legL.Track())
            .Rotate(B.LegR, legR.Track())
            .Rotate(B.Head, head.Track());
    }
}
