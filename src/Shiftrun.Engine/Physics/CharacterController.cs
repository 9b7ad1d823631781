using System.Numerics;

namespace Shiftrun.Engine.Physics;

/// <summary>
/// An upright capsule moved by code with collide-and-slide against solid colliders. It counts as a solid collider
/// for everything else: it blocks rays and bodies and meets trigger colliders like any collider.
/// </summary>
public sealed class CharacterController : Collider
{
    const int MaxSlideIterations = 5;
    const int MaxDepenetrationPasses = 4;

    readonly List<Collider> candidates = new(256);
    Vector3 center;
    float radius = 0.5f, height = 2f;

    public Vector3 Center { get => center; set { center = value; MarkShapeChanged(); } }
    public float Radius { get => radius; set { radius = value; MarkShapeChanged(); } }
    /// <summary>Total height, both caps included.</summary>
    public float Height { get => height; set { height = value; MarkShapeChanged(); } }
    /// <summary>Steepest ground, in degrees, the controller stands on; steeper surfaces act as walls.</summary>
    public float SlopeLimit { get; set; } = 45f;
    /// <summary>Highest ledge it steps up onto while walking on the ground.</summary>
    public float StepOffset { get; set; } = 0.3f;
    /// <summary>Gap kept between the capsule and what it touches.</summary>
    public float SkinWidth { get; set; } = 0.02f;

    /// <summary>What the last <see cref="Move"/> touched.</summary>
    public CollisionFlags CollisionFlags { get; private set; }
    /// <summary>The last move ended touching walkable ground.</summary>
    public bool IsGrounded => (CollisionFlags & CollisionFlags.Below) != 0;
    /// <summary>Displacement of the last move.</summary>
    public Vector3 LastMotion { get; private set; }

    internal override WorldShape ComputeShape(Transform t)
    {
        var s = Vector3.Abs(t.LossyScale);
        return WorldShape.Capsule(t.TransformPoint(center), Quaternion.Identity, radius * MathF.Max(s.X, s.Z), height * s.Y);
    }

    bool reportedNonFinite;

    /// <summary>
    /// Moves by <paramref name="motion"/>, stopping at solid colliders and sliding along them. A motion that is
    /// not a finite number is refused (logged once): the controller stays where it is.
    /// </summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (!Finite.Is(motion))
        {
            if (!reportedNonFinite) Finite.Refuse(ref reportedNonFinite, $"Character controller on '{Object.Name}'", "a move");
            LastMotion = Vector3.Zero;
            return CollisionFlags;
        }
        World.Physics.SyncPoses();
        var shape = ComputeShape(Transform);
        var start = shape.Position;
        bool wasGrounded = IsGrounded;
        var flags = CollisionFlags.None;
        float skin = MathF.Max(SkinWidth, 1e-3f);

        Depenetrate(ref shape, ref flags, skin);
        var remaining = motion;
        bool stepped = false;
        for (int i = 0; i < MaxSlideIterations; i++)
        {
            float length = remaining.Length();
            if (length < 1e-6f) break;
            if (!SweepNearest(shape, remaining, out float t, out var normal, out var point))
            {
                shape.Position += remaining;
                break;
            }
            var direction = remaining / length;
            float travel = MathF.Max(0f, t * length - skin);
            shape.Position += direction * travel;
            remaining -= direction * travel;

            var side = Classify(normal, point, shape);
            if (side == CollisionFlags.Sides && !stepped && (wasGrounded || (flags & CollisionFlags.Below) != 0)
                && TryStepUp(ref shape, ref remaining, skin))
            {
                stepped = true;
                flags |= CollisionFlags.Below;
                continue;
            }
            flags |= side;
            remaining = Slide(remaining, normal, side);
        }
        Depenetrate(ref shape, ref flags, skin);

        var moved = shape.Position - start;
        if (!Finite.Is(moved)) moved = Vector3.Zero; // it stood at a pose that is not a number: nowhere to move from
        if (moved != Vector3.Zero) Transform.Position += moved;
        LastMotion = moved;
        CollisionFlags = flags;
        return flags;
    }

    CollisionFlags Classify(Vector3 normal, Vector3 point, in WorldShape shape)
    {
        if (normal.Y >= MathF.Cos(SlopeLimit * MathX.Deg2Rad) - 1e-4f) return CollisionFlags.Below;
        if (normal.Y < -1e-3f && point.Y >= shape.Position.Y + shape.HalfLength - 1e-3f) return CollisionFlags.Above;
        return CollisionFlags.Sides;
    }

    /// <summary>What is left of a move after meeting a surface.</summary>
    static Vector3 Slide(Vector3 remaining, Vector3 normal, CollisionFlags side)
    {
        if (side == CollisionFlags.Below)
        {
            // On walkable ground keep the sideways part of the move and follow the slope; never slide down it.
            var flat = new Vector3(remaining.X, 0f, remaining.Z);
            if (flat.LengthSquared() < 1e-12f) return Vector3.Zero;
            return new Vector3(flat.X, -(normal.X * flat.X + normal.Z * flat.Z) / normal.Y, flat.Z);
        }
        if (side == CollisionFlags.Sides && normal.Y > 0f)
        {
            // A slope too steep to walk is a wall: no climbing along it.
            var wall = new Vector3(normal.X, 0f, normal.Z);
            if (wall.LengthSquared() > 1e-12f) normal = Vector3.Normalize(wall);
        }
        float into = Vector3.Dot(remaining, normal);
        return into < 0f ? remaining - normal * into : remaining;
    }

    /// <summary>Up by the step offset, across, and down onto walkable ground; false (nothing changed) when that fails.</summary>
    bool TryStepUp(ref WorldShape shape, ref Vector3 remaining, float skin)
    {
        var across = new Vector3(remaining.X, 0f, remaining.Z);
        float acrossLength = across.Length();
        if (StepOffset <= 0f || acrossLength < 1e-5f) return false;
        var probe = shape;

        float up = StepOffset;
        if (SweepNearest(probe, new Vector3(0f, up, 0f), out float t, out _, out _)) up = MathF.Max(0f, t * up - skin);
        if (up < 1e-4f) return false;
        probe.Position.Y += up;

        var direction = across / acrossLength;
        float forward = acrossLength;
        if (SweepNearest(probe, across, out t, out _, out _)) forward = MathF.Max(0f, t * acrossLength - skin);
        if (forward < 1e-4f) return false;
        probe.Position += direction * forward;

        float down = up + 2f * skin;
        if (!SweepNearest(probe, new Vector3(0f, -down, 0f), out t, out var ground, out _)) return false;
        if (ground.Y < MathF.Cos(SlopeLimit * MathX.Deg2Rad) - 1e-4f) return false;
        probe.Position.Y -= MathF.Max(0f, t * down - skin);

        shape = probe;
        remaining = direction * (acrossLength - forward);
        return true;
    }

    /// <summary>The earliest solid collider the capsule meets moving by <paramref name="motion"/>; <paramref name="t"/> is the fraction travelled.</summary>
    bool SweepNearest(in WorldShape shape, Vector3 motion, out float t, out Vector3 normal, out Vector3 point)
    {
        t = float.PositiveInfinity;
        normal = point = Vector3.Zero;
        var from = shape.ComputeBounds();
        var to = new Bounds(from.Min + motion, from.Max + motion);
        GatherSolids(from.Union(to).Expanded(SkinWidth + 1e-3f));
        bool found = false;
        for (int i = 0; i < candidates.Count; i++)
        {
            var other = candidates[i].Shape;
            if (!ShapeTests.Sweep(shape, motion, other, out float hitT, out var n, out var p, out bool touching))
            {
                // Already touching: it only stops a move that goes into it.
                if (!touching || !ShapeTests.Contact(shape, other, out n, out _) || Vector3.Dot(motion, n) >= 0f) continue;
                hitT = 0f;
                p = shape.Position - n * shape.Radius;
            }
            if (hitT >= t) continue;
            t = hitT; normal = n; point = p;
            found = true;
        }
        return found;
    }

    /// <summary>Pushes the capsule out of anything it overlaps or comes closer to than the skin width.</summary>
    void Depenetrate(ref WorldShape shape, ref CollisionFlags flags, float skin)
    {
        for (int pass = 0; pass < MaxDepenetrationPasses; pass++)
        {
            GatherSolids(shape.ComputeBounds().Expanded(skin));
            bool pushed = false;
            for (int i = 0; i < candidates.Count; i++)
            {
                if (!ShapeTests.Contact(shape, candidates[i].Shape, out var push, out float penetration)) continue;
                if (penetration <= 1e-5f - skin) continue;
                shape.Position += push * (penetration + skin);
                flags |= Classify(push, shape.Position - push * shape.Radius, shape);
                pushed = true;
            }
            if (!pushed) return;
        }
    }

    void GatherSolids(in Bounds box)
    {
        var physics = World.Physics;
        physics.QuerySolids(box, candidates);
        int w = 0;
        for (int r = 0; r < candidates.Count; r++)
        {
            var c = candidates[r];
            if (c == this || IsOwnPart(c) || physics.IgnoresLayers(Object.Layer, c.Object.Layer)) continue;
            candidates[w++] = c;
        }
        candidates.RemoveRange(w, candidates.Count - w);
    }

    bool IsOwnPart(Collider c)
    {
        for (var t = c.Transform; t != null; t = t.Parent)
            if (t == Transform) return true;
        return false;
    }
}
