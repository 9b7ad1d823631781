using System.Numerics;
using Jitter2.Dynamics;

namespace Shiftrun.Engine.Physics;

/// <summary>
/// Rigid bodies, colliders, trigger contacts and queries. One fixed step: colliders and kinematic bodies follow
/// their transforms, Jitter steps the bodies, dynamic bodies write their pose back, then trigger messages go out.
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>Every layer, for query masks.</summary>
    public const int AllLayers = ~0;
    const float ShortRay = 16f;
    /// <summary>
    /// Kinematic bodies farther than this from every anchor (<see cref="Rigidbody.KeepsSurroundingsAwake"/>) leave the
    /// solver (static in it, their pose no longer pushed) and come back within <see cref="WakeDistance"/>; with no
    /// anchor in the world all stay in.
    /// </summary>
    public const float DozeDistance = 45f, WakeDistance = 38f;
    /// <summary>
    /// A kinematic body near an anchor dozes too while every dynamic body is more than this from it, and wakes as one
    /// comes within <see cref="AloneWakeGap"/> of where it is or of where it dozed off (its pose in the solver).
    /// Both gaps grow by a few steps of the dynamic body's speed.
    /// </summary>
    public const float AloneDozeGap = 3f, AloneWakeGap = 2f;
    const float SpeedSteps = 4f;

    readonly World world;
    readonly List<Collider> colliders = new();
    readonly List<Rigidbody> bodies = new();
    readonly List<CharacterJoint> joints = new();
    readonly List<Rigidbody> anchors = new(4);
    // Kinematic bodies near an anchor that may doze while no dynamic body is near; the bounds dynamic bodies reach.
    readonly List<Rigidbody> nearIdle = new(128);
    readonly List<Bounds> looseReach = new(64);
    readonly List<Collider> pendingOwners = new(256);
    readonly List<Collider> simDirty = new(256);
    readonly List<Collider> queryResults = new(256);
    readonly uint[] ignoredLayers = new uint[32];
    readonly TriggerContacts contacts;
    Simulation? simulation;
    Vector3 gravity = new(0f, -9.81f, 0f);
    bool allOwnersDirty, jointsPending;
    // A body's pose can be disturbed by a moving body above it; a few passes settle chains as deep as a ragdoll's.
    const int PullPasses = 4;
    int nextSerial;

    internal PhysicsWorld(World world)
    {
        this.world = world;
        Grid = new ColliderGrid(4f);
        contacts = new TriggerContacts(this);
    }

    public Vector3 Gravity
    {
        get => gravity;
        set { gravity = value; if (simulation != null) simulation.Gravity = value; }
    }

    /// <summary>The walkable grid nav agents use when they have none of their own.</summary>
    public NavGrid? NavGrid { get; set; }

    public int ColliderCount => colliders.Count;
    public int BodyCount => bodies.Count;
    public int JointCount => joints.Count;
    /// <summary>Kinematic bodies out of the solver for being far from every anchor.</summary>
    public int DormantBodyCount { get; private set; }
    /// <summary>Kinematic bodies near an anchor out of the solver for having no dynamic body near them.</summary>
    public int AloneDozingCount { get; private set; }
    /// <summary>Bodies in the simulation, parked ones and the static bodies of loose colliders included.</summary>
    internal int SimulationBodyCount => simulation?.BodyCount ?? 0;
    /// <summary>Slots and overlapping pairs in the simulation's broad-phase pair table (zeros before it exists).</summary>
    internal (int Slots, int Pairs) PairTable => simulation?.PairTable ?? (0, 0);
    /// <summary>True when the last step ran the simulation; a world of kinematic bodies only never does.</summary>
    public bool SimulatedLastStep { get; private set; }
    /// <summary>Stopwatch ticks spent in fixed steps so far (profiling).</summary>
    public long StepTicks { get; private set; }
    /// <summary>Pairs overlapping now where at least one collider is a trigger.</summary>
    public int TriggerContactCount => contacts.Count;

    internal ColliderGrid Grid { get; }
    internal List<Collider> Colliders => colliders;
    internal bool HasIgnoredLayers { get; private set; }

    /// <summary>True while the two colliders are in a trigger contact.</summary>
    public bool AreTouching(Collider a, Collider b) => contacts.AreTouching(a, b);

    // ---- layers ----

    /// <summary>Colliders on these two layers neither collide nor trigger each other.</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        CheckLayer(layerA);
        CheckLayer(layerB);
        if (ignore) { ignoredLayers[layerA] |= 1u << layerB; ignoredLayers[layerB] |= 1u << layerA; }
        else { ignoredLayers[layerA] &= ~(1u << layerB); ignoredLayers[layerB] &= ~(1u << layerA); }
        HasIgnoredLayers = false;
        for (int i = 0; i < 32; i++) HasIgnoredLayers |= ignoredLayers[i] != 0;
        // Contacts between the two layers are re-judged on the next step.
        for (int i = 0; i < colliders.Count; i++)
        {
            int layer = colliders[i].Object.Layer;
            if (layer == layerA || layer == layerB) contacts.MarkMoved(colliders[i]);
        }
    }

    public bool IgnoresLayers(int layerA, int layerB) =>
        HasIgnoredLayers && (ignoredLayers[layerA & 31] & (1u << (layerB & 31))) != 0;

    static void CheckLayer(int layer)
    {
        if ((uint)layer > 31) throw new ArgumentOutOfRangeException(nameof(layer), "Layers are 0 to 31.");
    }

    // ---- registration ----

    internal void Register(Collider c)
    {
        if (c.IsRegistered) return;
        if (c.Serial < 0) c.Serial = nextSerial++;
        c.Slot = colliders.Count;
        colliders.Add(c);
        c.Owner = null;
        c.Shape = c.ComputeShape(c.Transform);
        c.WorldBounds = c.Shape.ComputeBounds();
        c.PoseVersion = c.Transform.Version;
        c.ShapeDirty = false;
        Grid.Add(c);
        pendingOwners.Add(c);
        contacts.MarkMoved(c);
        MarkSimDirty(c);
    }

    internal void Unregister(Collider c)
    {
        if (!c.IsRegistered) return;
        contacts.Forget(c);
        Grid.Remove(c);
        simulation?.Detach(c);
        // Switched off before it ever reached the simulation: its shape is made now, while the level loads.
        if (simulation != null && c.TurnsSolidLater && !c.Object.DestroyPending) simulation.MakeSpare(c);
        int last = colliders.Count - 1;
        var moved = colliders[last];
        colliders[c.Slot] = moved;
        moved.Slot = c.Slot;
        colliders.RemoveAt(last);
        c.Slot = -1;
        c.Owner = null;
    }

    internal void Register(Rigidbody rb)
    {
        if (rb.IsRegistered) return;
        var sim = EnsureSimulation();
        rb.Slot = bodies.Count;
        bodies.Add(rb);
        // Room for every body in the step's lists now, while the level loads, not mid-race.
        if (nearIdle.Capacity < bodies.Count) nearIdle.Capacity = Math.Max(bodies.Count, 2 * nearIdle.Capacity);
        if (looseReach.Capacity < bodies.Count) looseReach.Capacity = Math.Max(bodies.Count, 2 * looseReach.Capacity);
        if (rb.KeepsSurroundingsAwake) anchors.Add(rb);
        var body = rb.ParkedBody ?? sim.CreateBody();
        bool fresh = rb.ParkedBody == null;
        rb.ParkedBody = null;
        rb.ApplyTo(body);
        if (fresh) Simulation.MakeRoom(body);
        allOwnersDirty = true;
        jointsPending |= joints.Count > 0;
    }

    internal void Unregister(Rigidbody rb)
    {
        if (!rb.IsRegistered) return;
        // Its colliders fall back to the next body up, or become static, on the next step.
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.Owner != rb) continue;
            simulation!.Detach(c);
            MarkSimDirty(c);
        }
        // Its joints come apart now and join again when it comes back.
        for (int i = rb.Joints.Count - 1; i >= 0; i--) Disconnect(rb.Joints[i]);
        anchors.Remove(rb);
        var body = rb.Body!;
        rb.Release();
        // Kept out of the way, shapeless and static, until it is enabled again or destroyed.
        simulation!.Park(body);
        rb.ParkedBody = body;
        int last = bodies.Count - 1;
        var moved = bodies[last];
        bodies[rb.Slot] = moved;
        moved.Slot = rb.Slot;
        bodies.RemoveAt(last);
        rb.Slot = -1;
        allOwnersDirty = true;
    }

    /// <summary>A registered body became an anchor, or stopped being one.</summary>
    internal void AnchorChanged(Rigidbody rb)
    {
        if (!rb.IsRegistered) return;
        anchors.Remove(rb);
        if (rb.KeepsSurroundingsAwake) anchors.Add(rb);
    }

    /// <summary>A destroyed joint's kept constraints go for good.</summary>
    internal void Forget(CharacterJoint joint) => simulation?.Forget(joint);

    /// <summary>A destroyed collider's kept static body goes for good.</summary>
    internal void Forget(Collider c)
    {
        if (c.SpareStatic != null) simulation?.RemoveBody(c.SpareStatic);
        c.SpareStatic = null;
        c.SpareStaticShape = null;
        c.SpareShape = null;
    }

    /// <summary>A destroyed body's parked simulation body goes for good.</summary>
    internal void Forget(Rigidbody rb)
    {
        if (rb.ParkedBody == null) return;
        simulation?.RemoveBody(rb.ParkedBody);
        rb.ParkedBody = null;
    }

    internal void Register(CharacterJoint joint)
    {
        if (joint.IsRegistered) return;
        joint.Slot = joints.Count;
        joints.Add(joint);
        jointsPending = true;
    }

    internal void Unregister(CharacterJoint joint)
    {
        if (!joint.IsRegistered) return;
        Disconnect(joint);
        int last = joints.Count - 1;
        var moved = joints[last];
        joints[joint.Slot] = moved;
        moved.Slot = joint.Slot;
        joints.RemoveAt(last);
        joint.Slot = -1;
    }

    /// <summary>The joint's other end changed: it joins again on the next step.</summary>
    internal void Reconnect(CharacterJoint joint)
    {
        Disconnect(joint);
        jointsPending = true;
    }

    void Disconnect(CharacterJoint joint)
    {
        if (!joint.IsConnected) return;
        simulation!.Disconnect(joint);
        joint.Body!.Joints.Remove(joint);
        joint.JoinedTo!.Joints.Remove(joint);
        joint.Body = joint.JoinedTo = null;
        jointsPending = true;
    }

    /// <summary>Makes the constraints of joints whose two bodies are both in the world.</summary>
    void ConnectJoints()
    {
        jointsPending = false;
        for (int i = 0; i < joints.Count; i++)
        {
            var joint = joints[i];
            if (joint.IsConnected) continue;
            var body = joint.GetComponent<Rigidbody>();
            var other = joint.ConnectedBody;
            if (body == null || other == null || body == other || !body.IsRegistered || !other.IsRegistered) continue;
            simulation!.Connect(joint, body, other);
            joint.Body = body;
            joint.JoinedTo = other;
            body.Joints.Add(joint);
            other.Joints.Add(joint);
        }
    }

    /// <summary>A collider's size, centre or trigger flag changed.</summary>
    internal void MarkColliderChanged(Collider c)
    {
        contacts.MarkMoved(c);
        MarkSimDirty(c);
    }

    /// <summary>Its contacts end without messages when it stops seeing triggers, and are found again when it starts.</summary>
    internal void MarkTriggerFilterChanged(Collider c)
    {
        if (c.IgnoreTriggers) contacts.Forget(c);
        else contacts.MarkMoved(c);
    }

    void MarkSimDirty(Collider c)
    {
        if (simulation == null || c.SimDirty) return;
        c.SimDirty = true;
        simDirty.Add(c);
    }

    Simulation EnsureSimulation()
    {
        if (simulation != null) return simulation;
        simulation = new Simulation(this) { Gravity = gravity };
        for (int i = 0; i < colliders.Count; i++) MarkSimDirty(colliders[i]);
        return simulation;
    }

    // ---- the step ----

    /// <summary>One fixed step: poses in, world step, dynamic poses out, trigger messages.</summary>
    internal void Step(float dt)
    {
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        StepInner(dt);
        StepTicks += System.Diagnostics.Stopwatch.GetTimestamp() - started;
    }

    void StepInner(float dt)
    {
        SyncPoses();
        if (simulation != null)
        {
            bool anyDynamic = false;
            int dormant = 0;
            nearIdle.Clear();
            for (int i = 0; i < bodies.Count; i++)
            {
                var rb = bodies[i];
                if (UpdateDormancy(rb)) { dormant++; continue; }
                if (rb.DozingAlone) { nearIdle.Add(rb); continue; }
                rb.PushPose(dt);
                anyDynamic |= !rb.IsKinematic;
            }
            DormantBodyCount = dormant;
            SyncSimulationShapes();
            if (nearIdle.Count > 0) UpdateDozingAlone(dt);
            if (jointsPending) ConnectJoints();
            // Jitter's step has a fixed cost; with only kinematic bodies there is nothing for it to do.
            if (anyDynamic) simulation.Step(dt);
            SimulatedLastStep = anyDynamic;
            bool wrote = false;
            for (int i = 0; i < bodies.Count; i++) wrote |= bodies[i].PullPose();
            for (int pass = 1; wrote && pass < PullPasses; pass++)
            {
                wrote = false;
                for (int i = 0; i < bodies.Count; i++) wrote |= bodies[i].PullPose();
            }
            // After every write-back, so a parent body moving a child body does not read as a teleport.
            for (int i = 0; i < bodies.Count; i++) bodies[i].SyncedVersion = bodies[i].Transform.Version;
            SyncPoses();
        }
        contacts.Update();
    }

    /// <summary>
    /// Lets a far kinematic body doze and wakes it as an anchor comes near (or it stops being a plain kinematic body);
    /// true while it dozes. Its colliders still follow its transform, so triggers and queries see it as ever.
    /// </summary>
    bool UpdateDormancy(Rigidbody rb)
    {
        if (!rb.CanDoze)
        {
            if (rb.Dormant) rb.Wake();
            return false;
        }
        if (anchors.Count == 0 || rb.KeepsSurroundingsAwake)
        {
            if (rb.Dormant) rb.Wake();
            return false;
        }
        float nearest = NearestAnchorSquared(rb.Body!.Position);
        if (rb.Dormant)
        {
            if (nearest > WakeDistance * WakeDistance) { rb.DozingAlone = false; return true; }
            // Near an anchor again: it stays dozing while no dynamic body is near (judged after the shapes are in).
            rb.DozingAlone = true;
            return false;
        }
        if (nearest > DozeDistance * DozeDistance) rb.Doze();
        else nearIdle.Add(rb);
        return rb.Dormant;
    }

    /// <summary>
    /// Near kinematic bodies with no dynamic body about leave the solver; dozing ones wake (and take their pose) as
    /// one comes near where they are or where they dozed off. Runs once shapes are attached, before the step.
    /// </summary>
    void UpdateDozingAlone(float dt)
    {
        looseReach.Clear();
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            if (rb.IsKinematic) continue;
            var body = rb.Body!;
            var reach = SolverBounds(body);
            looseReach.Add(reach.Expanded(((Vector3)body.Velocity).Length() * dt * SpeedSteps));
        }
        int alone = 0;
        for (int i = 0; i < nearIdle.Count; i++)
        {
            var rb = nearIdle[i];
            var body = rb.Body!;
            var ghost = SolverBounds(body);
            if (rb.DozingAlone)
            {
                // Its shapes lie within this of its origin however it turns.
                var origin = (Vector3)body.Position;
                float radius = Vector3.Distance(ghost.Center, origin) + (ghost.Size * 0.5f).Length();
                if (LooseNear(ghost, AloneWakeGap) || LooseNear(rb.Transform.Position, radius, AloneWakeGap))
                {
                    rb.Wake();
                    rb.PushPose(dt);
                }
                else alone++;
            }
            else if (!LooseNear(ghost, AloneDozeGap))
            {
                rb.Doze();
                rb.DozingAlone = true;
                alone++;
            }
        }
        AloneDozingCount = alone;
    }

    bool LooseNear(in Bounds box, float gap)
    {
        var grown = box.Expanded(gap);
        for (int i = 0; i < looseReach.Count; i++)
            if (grown.Intersects(looseReach[i])) return true;
        return false;
    }

    bool LooseNear(Vector3 center, float radius, float gap)
    {
        float reach = (radius + gap) * (radius + gap);
        for (int i = 0; i < looseReach.Count; i++)
        {
            var b = looseReach[i];
            if (Vector3.DistanceSquared(Vector3.Clamp(center, b.Min, b.Max), center) <= reach) return true;
        }
        return false;
    }

    /// <summary>The union of a solver body's shape bounds; a point at its origin when it has no shape.</summary>
    static Bounds SolverBounds(RigidBody body)
    {
        var shapes = body.Shapes;
        if (shapes.Count == 0) return new Bounds(body.Position, body.Position);
        var first = shapes[0].WorldBoundingBox;
        var bounds = new Bounds(first.Min, first.Max);
        for (int i = 1; i < shapes.Count; i++)
        {
            var box = shapes[i].WorldBoundingBox;
            bounds = bounds.Union(new Bounds(box.Min, box.Max));
        }
        return bounds;
    }

    float NearestAnchorSquared(Vector3 position)
    {
        float nearest = float.MaxValue;
        for (int i = 0; i < anchors.Count; i++)
            nearest = MathF.Min(nearest, Vector3.DistanceSquared(anchors[i].Body!.Position, position));
        return nearest;
    }

    /// <summary>Brings every collider's world shape up to date with its transform (queries call this too).</summary>
    internal void SyncPoses()
    {
        ResolveOwners();
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.ShapeDirty || c.Transform.Version != c.PoseVersion) UpdateShape(c);
        }
    }

    void UpdateShape(Collider c)
    {
        if (c.Transform.Parent != c.OwnerLookupParent) AssignOwner(c);
        var shape = c.ComputeShape(c.Transform);
        c.PoseVersion = c.Transform.Version;
        c.ShapeDirty = false;
        if (shape.NearlyEquals(c.Shape)) return;
        bool resized = shape.Kind != c.Shape.Kind || shape.HalfExtents != c.Shape.HalfExtents
            || shape.Radius != c.Shape.Radius || shape.HalfLength != c.Shape.HalfLength;
        c.Shape = shape;
        c.WorldBounds = shape.ComputeBounds();
        Grid.Move(c);
        contacts.MarkMoved(c);
        if (simulation == null || !c.IsSolid || c.SimDirty) return;
        // A body whose transform went bad puts it back before the step; its shapes stay on it meanwhile.
        if (c.Owner != null && c.SimShape != null && !IsFinitePose(c.Owner.Transform)) return;
        if (c.SimShape == null || !Finite.Is(shape) || (resized && !simulation.TryReshape(c))) MarkSimDirty(c);
        else if (c.StaticBody != null) simulation.MoveStatic(c);
        else if (c.Owner != null && Simulation.MovedOnBody(c)) MarkSimDirty(c);
    }

    static bool IsFinitePose(Transform t) => Finite.Is(t.Position) && Finite.Is(t.Rotation);

    /// <summary>Finds each collider's body: the nearest enabled rigid body on its object or an ancestor.</summary>
    internal void ResolveOwners()
    {
        if (allOwnersDirty)
        {
            allOwnersDirty = false;
            pendingOwners.Clear();
            for (int i = 0; i < colliders.Count; i++) AssignOwner(colliders[i]);
            return;
        }
        for (int i = 0; i < pendingOwners.Count; i++)
            if (pendingOwners[i].IsRegistered) AssignOwner(pendingOwners[i]);
        pendingOwners.Clear();
    }

    void AssignOwner(Collider c)
    {
        c.OwnerLookupParent = c.Transform.Parent;
        var owner = FindOwner(c);
        if (owner == c.Owner) return;
        simulation?.Detach(c);
        c.Owner = owner;
        MarkSimDirty(c);
        contacts.MarkMoved(c);
    }

    static Rigidbody? FindOwner(Collider c)
    {
        if (c is CharacterController) return null;
        for (var t = c.Transform; t != null; t = t.Parent)
        {
            var components = t.Object.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Rigidbody rb && rb.IsRegistered) return rb;
        }
        return null;
    }

    void SyncSimulationShapes()
    {
        var sim = simulation!;
        for (int i = 0; i < simDirty.Count; i++)
        {
            var c = simDirty[i];
            if (!c.SimDirty) continue;
            c.SimDirty = false;
            sim.Detach(c);
            if (c.IsRegistered && c.IsSolid) sim.Attach(c);
            else if (c.IsRegistered && c.TurnsSolidLater) sim.MakeSpare(c);
        }
        simDirty.Clear();
        for (int i = 0; i < bodies.Count; i++)
            if (bodies[i].MassDirty) bodies[i].ApplyMass();
    }

    // ---- queries ----

    /// <summary>
    /// The nearest collider hit by a ray within <paramref name="maxDistance"/>. A collider the ray starts inside is not hit.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, bool includeTriggers = true, int layerMask = AllLayers)
    {
        hit = default;
        float length = direction.Length();
        if (length < 1e-12f || !(maxDistance > 0f)) return false;
        var dir = direction / length;
        SyncPoses();
        // Short rays only look in the grid cells they cross; long ones test every collider's bounds.
        var candidates = colliders;
        if (maxDistance <= ShortRay)
        {
            var end = origin + dir * maxDistance;
            queryResults.Clear();
            Grid.Query(new Bounds(Vector3.Min(origin, end), Vector3.Max(origin, end)), queryResults);
            candidates = queryResults;
        }
        float best = maxDistance;
        bool found = false;
        for (int i = 0; i < candidates.Count; i++)
        {
            var c = candidates[i];
            if ((!includeTriggers && c.IsTrigger) || (c.LayerBit & layerMask) == 0) continue;
            if (!c.WorldBounds.RayIntersects(origin, dir, best, out _)) continue;
            if (!ShapeTests.Raycast(c.Shape, origin, dir, out float t, out var normal) || t > best) continue;
            best = t;
            hit = new RaycastHit(c, origin + dir * t, normal, t);
            found = true;
        }
        queryResults.Clear();
        return found;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with the colliders that overlap a sphere; returns their number.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, bool includeTriggers = true, int layerMask = AllLayers)
    {
        results.Clear();
        SyncPoses();
        var sphere = WorldShape.Sphere(center, radius);
        queryResults.Clear();
        Grid.Query(sphere.ComputeBounds(), queryResults);
        for (int i = 0; i < queryResults.Count; i++)
        {
            var c = queryResults[i];
            if ((!includeTriggers && c.IsTrigger) || (c.LayerBit & layerMask) == 0) continue;
            if (ShapeTests.Overlap(sphere, c.Shape)) results.Add(c);
        }
        queryResults.Clear();
        return results.Count;
    }

    /// <summary>Solid colliders whose bounds overlap <paramref name="box"/> (for sweeps of the character controller and the nav grid).</summary>
    internal void QuerySolids(in Bounds box, List<Collider> results)
    {
        results.Clear();
        Grid.Query(box, results);
        int w = 0;
        for (int r = 0; r < results.Count; r++)
            if (results[r].IsSolid) results[w++] = results[r];
        results.RemoveRange(w, results.Count - w);
    }
}
