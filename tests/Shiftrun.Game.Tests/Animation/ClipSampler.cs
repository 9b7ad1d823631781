/*
 * Samples pose clips without an animator, so tests can examine the authored motion itself.
 * Rotation and Offset evaluate one channel at a normalised time, and Pitch and Angle turn
 * rotations into degrees that can be compared. Clips are found by reflection over the public
 * static PoseClip fields of a holder class, so a newly added field is picked up without a list to
 * maintain.
 */
using System.Numerics;
using System.Reflection;
using Shiftrun.Engine;
using Shiftrun.Engine.Animation;
using Shiftrun.Game.Content.Rigs;

namespace Shiftrun.Game.Tests.Animation;

/// <summary>Reads clips directly: each channel's rotation and offset at a normalised time.</summary>
static class ClipSampler
{
    /// <summary>
    /// Euler curves take precedence over a quaternion function, and a channel with neither counts
    /// as unrotated.
    /// </summary>
    public static Quaternion Rotation(BoneChannel channel, float t)
    {
        if (channel.EulerRotation != null) return MathX.Euler(channel.EulerRotation.Evaluate(t));
        if (channel.QuaternionRotation != null) return Quaternion.Normalize(channel.QuaternionRotation(t));
        return Quaternion.Identity;
    }

    public static Vector3 Offset(BoneChannel channel, float t) => channel.PositionOffset?.Evaluate(t) ?? Vector3.Zero;

    /// <summary>
    /// Throws if the clip has no channel for the bone or more than one.
    /// </summary>
    public static BoneChannel Channel(PoseClip clip, string bone) => clip.Channels.Single(c => c.BonePath == bone);

    /// <summary>Degrees between two rotations.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        // A quaternion and its negative are the same rotation, hence the absolute value. The cap
        // matters because rounding can lift the dot product just above 1, where Acos gives NaN. A
        // dot of 0.7071 gives 90 degrees.
        float dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))));
        return 2f * MathF.Acos(dot) * MathX.Rad2Deg;
    }

    /// <summary>Pitch in degrees (signed, about x) of a bone's channel at t: negative swings a hanging limb forward.</summary>
    public static float Pitch(PoseClip clip, string bone, float t)
    {
        // Follows a limb hanging along -Y: unrotated it gives 0, and turned to point along +Z it
        // gives Atan2(-1, 0), or -90 degrees.
        var down = Vector3.Transform(-Vector3.UnitY, Rotation(Channel(clip, bone), t));
        return MathF.Atan2(-down.Z, -down.Y) * MathX.Rad2Deg;
    }

    /// <summary>Normalised sample times 0, 1/n, .., 1.</summary>
    public static IEnumerable<float> Times(int n = 240) => Enumerable.Range(0, n + 1).Select(i => i / (float)n);

    /// <summary>
    /// Static fields need no instance, hence the null; the sequence is lazy and reads the fields
    /// again on each enumeration.
    /// </summary>
    public static IEnumerable<PoseClip> ClipsOf(Type holder) =>
        holder.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.FieldType == typeof(PoseClip))
            .Select(f => (PoseClip)f.GetValue(null)!);

    public static IEnumerable<PoseClip> FigureClipsAll => ClipsOf(typeof(FigureClips));
    public static IEnumerable<PoseClip> CreatureClipsAll => ClipsOf(typeof(CreatureClips));

    /// <summary>
    /// Relies on clip names being unique within the holder; a missing or doubled name throws.
    /// </summary>
    public static PoseClip Figure(string name) => FigureClipsAll.Single(c => c.Name == name);
    public static PoseClip Creature(string name) => CreatureClipsAll.Single(c => c.Name == name);
}
