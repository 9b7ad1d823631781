using System.Numerics;
using Shiftrun.Engine;

namespace Shiftrun.Game.Zoo;

/// <summary>
/// A coin flying from the walker into a cage: it chases a control point that itself slides to the landing
/// point, so the coin rises in an arc and falls in. It hides on arrival and goes back to its pool.
/// </summary>
public sealed class MoveCoin : Behaviour
{
    public const float Speed = 5f;
    public Vector3 finishPosition;
    public Vector3 controlPoint;
    /// <summary>The coin's look, shown only in flight: the coin stays active, so reusing it costs nothing.</summary>
    public Engine.Rendering.MeshRenderer? look;
    /// <summary>The darker edge round the face, shown with it.</summary>
    public Engine.Rendering.MeshRenderer? rim;

    public bool IsFlying { get; private set; }

    /// <summary>Puts the coin away until its next flight.</summary>
    public void Land()
    {
        IsFlying = false;
        if (look != null) look.Enabled = false;
        if (rim != null) rim.Enabled = false;
    }

    public void Init(Vector3 start, Vector3 end)
    {
        Transform.Position = start;
        finishPosition = end;
        var random = ZooDice.Of(World);
        controlPoint = (start + end) * 0.5f + new Vector3(random.Range(-1f, 1f), random.Range(4f, 5f), random.Range(-1f, 1f));
        IsFlying = true;
        if (look != null) look.Enabled = true;
        if (rim != null) rim.Enabled = true;
    }

    protected override void OnUpdate()
    {
        if (!IsFlying) return;
        float step = Speed * World.Time.Delta;
        Transform.Position = MoveTowards(Transform.Position, controlPoint, step);
        controlPoint = MoveTowards(controlPoint, finishPosition, step);
        Transform.Rotate(new Vector3(0f, 540f * World.Time.Delta, 0f));
        if (Transform.Position == finishPosition) Land();
    }

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        var d = to - from;
        float len = d.Length();
        return len <= step || len == 0f ? to : from + d / len * step;
    }
}
