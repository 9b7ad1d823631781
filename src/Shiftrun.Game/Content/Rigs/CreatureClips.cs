using System.Numerics;
using Shiftrun.Engine.Animation;
using B = Shiftrun.Game.Content.Rigs.CreatureBones;
using W = Shiftrun.Game.Content.Rigs.Cycle;

namespace Shiftrun.Game.Content.Rigs;

/// <summary>Pose clips of pets and zoo animals (see <see cref="CreatureBones"/>).</summary>
public static class CreatureClips
{
    /// <summary>Standing: a breathing bob and a slow nod.</summary>
    public static readonly PoseClip Idle = new PoseClip("CreatureIdle", 1.6f)
        .Move(B.Root, static t => new Vector3(0f, 0.012f * W.Twice(t * 0.5f), 0f))
        .Rotate(B.Root, static t => new Vector3(1.5f * W.Sin(t), 0f, 0f))
        .Rotate(B.Head, static t => new Vector3(4f * W.Sin(t, 1f, 0.2f), 0f, 0f));

    /// <summary>Running: hop after hop, nose down on landing, up at the top.</summary>
    public static readonly PoseClip Hop = new PoseClip("Hop", 0.4f)
        .Move(B.Root, static t => new Vector3(0f, 0.16f * W.Positive(W.Sin(t)), 0f))
        .Rotate(B.Root, static t => new Vector3(6f * W.Cos(t), 0f, 0f))
        .Rotate(B.Head, static t => new Vector3(-4f * W.Cos(t), 0f, 0f));

    /// <summary>The trick: a jump with a full spin.</summary>
    public static readonly PoseClip Trick = new PoseClip("Trick", 1.0f, loop: false)
        .Rotate(B.Root, static t => new Vector3(0f, 360f * W.Ease(t, 0.15f, 0.85f), 0f))
        .Move(B.Root, static t => new Vector3(0f, 0.3f * TrickArc(t), 0f))
        .Rotate(B.Head, static t => new Vector3(-10f * TrickArc(t), 0f, 0f))
        .Rotate(B.LegL, static t => new Vector3(-30f * TrickArc(t), 0f, 0f))
        .Rotate(B.LegR, static t => new Vector3(-30f * TrickArc(t), 0f, 0f));

    /// <summary>Pecking: rears back, then jabs the head down, again and again.</summary>
    public static readonly PoseClip Peck = new PoseClip("Peck", 0.7f)
        .Rotate(B.Root, new Keys(0.7f).At(0f, 0, 0, 0).At(0.2f, -6, 0, 0).At(0.3f, 25, 0, 0).At(0.42f, 20, 0, 0).At(0.7f, 0, 0, 0).Track())
        .Move(B.Root, new Keys(0.7f).At(0f, 0, 0, 0).At(0.3f, 0, 0, 0.05f).At(0.7f, 0, 0, 0).Track())
        .Rotate(B.Head, new Keys(0.7f).At(0f, 0, 0, 0).At(0.2f, -10, 0, 0).At(0.3f, 30, 0, 0).At(0.42f, 25, 0, 0).At(0.7f, 0, 0, 0).Track());

    /// <summary>Added on top while standing: the head looks around.</summary>
    public static readonly PoseClip HeadLook = new PoseClip("HeadLook", 3f)
        .Rotate(B.Head, static t => new Vector3(0f, 25f * W.Sin(t), 4f * W.Sin(t, 2f)));

    /// <summary>Legs while running: quick alternate scampering.</summary>
    public static readonly PoseClip Scamper = new PoseClip("Scamper", 0.25f)
        .Rotate(B.LegL, static t => new Vector3(35f * W.Sin(t), 0f, 0f))
        .Rotate(B.LegR, static t => new Vector3(-35f * W.Sin(t), 0f, 0f));

    /// <summary>0 to 1 and back over the airborne part of the trick.</summary>
    static float TrickArc(float t) => MathF.Sin(MathF.PI * Math.Clamp((t - 0.1f) / 0.8f, 0f, 1f));
}
