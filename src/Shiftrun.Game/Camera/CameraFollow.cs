using System.Numerics;
using Shiftrun.Engine;

namespace Shiftrun.Game.Cameras;

/// <summary>A plain smoothed follow for scenes that place one: keeps its object at the player plus an offset.</summary>
public sealed class CameraFollow : Behaviour
{
    /// <summary>What is followed; nothing moves while it is none or gone.</summary>
    public Transform? Player;
    public Vector3 velocity;
    public float smoothTime = 0.2f;
    public Vector3 offset;

    protected override void OnLateUpdate()
    {
        if (!Player.IsAlive()) return;
        Transform.Position = SmoothDamp.Step(Transform.Position, Player!.Position + offset, ref velocity, smoothTime, World.Time.Delta);
    }
}
