using System.Numerics;
using Shiftrun.Game.Cameras;

namespace Shiftrun.Game.Runner;

/// <summary>Stand-ins for the race camera views until the camera work offers them; they do nothing.</summary>
public static class CameraControllerStandins
{
    public static void SetCameraWhenBoxing(this CameraController camera) { }
    public static void SetCameraWhenRevive(this CameraController camera, Vector3 posionRevive) { }
}
