using Common.FSM;

namespace Shiftrun.Game.Flow;

/// <summary>The game-level state machine: lobby, in-game, end-game and revive.</summary>
public sealed class GameFSM : FSM
{
    public readonly FSMState lobbyGameState;
    public readonly LobbyAction lobbyGameAction;
    public readonly FSMState inGameState;
    public readonly InGameAction inGameAction;
    public readonly FSMState endGameState;
    public readonly EndgameAction endGameAction;
    public readonly FSMState reviveGameState;
    public readonly ReviveAction reviveGameAction;

    /// <summary>The state last asked for; set after the change, so exit and enter handlers see the previous one.</summary>
    public GameState CurrentGameState { get; private set; } = GameState.NONE;

    public GameFSM(GameManager gameController) : base("Game FSM")
    {
        lobbyGameState = AddState((int)GameState.LOBBY)!;
        inGameState = AddState((int)GameState.IN_GAME)!;
        endGameState = AddState((int)GameState.END_GAME)!;
        reviveGameState = AddState((int)GameState.REVIVE)!;

        lobbyGameAction = new LobbyAction(gameController, lobbyGameState);
        inGameAction = new InGameAction(gameController, inGameState);
        endGameAction = new EndgameAction(gameController, endGameState);
        reviveGameAction = new ReviveAction(gameController, reviveGameState);

        lobbyGameState.AddAction(lobbyGameAction);
        inGameState.AddAction(inGameAction);
        endGameState.AddAction(endGameAction);
        reviveGameState.AddAction(reviveGameAction);
    }

    /// <summary>
    /// Changes to <paramref name="state"/> unless it is already current; NONE is ignored. Asking for the lobby while
    /// already in it (a lobby reloaded from a race's pre-start screen) sets the main lobby up again.
    /// </summary>
    public void ChangeState(GameState state)
    {
        if (state == CurrentGameState)
        {
            if (state == GameState.LOBBY) lobbyGameAction.OnLobbyReloaded();
            return;
        }
        FSMState? target = state switch
        {
            GameState.LOBBY => lobbyGameState,
            GameState.REVIVE => reviveGameState,
            GameState.IN_GAME => inGameState,
            GameState.END_GAME => endGameState,
            _ => null,
        };
        if (target == null) return;
        ChangeToState(target);
        CurrentGameState = state;
    }
}
