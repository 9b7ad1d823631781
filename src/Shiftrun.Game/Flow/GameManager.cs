using System.Collections;
using Shiftrun.Engine;
using Shiftrun.Game.Cameras;
using Shiftrun.Game.Data;
using Shiftrun.Game.Lobby;
using Shiftrun.Game.UI;

namespace Shiftrun.Game.Flow;

/// <summary>
/// The one long-lived controller of the game, in the main scene: owns the game state machine, the wallet
/// and the progress record, loads the content scenes and keeps the loaded scene's controller.
/// Scene loading is in GameManager.Loading.cs, the level progression in GameManager.Progression.cs.
/// </summary>
public sealed partial class GameManager : Behaviour
{
    /// <summary>Name of the on-screen stick that pause and resume switch.</summary>
    public const string MAIN_JOYSTICK = "Movement";
    public const int LobbyBuildIndex = 1;

    public static GameManager Instance { get; private set; } = null!;

    // ---- scene data ----
    public UiController uiController = null!;
    public CameraController mainCamera = null!;
    public PlayerDataManager playerDataManager = null!;
    /// <summary>Build index of the bonus scene (the zoo).</summary>
    public int bonusLevelIndex = 1;
    /// <summary>Build index of race level 0; level N is at this index plus N.</summary>
    public int levelStartIndex = 4;
    /// <summary>First level number of the repeat pool; may be lowered at run time.</summary>
    public int loopLevelMin = 5;
    /// <summary>Win celebration effect.</summary>
    public Template? fxWinTemplate;
    public DataTextureSkin? dataTextureSkin;
    /// <summary>Reusable win effect instance, when the scene has one.</summary>
    public SceneObject? objFxWin;
    /// <summary>Draw state of the two-player levels (kept in memory only).</summary>
    public DataRateLevel DataRateLevel = new();
    public int Number_Add_Rate;
    public int rate_2Player;
    /// <summary>Zoo catalogue.</summary>
    public CharacterConfig? characterConfig;
    /// <summary>Template of the flying coin icon (a <see cref="MoveCoinUI"/>).</summary>
    public Template? coinUI;
    /// <summary>Where flying coin icons go (the coin counter).</summary>
    public Transform? imgCoin;
    /// <summary>Parent of the flying coin icons.</summary>
    public Transform? parentCoin;
    /// <summary>Template of the zoo's 3D flying coin.</summary>
    public Template? coinModel;
    /// <summary>Lighting rig of the race levels: on when a race level reports in, off in the lobby.</summary>
    public SceneObject? ObjLighting;

    // ---- run state ----
    GameController? currentLevelManager;
    /// <summary>Repeat pool of level numbers, built on first need.</summary>
    public List<int> loopLevels = new();
    /// <summary>The classroom character featured in the lobby this visit.</summary>
    public TypeCharacter TypeCharacter;
    /// <summary>Classroom characters not yet featured in this run.</summary>
    public List<int> ListCharacterToPlays = new();
    /// <summary>Finds the on-screen stick by name; the UI work may replace the default search.</summary>
    public Func<string, IJoystick?> JoystickLookup = FindJoystick;

    /// <summary>The loaded lobby or race scene's controller, or none (none while the zoo is up).</summary>
    public GameController? CurrentLevelManager { get => currentLevelManager; set => currentLevelManager = value; }
    /// <summary>True from the start of a scene load until the new scene reports in.</summary>
    public bool IsLevelLoading { get; set; }
    public DataLevel DataLevel { get; private set; } = new();
    public GameFSM GameStateController { get; private set; } = null!;
    public Profile Profile { get; private set; } = null!;

    public int CurrentLevel => DataLevel.level;
    public PlayerDataManager PlayerDataManager => playerDataManager;
    public CameraController MainCamera => mainCamera;
    public UiController UiController => uiController;

    protected override void OnCreate()
    {
        Instance = this;
        GameStateController = new GameFSM(this);
        Profile = new Profile(playerDataManager);
        // The engine's tweens need no set-up.
        Log.DiagnosticsEnabled = false;
        DataLevel = playerDataManager.GetDataLevel();
        if (World.Prefs.GetInt(Helper.IsFirstOpen, 0) == 0)
        {
            World.Prefs.SetInt(Helper.IsFirstOpen, 1);
            characterConfig?.ResetCoinCages(World.Prefs);
        }
    }

    protected override void OnStart()
    {
        LoadLobby();
        uiController.Init();
    }

    // The game state machine runs only while a content scene's controller is registered.
    protected override void OnUpdate() { if (currentLevelManager.IsAlive()) GameStateController.Update(); }
    protected override void OnLateUpdate() { if (currentLevelManager.IsAlive()) GameStateController.LateUpdate(); }
    protected override void OnFixedUpdate() { if (currentLevelManager.IsAlive()) GameStateController.FixedUpdate(); }

    // ---- game states ----

    /// <summary>Play on the pre-start screen: the level controller starts the race, the game enters IN_GAME.</summary>
    public void StartCurrentLevel()
    {
        currentLevelManager?.OnStartGame();
        GameStateController.ChangeState(GameState.IN_GAME);
    }

    /// <summary>
    /// The race is over: enters END_GAME, then a win advances and saves the progress record, so the win screen
    /// still sees the display level of the race just won. A second call while already in END_GAME advances nothing.
    /// </summary>
    public void EndCurrentLevel(LevelResult result)
    {
        bool entering = GameStateController.CurrentGameState != GameState.END_GAME;
        GameStateController.ChangeState(GameState.END_GAME);
        if (result == LevelResult.Win && entering) IncreaseLevel(DataLevel);
    }

    /// <summary>Ends the level half a second (scaled time) from now.</summary>
    public void DelayedEndgame(LevelResult result) => StartRoutine(EndgameAfterDelay(result));

    IEnumerator EndgameAfterDelay(LevelResult result)
    {
        yield return Engine.Routines.Wait.Seconds(0.5f);
        EndCurrentLevel(result);
    }

    public void Revive() => GameStateController.ChangeState(GameState.REVIVE);

    /// <summary>Stops time and the on-screen stick.</summary>
    public void Pause()
    {
        World.Time.Scale = 0f;
        var joystick = JoystickLookup(MAIN_JOYSTICK);
        if (joystick != null) joystick.Enabled = false;
    }

    /// <summary>Restarts time; the stick comes back except in the lobby and at the end of a race.</summary>
    public void Resume()
    {
        World.Time.Scale = 1f;
        // In the zoo the stick comes back whatever the game state.
        if (Zoo.ZooController.Instance is { } zoo && zoo.World == World && zoo.walker.IsAlive()) { zoo.walker!.SetStick(true); return; }
        var state = GameStateController.CurrentGameState;
        if (state == GameState.LOBBY || state == GameState.END_GAME) return;
        var joystick = JoystickLookup(MAIN_JOYSTICK);
        if (joystick != null) joystick.Enabled = true;
    }

    static IJoystick? FindJoystick(string name)
    {
        foreach (var joystick in World.Current.FindAll<IJoystick>(includeInactive: true))
            if (joystick is Component component && component.Name == name) return joystick;
        return null;
    }

    // ---- ads ----

    public void ShowBannerAds() => Services.AdManager.Instance?.ShowBanner(bannerId: 1);

    public void ShowInterAds(string _placement) => Services.AdManager.Instance?.ShowInterstitial(_placement, Services.AdManager.Interstitial);

    // ---- shared effects ----

    /// <summary>
    /// Creates <paramref name="numCoin"/> + 1 flying coin icons under <see cref="parentCoin"/>, each aimed at
    /// <see cref="imgCoin"/>; they fly there and hide (they are not pooled: the win screen's coins are).
    /// </summary>
    public void CreateCoinUI(int numCoin)
    {
        if (coinUI == null)
        {
            Log.Warning("GameManager has no coin icon template.");
            return;
        }
        for (int i = 0; i <= numCoin; i++)
        {
            var coin = coinUI.Instantiate<MoveCoinUI>(parentCoin);
            coin.finishPosition = imgCoin;
        }
    }
}
