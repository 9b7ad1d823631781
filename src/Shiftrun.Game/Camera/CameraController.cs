using Shiftrun.Engine;

namespace Shiftrun.Game.Cameras;

/// <summary>
/// The main camera's controller. For now it moves between the lobby spots; the race fly-in, follow, ring
/// and revive views come with the camera work.
/// </summary>
public sealed class CameraController : Behaviour
{
    /// <summary>Follow the target after every frame's updates (the follow itself comes with the camera work).</summary>
    public bool isFollow = true;

    public Transform? transCamMain, transCamTeacher, transCamSmile, transCamSkeleton, transCamEnderMan,
        transCamZombiePig, transCamZombie, transCamWither, transCamCreeper;

    /// <summary>The lobby spot for <paramref name="type"/>; the overview for MainLobby and anything unknown.</summary>
    public Transform? SpotFor(TypeScreenCam type) => type switch
    {
        TypeScreenCam.Teacher => transCamTeacher,
        TypeScreenCam.Smile => transCamSmile,
        TypeScreenCam.Skeleton => transCamSkeleton,
        TypeScreenCam.ElderMan => transCamEnderMan,
        TypeScreenCam.Zombie => transCamZombie,
        TypeScreenCam.ZombiePig => transCamZombiePig,
        TypeScreenCam.Creeper => transCamCreeper,
        TypeScreenCam.Wither => transCamWither,
        _ => transCamMain,
    };

    /// <summary>Puts the camera at the spot's position and angles (a 0.5 s move and turn once tweens land).</summary>
    public void Move(TypeScreenCam type)
    {
        var spot = SpotFor(type);
        if (spot == null) return;
        Transform.SetPositionAndRotation(spot.Position, spot.Rotation);
    }
}
