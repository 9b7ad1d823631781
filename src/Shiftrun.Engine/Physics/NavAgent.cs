using System.Numerics;

namespace Shiftrun.Engine.Physics;

/// <summary>
/// Walks its object along grid paths every frame, turning to face where it goes. Moves on the x-z plane and keeps
/// its height. Uses its own <see cref="Grid"/> or, without one, the physics world's.
/// </summary>
public sealed class NavAgent : Component
{
    readonly List<Vector3> path = new();
    int nextCorner;

    /// <summary>Units per second.</summary>
    public float Speed { get; set; } = 3.5f;
    /// <summary>Degrees per second it turns towards its motion.</summary>
    public float AngularSpeed { get; set; } = 360f;
    /// <summary>It stops this far from the destination.</summary>
    public float StoppingDistance { get; set; }
    /// <summary>While true it keeps its path but does not move.</summary>
    public bool IsStopped { get; set; }
    public NavGrid? Grid { get; set; }

    public bool HasPath => nextCorner < path.Count;
    public Vector3 Destination { get; private set; }
    /// <summary>Displacement per second over the last frame.</summary>
    public Vector3 Velocity { get; private set; }
    /// <summary>The corners still ahead (the first is where the path started).</summary>
    public IReadOnlyList<Vector3> Path => path;

    /// <summary>Length of the path still to walk, 0 without a path.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!HasPath) return 0f;
            var position = Transform.Position;
            float total = FlatDistance(position, path[nextCorner]);
            for (int i = nextCorner + 1; i < path.Count; i++) total += FlatDistance(path[i - 1], path[i]);
            return total;
        }
    }

    /// <summary>Plans a path to <paramref name="point"/>; false (and no path) when it cannot be reached.</summary>
    public bool SetDestination(Vector3 point)
    {
        var grid = Grid ?? World.Physics.NavGrid;
        Destination = point;
        nextCorner = 0;
        if (grid == null || !grid.FindPath(Transform.Position, point, path))
        {
            path.Clear();
            return false;
        }
        nextCorner = 1;
        if (RemainingDistance <= StoppingDistance) ResetPath();
        return true;
    }

    /// <summary>Puts the agent at <paramref name="point"/> at once and drops its path.</summary>
    public void Warp(Vector3 point)
    {
        Transform.Position = point;
        ResetPath();
    }

    public void ResetPath()
    {
        path.Clear();
        nextCorner = 0;
        Velocity = Vector3.Zero;
    }

    protected internal override void OnUpdate()
    {
        float dt = World.Time.Delta;
        if (IsStopped || !HasPath || dt <= 0f) { Velocity = Vector3.Zero; return; }
        var start = Transform.Position;
        var position = start;
        float budget = Speed * dt;
        // Distance left before the stopping point.
        float left = RemainingDistance - StoppingDistance;
        var heading = Vector3.Zero;
        while (budget > 0f && left > 0f && HasPath)
        {
            var corner = new Vector3(path[nextCorner].X, position.Y, path[nextCorner].Z);
            var toCorner = corner - position;
            float distance = toCorner.Length();
            float step = MathF.Min(budget, left);
            if (distance > 0f) heading = toCorner / distance;
            if (distance <= step + 1e-4f)
            {
                position = corner;
                budget -= distance;
                left -= distance;
                nextCorner++;
                continue;
            }
            position += heading * step;
            budget -= step;
            left -= step;
        }
        if (left <= 1e-5f || !HasPath) ResetPath();
        Transform.Position = position;
        Velocity = (position - start) / dt;
        if (heading != Vector3.Zero) TurnTowards(heading, dt);
    }

    void TurnTowards(Vector3 heading, float dt)
    {
        float target = MathF.Atan2(heading.X, heading.Z) * MathX.Rad2Deg;
        float current = Transform.EulerAngles.Y;
        float turn = MathX.DeltaAngle(current, target);
        float max = AngularSpeed * dt;
        float yaw = MathF.Abs(turn) <= max ? target : current + MathF.Sign(turn) * max;
        Transform.Rotation = MathX.Euler(0f, yaw, 0f);
    }

    static float FlatDistance(Vector3 a, Vector3 b)
    {
        float dx = b.X - a.X, dz = b.Z - a.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
