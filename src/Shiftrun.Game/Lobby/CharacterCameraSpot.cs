using Shiftrun.Game.Cameras;

namespace Shiftrun.Game.Lobby;

/// <summary>Each classroom character is looked at from the camera spot of the same name.</summary>
public static class CharacterCameraSpot
{
    /// <summary>The spot of <paramref name="character"/>; none for a value outside the enum.</summary>
    public static TypeScreenCam? For(TypeCharacter character) => character switch
    {
        TypeCharacter.Teacher => TypeScreenCam.Teacher,
        TypeCharacter.Skeleton => TypeScreenCam.Skeleton,
        TypeCharacter.Wither => TypeScreenCam.Wither,
        TypeCharacter.Zombie => TypeScreenCam.Zombie,
        TypeCharacter.ZombiePig => TypeScreenCam.ZombiePig,
        TypeCharacter.ElderMan => TypeScreenCam.ElderMan,
        TypeCharacter.Creeper => TypeScreenCam.Creeper,
        TypeCharacter.Smile => TypeScreenCam.Smile,
        _ => null,
    };
}
