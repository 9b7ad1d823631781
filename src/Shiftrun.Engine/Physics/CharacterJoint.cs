using System.Numerics;
using Jitter2.Dynamics.Constraints;

namespace Shiftrun.Engine.Physics;

/// <summary>
/// Ties the rigid body on this object to <see cref="ConnectedBody"/> at <see cref="Anchor"/>: a ball socket
/// whose swing away from <see cref="Axis"/> and twist about it are limited. The constraint exists while the
/// joint, both bodies and their objects are enabled; it is made on the next physics step from the poses the
/// bodies have then. Joined bodies never collide with each other. Between two kinematic bodies the joint
/// does nothing, so an animated skeleton is never pulled by its own joints.
/// </summary>
public sealed class CharacterJoint : Component
{
    Rigidbody? connectedBody;

    /// <summary>The parent body; a joint without one holds nothing.</summary>
    public Rigidbody? ConnectedBody
    {
        get => connectedBody;
        set
        {
            if (connectedBody == value) return;
            connectedBody = value;
            if (IsRegistered) World.Physics.Reconnect(this);
        }
    }

    /// <summary>The joint's pivot in this object's space (zero: the object's origin).</summary>
    public Vector3 Anchor { get; set; }
    /// <summary>The limb's direction from the pivot in this object's space; swing and twist are measured about it.</summary>
    public Vector3 Axis { get; set; } = -Vector3.UnitY;
    /// <summary>Largest angle in degrees the axis may swing away from where it pointed when the joint was made.</summary>
    public float SwingLimit { get; set; } = 45f;
    /// <summary>Twist range in degrees about the axis, relative to the pose when the joint was made.</summary>
    public float TwistMin { get; set; } = -20f;
    /// <summary>Upper end of the twist range in degrees.</summary>
    public float TwistMax { get; set; } = 20f;

    /// <summary>True while the Jitter constraint stands.</summary>
    public bool IsConnected => Socket != null;

    protected internal override void OnEnable() => World.Physics.Register(this);
    protected internal override void OnDisable() => World.Physics.Unregister(this);
    protected internal override void OnDestroy() => World.Physics.Forget(this);

    // ---- bookkeeping of the physics world (internal) ----

    internal int Slot = -1;
    internal bool IsRegistered => Slot >= 0;
    internal Rigidbody? Body;
    internal Rigidbody? JoinedTo;
    internal BallSocket? Socket;
    internal ConeLimit? Cone;
    internal TwistAngle? Twist;

    /// <summary>Constraints kept switched off while a body is away, taken up again if it comes back unchanged.</summary>
    internal BallSocket? SpareSocket;
    internal ConeLimit? SpareCone;
    internal TwistAngle? SpareTwist;
    internal (Vector3 Anchor, Vector3 Axis, float Swing, float TwistMin, float TwistMax) SpareSettings;
    /// <summary>Where this body stood in its parent's frame when the kept constraints were switched off.</summary>
    internal Matrix4x4 SpareRelativePose;

    internal (Vector3, Vector3, float, float, float) Settings => (Anchor, Axis, SwingLimit, TwistMin, TwistMax);
}
