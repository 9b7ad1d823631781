using System.Numerics;

namespace Shiftrun.Engine.Animation;

/// <summary>
/// A procedural pose over normalised time: per bone, a rotation and an optional position offset, each
/// relative to the bone's rest pose. Bones the clip names are driven by it; other bones are left to other
/// clips and layers (in the base layer they rest).
/// <code>
/// var run = new PoseClip("Run", 0.6f)
///     .Rotate("LegL", t => new Vector3(MathF.Sin(t * MathF.Tau) * 40f, 0, 0))
///     .Rotate("ArmR", new KeyTrack().Key(0, 30, 0, 0).Key(0.5f, -30, 0, 0).Key(1, 30, 0, 0))
///     .Move("Body", t => new Vector3(0, MathF.Abs(MathF.Sin(t * MathF.Tau)) * 0.05f, 0));
/// </code>
/// </summary>
public sealed class PoseClip
{
    readonly List<BoneChannel> channels = new();
    readonly List<ClipEvent> events = new();

    /// <param name="length">Seconds one pass takes at speed 1.</param>
    /// <param name="loop">Loop (wraps time) or clamp (holds the last pose); a state may override it.</param>
    public PoseClip(string name, float length, bool loop = true)
    {
        if (!(length > 0f)) throw new ArgumentOutOfRangeException(nameof(length), length, $"Clip '{name}' needs a positive length.");
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; }
    public IReadOnlyList<BoneChannel> Channels => channels;
    public IReadOnlyList<ClipEvent> Events => events;

    /// <summary>Rotation in Euler degrees over time.</summary>
    public PoseClip Rotate(string bone, Vector3Track eulerDegrees)
    {
        var c = Channel(bone);
        c.EulerRotation = eulerDegrees;
        c.QuaternionRotation = null;
        return this;
    }

    public PoseClip Rotate(string bone, Func<float, Vector3> eulerDegrees) => Rotate(bone, new FuncTrack(eulerDegrees));

    /// <summary>A fixed rotation, for held poses.</summary>
    public PoseClip Rotate(string bone, Vector3 eulerDegrees) => Rotate(bone, KeyTrack.Constant(eulerDegrees));

    public PoseClip Rotate(string bone, Func<float, Quaternion> rotation)
    {
        var c = Channel(bone);
        c.QuaternionRotation = rotation;
        c.EulerRotation = null;
        return this;
    }

    /// <summary>Offset from the bone's rest position, in its parent's space.</summary>
    public PoseClip Move(string bone, Vector3Track offset)
    {
        Channel(bone).PositionOffset = offset;
        return this;
    }

    public PoseClip Move(string bone, Func<float, Vector3> offset) => Move(bone, new FuncTrack(offset));

    public PoseClip Move(string bone, Vector3 offset) => Move(bone, KeyTrack.Constant(offset));

    /// <summary>Calls the animator's event listener with <paramref name="name"/> each time play passes <paramref name="normalizedTime"/>.</summary>
    public PoseClip AddEvent(float normalizedTime, string name)
    {
        if (normalizedTime < 0f || normalizedTime > 1f)
            throw new ArgumentOutOfRangeException(nameof(normalizedTime), normalizedTime, "Event times are normalised: 0 to 1.");
        events.Add(new ClipEvent(normalizedTime, name));
        return this;
    }

    BoneChannel Channel(string bone)
    {
        for (int i = 0; i < channels.Count; i++)
            if (channels[i].BonePath == bone) return channels[i];
        var c = new BoneChannel(bone);
        channels.Add(c);
        return c;
    }
}
