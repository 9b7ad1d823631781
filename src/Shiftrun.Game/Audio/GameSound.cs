namespace Shiftrun.Game.Audio;

/// <summary>Music and looping sounds the sound manager plays and stops by name.</summary>
public enum GameSound
{
    BGM = 0,
    BGM_BONUS = 1,
    BGM_BONUS_2 = 2,
    Footstep = 3,
    Spin = 4,
    Lobby = 5,
}
