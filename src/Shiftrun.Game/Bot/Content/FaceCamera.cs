using Shiftrun.Engine;

namespace Shiftrun.Game.Bots;

/// <summary>Keeps a flat label turned like the main camera, so it reads straight on from the camera.</summary>
public sealed class FaceCamera : Behaviour
{
    protected override void OnLateUpdate()
    {
        var camera = World.Render.MainCamera;
        if (camera != null) Transform.Rotation = camera.Transform.Rotation;
    }
}
