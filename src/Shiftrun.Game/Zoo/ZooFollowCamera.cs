using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;
using Shiftrun.Game.Cameras;

namespace Shiftrun.Game.Zoo;

/// <summary>Keeps the main camera above and behind the walker, looking down on the park, smoothed after every frame.</summary>
public sealed class ZooFollowCamera : Behaviour
{
    public static readonly Vector3 Offset = new(0f, 15.5f, -12f);
    public const float Pitch = 52f, SmoothTime = 0.25f;

    public Transform? target;
    Vector3 velocity;
    bool placed;

    protected override void OnLateUpdate()
    {
        var camera = Camera.Main;
        if (camera == null || !target.IsAlive()) return;
        var t = camera.Transform;
        var goal = target!.Position + Offset;
        t.Position = placed ? SmoothDamp.Step(t.Position, goal, ref velocity, SmoothTime, World.Time.Delta) : goal;
        t.Rotation = MathX.Euler(Pitch, 0f, 0f);
        placed = true;
    }
}
