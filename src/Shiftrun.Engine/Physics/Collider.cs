using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Shiftrun.Engine.Physics;

/// <summary>
/// Base of box, sphere and capsule colliders. Without a rigid body above it a collider is static or moved by
/// its transform; with one it belongs to the nearest enabled body on its object or an ancestor.
/// </summary>
public abstract class Collider : Component
{
    bool isTrigger, ignoreTriggers;

    /// <summary>Triggers report enter/exit and never push anything.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            MarkShapeChanged();
        }
    }

    /// <summary>
    /// A trigger that turns solid in play (bricks that burst, a body that falls): its solid shape is made while the
    /// level loads, so turning solid mid-race makes nothing new.
    /// </summary>
    public bool TurnsSolidLater { get; set; }

    /// <summary>
    /// A solid collider that triggers never see: it only collides (ragdoll bones). It costs the trigger pass nothing.
    /// </summary>
    public bool IgnoreTriggers
    {
        get => ignoreTriggers;
        set
        {
            if (ignoreTriggers == value) return;
            ignoreTriggers = value;
            if (IsRegistered) World.Physics.MarkTriggerFilterChanged(this);
        }
    }

    /// <summary>The body this collider belongs to, or null for a static or transform-driven collider.</summary>
    public Rigidbody? AttachedRigidbody
    {
        get
        {
            if (IsRegistered) World.Physics.SyncPoses();
            return IsRegistered ? Owner : null;
        }
    }

    /// <summary>World-space bounds as the physics sees them now.</summary>
    public Bounds Bounds
    {
        get
        {
            if (!IsRegistered) return ComputeShape(Transform).ComputeBounds();
            World.Physics.SyncPoses();
            return WorldBounds;
        }
    }

    /// <summary>The shape in world space for the transform as it is now (sizes scaled by the lossy scale).</summary>
    internal abstract WorldShape ComputeShape(Transform t);

    /// <summary>Called by size setters: the shape is rebuilt before the next query or step.</summary>
    protected void MarkShapeChanged()
    {
        ShapeDirty = true;
        if (IsRegistered) World.Physics.MarkColliderChanged(this);
    }

    protected internal sealed override void OnEnable() => World.Physics.Register(this);
    protected internal sealed override void OnDisable() => World.Physics.Unregister(this);
    protected internal sealed override void OnDestroy() => World.Physics.Forget(this);

    // ---- bookkeeping of the physics world (internal) ----

    internal bool IsRegistered => Slot >= 0;
    /// <summary>Index in the physics world's collider list, -1 when not registered.</summary>
    internal int Slot = -1;
    /// <summary>Order of first registration; stable for the collider's life, used to order contact messages.</summary>
    internal int Serial = -1;
    internal int PoseVersion = int.MinValue;
    internal bool ShapeDirty = true;
    internal bool PendingSync;
    internal WorldShape Shape;
    internal Bounds WorldBounds;
    internal Rigidbody? Owner;
    /// <summary>The parent the owner was looked up under; a new parent means a new lookup.</summary>
    internal Transform? OwnerLookupParent;

    // Trigger contacts.
    internal bool MovedForContacts;
    internal int ContactStamp;
    internal int ContactCount;

    // Broadphase grid.
    internal int GridMinX, GridMinZ, GridMaxX, GridMaxZ;
    internal bool InGrid, InLarge;
    internal int QueryStamp;

    // Simulation (solid colliders only).
    internal bool SimDirty;
    internal RigidBodyShape? SimShape;
    internal RigidBody? StaticBody;
    /// <summary>The simulation's shape (and own static body) kept while detached, so attaching again makes nothing new.</summary>
    internal TransformedShape? SpareShape;
    internal RigidBody? SpareStatic;
    internal RigidBodyShape? SpareStaticShape;
    /// <summary>Set once a shape that is not a finite number has been kept out of the simulation and logged.</summary>
    internal bool ReportedNonFinite;
    internal Vector3 RelativePosition;
    internal Quaternion RelativeRotation = Quaternion.Identity;

    internal bool IsSolid => !isTrigger;
    internal int LayerBit => 1 << (Object.Layer & 31);
}
