namespace Shiftrun.Game.Flow;

/// <summary>The states of the game state machine; the values are its state ids.</summary>
public enum GameState
{
    NONE = 0,
    LOBBY = 1,
    REVIVE = 2,
    IN_GAME = 3,
    END_GAME = 4,
}
