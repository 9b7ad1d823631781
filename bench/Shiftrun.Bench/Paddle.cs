using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Physics;

namespace Shiftrun.Bench;

/// <summary>
/// A solid kinematic board swept back and forth across its pen, shoving the loose boxes in it; now and then it
/// tosses one of them up, so the pen never settles into sleep.
/// </summary>
public sealed class Paddle : Behaviour
{
    public float Reach = 4f;
    public readonly List<Rigidbody> Boxes = new();
    Vector3 home;
    float phase;
    int steps, tossed;
    Rigidbody body = null!;

    protected override void OnStart()
    {
        home = Transform.Position;
        body = GetComponent<Rigidbody>()!;
    }

    protected override void OnFixedUpdate()
    {
        phase += World.Time.FixedDelta;
        body.MovePosition(home + new Vector3(MathF.Sin(phase * 1.3f) * Reach, 0, 0));
        if (++steps % 15 != 0 || Boxes.Count == 0) return;
        var box = Boxes[tossed++ % Boxes.Count];
        box.Velocity = new Vector3(tossed % 2 == 0 ? 2f : -2f, 5f, tossed % 3 - 1f);
    }
}
