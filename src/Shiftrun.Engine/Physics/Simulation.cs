using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace Shiftrun.Engine.Physics;

/// <summary>
/// The Jitter world behind the rigid bodies. Only solid colliders live here: a body's colliders become shapes of its
/// Jitter body, placed relative to it; a collider without a body gets a static Jitter body of its own.
/// Triggers never enter Jitter, so they never push anything.
/// </summary>
internal sealed class Simulation : IBroadPhaseFilter
{
    readonly Jitter2.World world = new();
    readonly PhysicsWorld physics;
    readonly Dictionary<ulong, Collider> shapeOwners = new(4096);

    public Simulation(PhysicsWorld physics)
    {
        this.physics = physics;
        world.BroadPhaseFilter = this;
        JitterRoom.Reserve(world);
        // The first step sets up Jitter's own scratch; taken now, on an empty world, not at a race's first break.
        world.Step(1f / 60f, false);
    }

    // Worlds have no end-of-life call; Jitter's unmanaged buffers go when the world is collected.
    ~Simulation() => world.Dispose();

    public Vector3 Gravity { set => world.Gravity = value; }

    public RigidBody CreateBody() => world.CreateRigidBody();

    /// <summary>Makes room for the contacts a body will have, once it has its motion type.</summary>
    public static void MakeRoom(RigidBody body) => JitterRoom.Reserve(body, still: body.MotionType == MotionType.Static);

    public void RemoveBody(RigidBody body) => world.Remove(body);

    /// <summary>Slots and overlapping pairs in the broad phase's pair table.</summary>
    public (int Slots, int Pairs) PairTable => (world.DynamicTree.HashSetInfo.TotalSize, world.DynamicTree.HashSetInfo.Count);

    /// <summary>Bodies in the world, without Jitter's own null body.</summary>
    public int BodyCount => world.RigidBodies.Count;

    /// <summary>Takes a body out of play without removing it: static, still, and (its shapes detached) shapeless.</summary>
    public void Park(RigidBody body)
    {
        // A dozing body is static already, and still.
        if (body.MotionType == MotionType.Static) return;
        body.Velocity = JVector.Zero;
        body.AngularVelocity = JVector.Zero;
        body.MotionType = MotionType.Static;
    }

    public void Step(float dt) => world.Step(dt, false);

    /// <summary>Joins <paramref name="body"/> to its parent <paramref name="other"/> at the joint's pivot, as they stand now.</summary>
    public void Connect(CharacterJoint joint, Rigidbody body, Rigidbody other)
    {
        var t = joint.Transform;
        var child = body.Body!;
        var parent = other.Body!;
        if (TakeUpSpare(joint, parent, child, RelativePose(t, other.Transform))) return;
        Forget(joint);
        JVector anchor = t.TransformPoint(joint.Anchor);
        var direction = Vector3.Transform(joint.Axis, t.Rotation);
        JVector axis = direction.LengthSquared() > 1e-12f ? Vector3.Normalize(direction) : Vector3.UnitY;

        joint.Socket = world.CreateConstraint<BallSocket>(parent, child);
        joint.Socket.Initialize(anchor);
        float swing = Math.Clamp(joint.SwingLimit, 0.1f, 179f);
        joint.Cone = world.CreateConstraint<ConeLimit>(parent, child);
        joint.Cone.Initialize(axis, AngularLimit.FromDegree(0f, swing));
        float twistMin = Math.Clamp(joint.TwistMin, -179f, 179f), twistMax = Math.Clamp(joint.TwistMax, twistMin, 179f);
        joint.Twist = world.CreateConstraint<TwistAngle>(parent, child);
        joint.Twist.Initialize(axis, axis, AngularLimit.FromDegree(twistMin, twistMax));
    }

    /// <summary>Switches the joint's constraints off and keeps them, for the same two bodies to take up again.</summary>
    public void Disconnect(CharacterJoint joint)
    {
        if (joint.Socket == null) return;
        Forget(joint);
        joint.Socket.IsEnabled = joint.Cone!.IsEnabled = joint.Twist!.IsEnabled = false;
        Wake(joint.Socket);
        (joint.SpareSocket, joint.SpareCone, joint.SpareTwist) = (joint.Socket, joint.Cone, joint.Twist);
        joint.SpareSettings = joint.Settings;
        joint.SpareRelativePose = RelativePose(joint.Transform, joint.JoinedTo!.Transform);
        joint.Socket = null;
        joint.Cone = null;
        joint.Twist = null;
    }

    /// <summary>Removes the joint's kept constraints for good.</summary>
    public void Forget(CharacterJoint joint)
    {
        if (joint.SpareSocket is { IsValid: true } socket) Wake(socket);
        Remove(joint.SpareSocket);
        Remove(joint.SpareCone);
        Remove(joint.SpareTwist);
        joint.SpareSocket = null;
        joint.SpareCone = null;
        joint.SpareTwist = null;
    }

    /// <summary>Switches kept constraints on again when they join the same bodies with the same settings.</summary>
    bool TakeUpSpare(CharacterJoint joint, RigidBody parent, RigidBody child, in Matrix4x4 relativePose)
    {
        var socket = joint.SpareSocket;
        if (socket == null || !socket.IsValid || !joint.SpareCone!.IsValid || !joint.SpareTwist!.IsValid) return false;
        if (socket.Body1 != parent || socket.Body2 != child || joint.SpareSettings != joint.Settings) return false;
        // The constraints hold the pose they were made in: a loose pair takes them up only standing as it did then.
        // An animated (kinematic) pair keeps its first pose as the joint's rest, as a ragdoll's bones want.
        // A dozing kinematic body is static in the solver and still counts as animated.
        bool animated = IsAnimated(parent) && IsAnimated(child);
        if (!animated && !NearlyEqual(relativePose, joint.SpareRelativePose)) return false;
        (joint.Socket, joint.Cone, joint.Twist) = (socket, joint.SpareCone, joint.SpareTwist);
        joint.SpareSocket = null;
        joint.SpareCone = null;
        joint.SpareTwist = null;
        joint.Socket.IsEnabled = joint.Cone.IsEnabled = joint.Twist.IsEnabled = true;
        Wake(socket);
        return true;
    }

    static bool IsAnimated(RigidBody body) =>
        body.MotionType == MotionType.Kinematic || body.Tag is Rigidbody { Dormant: true, IsKinematic: true };

    static Matrix4x4 RelativePose(Transform child, Transform parent) =>
        child.LocalToWorld * parent.WorldToLocal;

    static bool NearlyEqual(in Matrix4x4 a, in Matrix4x4 b)
    {
        const float Tolerance = 1e-4f;
        var d = a - b;
        return MathF.Abs(d.M11) + MathF.Abs(d.M12) + MathF.Abs(d.M13) + MathF.Abs(d.M21) + MathF.Abs(d.M22) + MathF.Abs(d.M23)
            + MathF.Abs(d.M31) + MathF.Abs(d.M32) + MathF.Abs(d.M33) + MathF.Abs(d.M41) + MathF.Abs(d.M42) + MathF.Abs(d.M43) < Tolerance;
    }

    /// <summary>Wakes both bodies of a constraint that changed, so a resting limb falls or is held again.</summary>
    static void Wake(Constraint constraint)
    {
        if (constraint.Body1.MotionType == MotionType.Dynamic) constraint.Body1.SetActivationState(true);
        if (constraint.Body2.MotionType == MotionType.Dynamic) constraint.Body2.SetActivationState(true);
    }

    void Remove(Constraint? constraint)
    {
        if (constraint != null && constraint.IsValid) world.Remove(constraint);
    }

    /// <summary>
    /// Adds a solid collider's shape to its body, or to a static body of its own (reusing what it had before).
    /// A shape that is not a finite size and pose stays out until it is one again.
    /// </summary>
    public void Attach(Collider c)
    {
        if (!IsUsable(c)) return;
        var owner = c.Owner;
        if (owner?.Body is { } body)
        {
            var placed = c.SpareShape;
            c.SpareShape = null;
            if (placed == null || !Resize(placed.OriginalShape, c.Shape))
                placed = new TransformedShape(CreateShape(c.Shape), JVector.Zero);
            PlaceOnBody(c, placed);
            body.AddShape(placed, MassInertiaUpdateMode.Preserve);
            owner.MassDirty = true;
            c.SimShape = placed;
        }
        else
        {
            var still = c.SpareStatic ?? NewStillBody();
            var shape = c.SpareStaticShape;
            c.SpareStatic = null;
            c.SpareStaticShape = null;
            if (shape == null || !Resize(shape, c.Shape)) shape = CreateShape(c.Shape);
            still.Tag = c;
            still.MotionType = MotionType.Static;
            still.Position = c.Shape.Position;
            still.Orientation = c.Shape.Rotation;
            still.AddShape(shape, MassInertiaUpdateMode.Preserve);
            c.StaticBody = still;
            c.SimShape = shape;
        }
        shapeOwners[c.SimShape.ShapeId] = c;
    }

    /// <summary>Makes a trigger's solid shape (and its own static body) now, kept for when it turns solid.</summary>
    public void MakeSpare(Collider c)
    {
        if (!IsUsable(c)) return;
        if (c.Owner?.Body != null)
        {
            if (c.SpareShape == null || !Resize(c.SpareShape.OriginalShape, c.Shape))
                c.SpareShape = new TransformedShape(CreateShape(c.Shape), JVector.Zero);
            return;
        }
        if (c.SpareStatic == null)
        {
            c.SpareStatic = NewStillBody();
            c.SpareStatic.MotionType = MotionType.Static;
        }
        if (c.SpareStaticShape == null || !Resize(c.SpareStaticShape, c.Shape)) c.SpareStaticShape = CreateShape(c.Shape);
    }

    /// <summary>True when the collider's shape, and the pose of the body it would join, are finite numbers.</summary>
    static bool IsUsable(Collider c)
    {
        if (Finite.Is(c.Shape) && (c.Owner == null || (Finite.Is(c.Owner.Transform.Position) && Finite.Is(c.Owner.Transform.Rotation))))
            return true;
        if (!c.ReportedNonFinite) Finite.Refuse(ref c.ReportedNonFinite, $"Collider on '{c.Object.Name}'", "its size or pose");
        return false;
    }

    RigidBody NewStillBody()
    {
        var body = world.CreateRigidBody();
        JitterRoom.Reserve(body, still: true);
        return body;
    }

    /// <summary>The collider's place relative to its body, handed to the shape that carries it there.</summary>
    static void PlaceOnBody(Collider c, TransformedShape placed)
    {
        var t = c.Owner!.Transform;
        var inverse = Quaternion.Inverse(t.Rotation);
        c.RelativePosition = Vector3.Transform(c.Shape.Position - t.Position, inverse);
        c.RelativeRotation = Quaternion.Normalize(inverse * c.Shape.Rotation);
        placed.Translation = c.RelativePosition;
        placed.Transformation = JMatrix.CreateFromQuaternion(c.RelativeRotation);
    }

    /// <summary>Gives a shape the size of <paramref name="s"/>; false when it is of another kind.</summary>
    static bool Resize(RigidBodyShape shape, in WorldShape s)
    {
        switch (shape)
        {
            case BoxShape box when s.Kind == ShapeKind.Box:
                box.Size = s.HalfExtents * 2f;
                return true;
            case SphereShape sphere when s.Kind == ShapeKind.Sphere:
                sphere.Radius = s.Radius;
                return true;
            case CapsuleShape capsule when s.Kind == ShapeKind.Capsule:
                capsule.Radius = s.Radius;
                capsule.Length = MathF.Max(2f * s.HalfLength, WorldShape.MinDimension);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Gives a body's attached shape the collider's new size and place on the body without making a new one;
    /// false when it cannot (a static collider, or a change of kind).
    /// </summary>
    public bool TryReshape(Collider c)
    {
        if (c.StaticBody != null || c.SimShape is not TransformedShape placed || c.Owner?.Body == null || !Finite.Is(c.Shape)) return false;
        if (!Resize(placed.OriginalShape, c.Shape)) return false;
        PlaceOnBody(c, placed);
        c.Owner.MassDirty = true;
        return true;
    }

    public void Detach(Collider c)
    {
        var shape = c.SimShape;
        if (shape == null) return;
        shapeOwners.Remove(shape.ShapeId);
        if (c.StaticBody is { } still)
        {
            // The static body stays in the world without its shape, kept for the next attach.
            still.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            c.SpareStatic = still;
            c.SpareStaticShape = shape;
        }
        else if (shape.RigidBody is { } body)
        {
            body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            if (body.Tag is Rigidbody rb) rb.MassDirty = true;
            c.SpareShape = shape as TransformedShape;
        }
        c.SimShape = null;
        c.StaticBody = null;
    }

    /// <summary>Teleports the static body of a collider that its transform moved.</summary>
    public void MoveStatic(Collider c)
    {
        var still = c.StaticBody!;
        still.Position = c.Shape.Position;
        still.Orientation = c.Shape.Rotation;
    }

    /// <summary>True when the relative pose a body's collider was attached with no longer holds.</summary>
    public static bool MovedOnBody(Collider c)
    {
        var t = c.Owner!.Transform;
        var inverse = Quaternion.Inverse(t.Rotation);
        var relative = Vector3.Transform(c.Shape.Position - t.Position, inverse);
        var relativeRotation = inverse * c.Shape.Rotation;
        return Vector3.DistanceSquared(relative, c.RelativePosition) > 1e-8f
            || MathF.Abs(Quaternion.Dot(relativeRotation, c.RelativeRotation)) < 1f - 1e-6f;
    }

    static RigidBodyShape CreateShape(in WorldShape s) => s.Kind switch
    {
        ShapeKind.Sphere => new SphereShape(s.Radius),
        ShapeKind.Capsule => new CapsuleShape(s.Radius, MathF.Max(2f * s.HalfLength, WorldShape.MinDimension)),
        _ => new BoxShape(s.HalfExtents * 2f),
    };

    bool IBroadPhaseFilter.Filter(IDynamicTreeProxy a, IDynamicTreeProxy b)
    {
        if (!physics.HasIgnoredLayers && physics.JointCount == 0) return true;
        if (a is not RigidBodyShape sa || b is not RigidBodyShape sb) return true;
        if (!shapeOwners.TryGetValue(sa.ShapeId, out var ca) || !shapeOwners.TryGetValue(sb.ShapeId, out var cb)) return true;
        // Joined bodies overlap at their joints; they must not push each other apart.
        if (ca.Owner is { } oa && cb.Owner is { } ob && oa.Joints.Count > 0 && oa.IsJoinedTo(ob)) return false;
        return !physics.IgnoresLayers(ca.Object.Layer, cb.Object.Layer);
    }
}
