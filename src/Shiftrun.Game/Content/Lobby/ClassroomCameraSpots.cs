using Shiftrun.Engine;
using Shiftrun.Game.Cameras;

namespace Shiftrun.Game.Content.Lobby;

/// <summary>Puts the main camera's lobby spots where this classroom's views are (see <see cref="ClassroomLayout.CameraSpot"/>).</summary>
public static class ClassroomCameraSpots
{
    public static void Place(CameraController camera)
    {
        foreach (var type in Enum.GetValues<TypeScreenCam>())
        {
            var spot = camera.SpotFor(type);
            if (spot == null) continue;
            var (position, euler) = ClassroomLayout.CameraSpot(type);
            spot.SetPositionAndRotation(position, MathX.Euler(euler));
        }
    }
}
