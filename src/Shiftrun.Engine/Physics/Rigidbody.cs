using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Shiftrun.Engine.Physics;

/// <summary>
/// A rigid body simulated by Jitter. It owns the colliders on its object and below it (down to the next body).
/// Dynamic bodies write their pose back to the transform after each step; kinematic bodies follow their transform,
/// or <see cref="MovePosition"/>/<see cref="MoveRotation"/>, and push dynamic bodies out of the way.
/// A velocity, force, target or transform pose that is not a finite number is refused (logged once per body):
/// the body keeps its last pose and puts it back on a transform that went bad.
/// </summary>
public sealed class Rigidbody : Component
{
    float mass = 1f, drag, angularDrag = 0.05f;
    bool isKinematic, useGravity = true, freezeRotation;
    Vector3 velocity, angularVelocity;
    Vector3 moveTarget;
    Quaternion rotationTarget = Quaternion.Identity;
    Vector3 pendingForce;
    bool hasMoveTarget, hasRotationTarget;
    bool reportedNonFinite;

    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), "Mass must be positive.");
            mass = value;
            MassDirty = true;
        }
    }

    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            Dormant = DozingAlone = false;
            hasMoveTarget = hasRotationTarget = false;
            pendingForce = Vector3.Zero;
            if (Body == null) return;
            Body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            Body.Velocity = JVector.Zero;
            Body.AngularVelocity = JVector.Zero;
            MassDirty = true;
            Body.SetActivationState(true);
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set { useGravity = value; if (Body != null) Body.AffectedByGravity = value; }
    }

    /// <summary>Linear drag per second (0 = none).</summary>
    public float Drag { get => drag; set { drag = MathF.Max(0f, value); DampingDirty = true; } }
    /// <summary>Angular drag per second.</summary>
    public float AngularDrag { get => angularDrag; set { angularDrag = MathF.Max(0f, value); DampingDirty = true; } }

    /// <summary>Keeps the body upright: physics never turns it.</summary>
    public bool FreezeRotation
    {
        get => freezeRotation;
        set
        {
            freezeRotation = value;
            if (Body == null) return;
            if (Dormant) Wake();
            Body.AllowedMotion = value ? MotionAxes.Linear : MotionAxes.All;
        }
    }

    /// <summary>World-space velocity in units per second.</summary>
    public Vector3 Velocity
    {
        get => Body != null ? (Vector3)Body.Velocity : velocity;
        set
        {
            if (!Accept(value, "a velocity")) return;
            velocity = value;
            if (Body == null) return;
            if (Dormant) Wake();
            Body.Velocity = value;
            Body.SetActivationState(true);
        }
    }

    /// <summary>World-space angular velocity in radians per second.</summary>
    public Vector3 AngularVelocity
    {
        get => Body != null ? (Vector3)Body.AngularVelocity : angularVelocity;
        set
        {
            if (!Accept(value, "an angular velocity")) return;
            angularVelocity = value;
            if (Body == null) return;
            if (Dormant) Wake();
            Body.AngularVelocity = value;
            Body.SetActivationState(true);
        }
    }

    /// <summary>
    /// Kinematic bodies stay in the solver only near a body marked so (a racer); far ones doze, static there,
    /// until one comes near. Their colliders keep following their transforms for triggers and queries.
    /// </summary>
    public bool KeepsSurroundingsAwake
    {
        get => keepsSurroundingsAwake;
        set
        {
            if (keepsSurroundingsAwake == value) return;
            keepsSurroundingsAwake = value;
            World.Physics.AnchorChanged(this);
        }
    }
    bool keepsSurroundingsAwake;

    /// <summary>True while Jitter lets the body sleep (a dozing body counts as asleep).</summary>
    public bool IsSleeping => Body != null && (Dormant || !Body.IsActive);

    public void WakeUp()
    {
        if (Dormant) Wake();
        else Body?.SetActivationState(true);
    }

    /// <summary>Pushes a dynamic body; kinematic bodies ignore forces.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic || !Accept(force, "a force")) return;
        switch (mode)
        {
            case ForceMode.Force:
                pendingForce += force;
                break;
            case ForceMode.Impulse:
                Velocity += force / mass;
                break;
            default:
                Velocity += force;
                break;
        }
    }

    /// <summary>Moves the body to <paramref name="position"/> during the next step (kinematic: sweeping, so it pushes what it meets).</summary>
    public void MovePosition(Vector3 position)
    {
        if (!Accept(position, "a move target")) return;
        moveTarget = position;
        hasMoveTarget = true;
    }

    /// <summary>Turns the body to <paramref name="rotation"/> during the next step.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        var target = Quaternion.Normalize(rotation);
        if (!Finite.Is(target)) { Refuse("a rotation target"); return; }
        rotationTarget = target;
        hasRotationTarget = true;
    }

    bool Accept(Vector3 value, string what)
    {
        if (Finite.Is(value)) return true;
        Refuse(what);
        return false;
    }

    void Refuse(string what)
    {
        if (!reportedNonFinite) Finite.Refuse(ref reportedNonFinite, $"Rigidbody on '{Object.Name}'", what);
    }

    protected internal override void OnEnable() => World.Physics.Register(this);
    protected internal override void OnDisable() => World.Physics.Unregister(this);
    protected internal override void OnDestroy() => World.Physics.Forget(this);

    /// <summary>The simulation's body kept (shapeless, static) while this is disabled, for when it comes back.</summary>
    internal RigidBody? ParkedBody;

    // ---- bookkeeping of the physics world (internal) ----

    internal RigidBody? Body;
    internal int Slot = -1;
    /// <summary>Joints standing between this body and others (both ends list them).</summary>
    internal readonly List<CharacterJoint> Joints = new(2);
    internal int SyncedVersion = int.MinValue;
    internal bool MassDirty = true, DampingDirty = true;
    /// <summary>Out of the solver while far from every runner: static in it, its pose not pushed.</summary>
    internal bool Dormant;
    /// <summary>Dozing near an anchor, for having no dynamic body near it (<see cref="Dormant"/> is set too).</summary>
    internal bool DozingAlone;
    bool movingThisStep;

    internal bool IsRegistered => Slot >= 0;

    internal void ApplyTo(RigidBody body)
    {
        Body = body;
        body.Tag = this;
        body.MotionType = isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AffectedByGravity = useGravity;
        body.AllowedMotion = freezeRotation ? MotionAxes.Linear : MotionAxes.All;
        FollowTransform(body, Transform);
        body.Velocity = velocity;
        body.AngularVelocity = angularVelocity;
        MassDirty = DampingDirty = true;
        SyncedVersion = Transform.Version;
    }

    internal void Release()
    {
        if (Body != null)
        {
            velocity = Body.Velocity;
            angularVelocity = Body.AngularVelocity;
        }
        Body = null;
        movingThisStep = false;
        Dormant = DozingAlone = false;
    }

    /// <summary>
    /// True when nothing but its pose is in play: a kinematic body with no move pending, whose joints (an animated
    /// figure's bones) hold only kinematic bodies.
    /// </summary>
    internal bool CanDoze
    {
        get
        {
            if (!isKinematic || hasMoveTarget || hasRotationTarget || pendingForce != Vector3.Zero) return false;
            for (int i = 0; i < Joints.Count; i++)
                if (!Joints[i].Body!.isKinematic || !Joints[i].JoinedTo!.isKinematic) return false;
            return true;
        }
    }

    /// <summary>Leaves the solver: static there, where it stands, until <see cref="Wake"/>.</summary>
    internal void Doze()
    {
        var body = Body!;
        body.Velocity = JVector.Zero;
        body.AngularVelocity = JVector.Zero;
        body.MotionType = MotionType.Static;
        Dormant = true;
    }

    /// <summary>Comes back into the solver at its transform's pose of now.</summary>
    internal void Wake()
    {
        var body = Body!;
        Dormant = DozingAlone = false;
        body.MotionType = MotionType.Kinematic;
        var t = Transform;
        FollowTransform(body, t);
        body.SetActivationState(true);
        SyncedVersion = t.Version;
    }

    internal void ApplyMass()
    {
        // A dozing body is static in the solver; its mass waits for it to wake.
        if (Dormant) return;
        MassDirty = false;
        if (Body == null) return;
        if (Body.Shapes.Count > 0) Body.SetMassInertia(mass);
        else
        {
            // No solid shape: a small solid ball's inertia keeps the body well behaved.
            float i = 0.1f * mass;
            var inertia = JSymmetricMatrix.CreateScale(i, i, i);
            Body.SetMassInertia(inertia, mass, false);
        }
    }

    /// <summary>Before the step: follow the transform, or head for a move target.</summary>
    internal void PushPose(float dt)
    {
        var body = Body!;
        var t = Transform;
        if (DampingDirty)
        {
            DampingDirty = false;
            body.Damping = (DampingFactor(drag, dt), DampingFactor(angularDrag, dt));
        }
        if (MassDirty) ApplyMass();
        if (pendingForce != Vector3.Zero)
        {
            // Forces act on the coming step only.
            // Forces that add up past float range are dropped.
            var pushed = (Vector3)body.Velocity + pendingForce * (dt / mass);
            if (!isKinematic && Accept(pushed, "the velocity its forces add up to"))
            {
                body.Velocity = pushed;
                body.SetActivationState(true);
            }
            pendingForce = Vector3.Zero;
        }

        if (isKinematic && (hasMoveTarget || hasRotationTarget))
        {
            if (t.Version != SyncedVersion) FollowTransform(body, t);
            var from = (Vector3)body.Position;
            var to = hasMoveTarget ? moveTarget : from;
            var step = (to - from) / dt;
            body.Velocity = Accept(step, "the speed of its move") ? step : Vector3.Zero;
            body.AngularVelocity = hasRotationTarget ? AngularStep(body.Orientation, rotationTarget, dt) : Vector3.Zero;
            body.SetActivationState(true);
            movingThisStep = true;
            return;
        }
        if (hasMoveTarget || hasRotationTarget)
        {
            var p = hasMoveTarget ? moveTarget : t.Position;
            var q = hasRotationTarget ? rotationTarget : t.Rotation;
            if (Finite.Is(p) && Finite.Is(q)) Teleport(body, p, q);
            else FollowTransform(body, t);
            hasMoveTarget = hasRotationTarget = false;
            return;
        }
        if (t.Version != SyncedVersion) FollowTransform(body, t);
        if (isKinematic && ((Vector3)body.Velocity != Vector3.Zero || (Vector3)body.AngularVelocity != Vector3.Zero))
        {
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
        }
    }

    internal bool IsJoinedTo(Rigidbody other)
    {
        for (int i = 0; i < Joints.Count; i++)
            if (Joints[i].Body == other || Joints[i].JoinedTo == other) return true;
        return false;
    }

    /// <summary>
    /// After the step: dynamic bodies and finished kinematic moves write their pose to the transform. True when it
    /// wrote a dynamic pose (a body under another moving body may need writing again once that one has moved).
    /// </summary>
    internal bool PullPose()
    {
        var body = Body!;
        var t = Transform;
        if (movingThisStep)
        {
            movingThisStep = false;
            var p = hasMoveTarget ? moveTarget : t.Position;
            var q = hasRotationTarget ? rotationTarget : t.Rotation;
            hasMoveTarget = hasRotationTarget = false;
            Teleport(body, p, q);
            t.SetPositionAndRotation(p, q);
            return false;
        }
        if (isKinematic || !body.IsActive) return false;
        var position = (Vector3)body.Position;
        var rotation = (Quaternion)body.Orientation;
        if (!Finite.Is(position) || !Finite.Is(rotation))
        {
            // Flung past float range: back to where its transform last was, at rest.
            Refuse("the pose it was moved to");
            Teleport(body, t.Position, t.Rotation);
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
            return false;
        }
        bool wrote = false;
        if (!NearlySame(position, t.Position)) { t.Position = position; wrote = true; }
        if (!NearlySame(rotation, t.Rotation)) { t.Rotation = rotation; wrote = true; }
        return wrote;
    }

    // A transform hands back its world pose through matrices, so a pose just written reads back a hair off.
    static bool NearlySame(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-12f;
    static bool NearlySame(Quaternion a, Quaternion b) => MathF.Abs(Quaternion.Dot(a, b)) > 1f - 1e-7f;

    /// <summary>
    /// Hands the solver only the part of the pose that changed: each of its setters rebuilds the body's bounds and
    /// drops its contacts, so a transform touched but left where it was costs it nothing.
    /// </summary>
    static void PushIfMoved(RigidBody body, Vector3 position, Quaternion rotation)
    {
        bool moved = (Vector3)body.Position != position, turned = (Quaternion)body.Orientation != rotation;
        if (moved && turned) Teleport(body, position, rotation);
        else if (moved) body.Position = position;
        else if (turned) body.Orientation = rotation;
    }

    /// <summary>
    /// Puts the body at a new pose with one rebuild of its bounds in the broad phase, not one per setter: the position
    /// goes into the body's data as it is, and the orientation's setter then updates bounds, contacts and waking for both.
    /// </summary>
    static void Teleport(RigidBody body, Vector3 position, Quaternion rotation)
    {
        body.Data.Position = position;
        body.Orientation = rotation;
    }

    /// <summary>Puts the body where its transform is; a transform that went bad is given the body's pose back.</summary>
    void FollowTransform(RigidBody body, Transform t)
    {
        var position = t.Position;
        var rotation = t.Rotation;
        if (Finite.Is(position) && Finite.Is(rotation))
        {
            PushIfMoved(body, position, rotation);
            return;
        }
        Refuse("its transform's pose");
        t.SetPositionAndRotation(body.Position, body.Orientation);
    }

    static Vector3 AngularStep(JQuaternion current, Quaternion target, float dt)
    {
        var delta = target * Quaternion.Inverse(current);
        if (delta.W < 0) delta = Quaternion.Negate(delta);
        var axis = new Vector3(delta.X, delta.Y, delta.Z);
        float sin = axis.Length();
        if (sin < 1e-7f) return Vector3.Zero;
        float angle = 2f * MathF.Atan2(sin, delta.W);
        return axis / sin * (angle / dt);
    }

    /// <summary>Jitter takes the share of velocity lost each step.</summary>
    static float DampingFactor(float perSecond, float dt) => perSecond <= 0f ? 0f : perSecond * dt / (1f + perSecond * dt);
}
