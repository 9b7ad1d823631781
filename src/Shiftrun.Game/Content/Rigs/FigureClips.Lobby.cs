/*
 * Builds the lobby clips: a looping seated idle, a seated chat and wave, and a wave for standing
 * figures. The seated ones pass a new clip through Seated, which lowers the whole model, and then
 * add their own tracks to the clip it returns. Both waves share the arm and head keys and differ
 * in the arm's rest pose and in what turns with it. The one-shots begin and end on the resting
 * angles of Sit or Idle, so they can interrupt those loops without a jump.
 */
using System.Numerics;
using Shiftrun.Engine.Animation;
using B = Shiftrun.Game.Content.Rigs.FigureBones;
using P = Shiftrun.Game.Content.Rigs.FigurePose;
using W = Shiftrun.Game.Content.Rigs.Cycle;

namespace Shiftrun.Game.Content.Rigs;

public static partial class FigureClips
{
    /// <summary>
    /// Seated at a desk: hips sunk <see cref="FigurePose.SitDrop"/> onto the seat, thighs forward, hands on the
    /// desk, feet swinging, breathing and looking about the room.
    /// </summary>
    public static readonly PoseClip Sit = Seated(new PoseClip("Sit", 3f))
        .Rotate(B.LegL, static t => new Vector3(-88f + 3f * W.Sin(t), 0f, -3f))
        .Rotate(B.LegR, static t => new Vector3(-88f + 3f * W.Sin(t, 1f, 0.5f), 0f, 3f))
        .Rotate(B.ArmL, static t => new Vector3(-55f + 2f * W.Sin(t), 0f, 10f))
        .Rotate(B.ArmR, static t => new Vector3(-55f + 2f * W.Sin(t, 1f, 0.3f), 0f, -10f))
        .Move(B.Body, static t => new Vector3(0f, 0.01f * W.Sin(t), 0f))
        .Rotate(B.Body, static t => new Vector3(0f, 3f * W.Sin(t), 0f))
        .Rotate(B.Head, static t => new Vector3(6f * W.Sin(t, 1f, 0.2f), 15f * W.Sin(t), 0f));

    /// <summary>Seated chat: turns to the neighbour, nods and talks with one hand.</summary>
    public static readonly PoseClip Talk = BuildTalk();

    /// <summary>Seated wave: raises the right hand high and waves.</summary>
    public static readonly PoseClip Wave = BuildWave();

    /// <summary>Standing wave for walkers.</summary>
    public static readonly PoseClip WaveStanding = BuildWaveStanding();

    /// <summary>
    /// Lowers the root and not the body, so that head, arms and legs sink together. The legs are
    /// left to the caller, because Sit swings them.
    /// </summary>
    static PoseClip Seated(PoseClip clip) => clip.Move(B.Root, new Vector3(0f, -P.SitDrop, 0f));

    /// <summary>
    /// For one-shots whose legs do not move: holds the thighs at -88, the middle of the swing in
    /// Sit, so that the feet do not jump when a gesture starts.
    /// </summary>
    static PoseClip SeatedStill(PoseClip clip) => Seated(clip)
        .Rotate(B.LegL, new Vector3(-88f, 0f, -3f))
        .Rotate(B.LegR, new Vector3(-88f, 0f, 3f));

    /// <summary>
    /// The head turns to 40 by 0.4 s, and the body follows with 12 at 0.5 s. Both stay turned until
    /// 2.1 s and return together, while the left hand rests on the desk.
    /// </summary>
    static PoseClip BuildTalk()
    {
        const float L = 2.6f;
        // The nods are the pitch going between 5 and -3 from 0.7 s to 1.5 s, with the yaw kept
        // near 40 so the figure goes on facing its neighbour.
        var head = new Keys(L).At(0f, 0, 0, 0).At(0.4f, 0, 40, 0).At(0.7f, 5, 40, 5).At(0.9f, -3, 40, 0).At(1.1f, 5, 40, 5)
            .At(1.3f, -3, 40, 0).At(1.5f, 5, 38, 0).At(2.1f, 0, 38, 0).At(L, 0, 0, 0);
        var armR = new Keys(L).At(0f, -55, 0, -10).At(0.5f, -80, 20, -10).At(0.8f, -70, 30, -10).At(1.1f, -85, 20, -10)
            .At(1.4f, -70, 30, -10).At(1.8f, -80, 20, -10).At(L, -55, 0, -10);
        var body = new Keys(L).At(0f, 0, 0, 0).At(0.5f, 0, 12, 0).At(2.1f, 0, 12, 0).At(L, 0, 0, 0);
        return SeatedStill(new PoseClip("Talk", L, loop: false))
            .Rotate(B.Head, head.Track())
            .Rotate(B.ArmR, armR.Track())
            .Rotate(B.ArmL, new Vector3(-55f, 0f, 10f))
            .Rotate(B.Body, body.Track());
    }

    /// <summary>
    /// The body turn of -8 holds from 0.3 s to 1.3 s, the same span in which WavingArm keeps the
    /// hand up and WavingHead tilts the head. Change the three together.
    /// </summary>
    static PoseClip BuildWave()
    {
        const float L = 1.8f;
        var body = new Keys(L).At(0f, 0, 0, 0).At(0.3f, 0, -8, 0).At(1.3f, 0, -8, 0).At(L, 0, 0, 0);
        return SeatedStill(new PoseClip("Wave", L, loop: false))
            .Rotate(B.ArmR, WavingArm(L, new Vector3(-55f, 0f, -10f)).Track())
            .Rotate(B.ArmL, new Vector3(-55f, 0f, 10f))
            .Rotate(B.Head, WavingHead(L).Track())
            .Rotate(B.Body, body.Track());
    }

    /// <summary>
    /// Leans the whole figure by its root where the seated wave twists the body. Both arms rest at
    /// 4 degrees outward as in Idle, and the legs get no track here.
    /// </summary>
    static PoseClip BuildWaveStanding()
    {
        const float L = 1.8f;
        var root = new Keys(L).At(0f, 0, 0, 0).At(0.3f, -3, 0, 3).At(1.3f, -3, 0, 3).At(L, 0, 0, 0);
        return new PoseClip("WaveStanding", L, loop: false)
            .Rotate(B.ArmR, WavingArm(L, new Vector3(0f, 0f, 4f)).Track())
            .Rotate(B.ArmL, new Vector3(0f, 0f, -4f))
            .Rotate(B.Head, WavingHead(L).Track())
            .Rotate(B.Root, root.Track());
    }

    /// <summary>Up from <paramref name="rest"/>, three waves high above the shoulder, back down.</summary>
    static Keys WavingArm(float length, Vector3 rest) =>
        new Keys(length).At(0f, rest.X, rest.Y, rest.Z).At(0.3f, -20, 0, 150).At(0.5f, -20, 0, 125).At(0.7f, -20, 0, 155)
            .At(0.9f, -20, 0, 125).At(1.1f, -20, 0, 155).At(1.3f, -20, 0, 130).At(length, rest.X, rest.Y, rest.Z);

    /// <summary>
    /// Tilts the head for as long as WavingArm keeps the hand raised, from 0.3 s to 1.3 s. The
    /// length must therefore be more than 1.3 s; at 1.8 s it leaves half a second to return.
    /// </summary>
    static Keys WavingHead(float length) =>
        new Keys(length).At(0f, 0, 0, 0).At(0.3f, -10, 0, -10).At(1.3f, -10, 0, -10).At(length, 0, 0, 0);
}
