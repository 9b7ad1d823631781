using System.Numerics;

namespace Shiftrun.Engine.Animation;

/// <summary>What one clip does to one bone: a rotation and/or a position offset, both relative to the bone's rest pose.</summary>
public sealed class BoneChannel
{
    internal BoneChannel(string bonePath) => BonePath = bonePath;

    /// <summary>Slash-separated path under the animator's object ("Body/ArmL"), or a bare name found at any depth.</summary>
    public string BonePath { get; }
    /// <summary>Rotation as Euler degrees; null when the rotation is a quaternion function or absent.</summary>
    public Vector3Track? EulerRotation { get; internal set; }
    public Func<float, Quaternion>? QuaternionRotation { get; internal set; }
    public Vector3Track? PositionOffset { get; internal set; }

    public bool HasRotation => EulerRotation != null || QuaternionRotation != null;
    public bool HasOffset => PositionOffset != null;

    internal Quaternion Rotation(float t)
    {
        if (EulerRotation != null) return MathX.Euler(EulerRotation.Evaluate(t));
        if (QuaternionRotation != null) return Quaternion.Normalize(QuaternionRotation(t));
        return Quaternion.Identity;
    }

    internal Vector3 Offset(float t) => PositionOffset?.Evaluate(t) ?? Vector3.Zero;
}
