using Shiftrun.Game.Cameras;

namespace Shiftrun.Game.Lobby;

/// <summary>Each classroom character is looked at from the camera spot of the same name.</summary>
public static class CharacterCameraSpot
{
    /// <summary>The spot of <paramref name="character"/>; none for a value outside the enum.</summary>
    public static TypeScreenCam? For(TypeCharacter character) => character switch
    {
        TypeCharacter.Teacher => TypeScreenCam.Teacher,
        TypeCharacter.Bones => TypeScreenCam.Bones,
        TypeCharacter.Shade => TypeScreenCam.Shade,
        TypeCharacter.Zombie => TypeScreenCam.Zombie,
        TypeCharacter.Hog => TypeScreenCam.Hog,
        TypeCharacter.Lanky => TypeScreenCam.Lanky,
        TypeCharacter.Sprout => TypeScreenCam.Sprout,
        TypeCharacter.Sunny => TypeScreenCam.Sunny,
        _ => null,
    };
}
