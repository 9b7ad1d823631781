namespace Shiftrun.Game.Cameras;

/// <summary>The camera spots of the lobby: the overview and one per classroom character.</summary>
public enum TypeScreenCam
{
    MainLobby = 0,
    Teacher = 1,
    Sunny = 2,
    Bones = 3,
    Lanky = 4,
    Zombie = 5,
    Hog = 6,
    Sprout = 7,
    Shade = 8,
}
