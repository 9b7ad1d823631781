namespace Shiftrun.Game.Lobby;

/// <summary>The classroom characters; one is the lesson's character on each lobby visit.</summary>
public enum TypeCharacter
{
    Teacher = 0,
    Skeleton = 1,
    Wither = 2,
    Zombie = 3,
    ZombiePig = 4,
    ElderMan = 5,
    Creeper = 6,
    Smile = 7,
}
