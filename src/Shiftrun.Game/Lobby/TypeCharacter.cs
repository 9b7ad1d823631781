namespace Shiftrun.Game.Lobby;

/// <summary>The classroom characters; one is the lesson's character on each lobby visit.</summary>
public enum TypeCharacter
{
    Teacher = 0,
    Bones = 1,
    Shade = 2,
    Zombie = 3,
    Hog = 4,
    Lanky = 5,
    Sprout = 6,
    Sunny = 7,
}
