using Common.FSM;
using Shiftrun.Game.Audio;
using Shiftrun.Game.Cameras;
using Shiftrun.Game.Lobby;

namespace Shiftrun.Game.Flow;

/// <summary>Lobby state: lobby music, the lesson's character, and the main lobby or the classroom screen.</summary>
public sealed class LobbyAction : FSMAction
{
    readonly GameManager gameManager;

    /// <summary>True until the first lobby visit of this run has been entered.</summary>
    public bool isFistJoinLobby = true;

    public LobbyAction(GameManager gameManager, FSMState owner) : base(owner) => this.gameManager = gameManager;

    public override void OnEnter()
    {
        base.OnEnter();
        SoundManager.Instance?.PlayBGM(0);
        var lobby = gameManager.CurrentLevelManager as LobbyManager;
        lobby?.SelectCharacter();
        var ui = gameManager.UiController;
        if (isFistJoinLobby)
        {
            ui.UiMainLobby.Show(true, true);
            gameManager.MainCamera.Move(TypeScreenCam.MainLobby);
        }
        else
        {
            ui.UiMainLobby.Show(false, true);
            OnJoinClass(lobby);
        }
        isFistJoinLobby = false;
    }

    /// <summary>
    /// The lobby scene loaded again without leaving the lobby state (BACK on the pre-start screen): the new scene's
    /// character, the lobby music and the main lobby with its camera spot, as on the first visit.
    /// </summary>
    public void OnLobbyReloaded()
    {
        var sound = SoundManager.Instance;
        if (sound != null && (sound.CurrentBgmIndex != 0 || !sound.bgMusic.IsPlaying)) sound.PlayBGM(0);
        (gameManager.CurrentLevelManager as LobbyManager)?.SelectCharacter();
        gameManager.UiController.UiMainLobby.Show(true, true);
        // The race's runner is no longer followed: the lobby camera flies between its spots.
        gameManager.MainCamera.target = null;
        gameManager.MainCamera.Move(TypeScreenCam.MainLobby);
    }

    public override void OnExit()
    {
        base.OnExit();
        SoundManager.Instance?.StopSound(GameSound.Lobby);
    }

    /// <summary>Later visits go straight to the classroom, looking at the lesson's character.</summary>
    void OnJoinClass(LobbyManager? lobby)
    {
        lobby?.UiClass.Show(true, true);
        var spot = CharacterCameraSpot.For(gameManager.TypeCharacter);
        if (spot.HasValue) gameManager.MainCamera.Move(spot.Value);
    }
}
