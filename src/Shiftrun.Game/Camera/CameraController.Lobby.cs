using Shiftrun.Engine;

namespace Shiftrun.Game.Cameras;

public sealed partial class CameraController
{
    public const float LobbyMoveSeconds = 0.5f;

    /// <summary>The lobby spot for <paramref name="type"/>; none for a value outside the enum or a spot the scene lacks.</summary>
    public Transform? SpotFor(TypeScreenCam type) => type switch
    {
        TypeScreenCam.MainLobby => transCamMain,
        TypeScreenCam.Teacher => transCamTeacher,
        TypeScreenCam.Sunny => transCamSunny,
        TypeScreenCam.Bones => transCamBones,
        TypeScreenCam.Lanky => transCamLanky,
        TypeScreenCam.Zombie => transCamZombie,
        TypeScreenCam.Hog => transCamHog,
        TypeScreenCam.Sprout => transCamSprout,
        TypeScreenCam.Shade => transCamShade,
        _ => null,
    };

    /// <summary>Flies to the lobby spot of <paramref name="type"/> and turns to its angles, both over 0.5 s. The follow is left as it is.</summary>
    public void Move(TypeScreenCam type)
    {
        var spot = SpotFor(type);
        if (spot == null)
        {
            Log.Warning($"CameraController has no lobby spot for {type}.");
            return;
        }
        MoveCamera(spot.Position, LobbyMoveSeconds);
        TurnCamera(spot.Rotation, LobbyMoveSeconds);
    }
}
