namespace Shiftrun.Game.Cameras;

/// <summary>The camera spots of the lobby: the overview and one per classroom character.</summary>
public enum TypeScreenCam
{
    MainLobby = 0,
    Teacher = 1,
    Smile = 2,
    Skeleton = 3,
    ElderMan = 4,
    Zombie = 5,
    ZombiePig = 6,
    Creeper = 7,
    Wither = 8,
}
