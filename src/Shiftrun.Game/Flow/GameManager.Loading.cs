using Shiftrun.Engine;
using Shiftrun.Game.Data;

namespace Shiftrun.Game.Flow;

// Scene loading: one content scene (lobby, race level or zoo) at a time on top of the main scene.
public sealed partial class GameManager
{
    /// <summary>Makes the main lobby screen's Play button visible again; bound by the main lobby screen when it has one.</summary>
    public Action? ShowPlayButton;

    // A load asked for while another is under way is ignored: the first one wins (late video callbacks, double taps).

    /// <summary>Unloads the content scene and loads the lobby additively behind the loading cover.</summary>
    public void LoadLobby()
    {
        if (IsLevelLoading) return;
        BeginLoad();
        World.Scenes.LoadAsync(LobbyBuildIndex);
        uiController.OpenLoading(true);
    }

    /// <summary>Unloads the content scene and loads the bonus scene (the zoo) behind the loading cover.</summary>
    public void LoadLevelBonus()
    {
        if (IsLevelLoading) return;
        BeginLoad();
        World.Scenes.LoadAsync(bonusLevelIndex);
        uiController.OpenLoading(true);
    }

    /// <summary>
    /// Unloads the content scene and loads the race level of the progress record. A level without a race scene
    /// of its own, or the last scene, gives one of the last two scenes at random.
    /// </summary>
    public void LoadLevel()
    {
        if (IsLevelLoading) return;
        BeginLoad();
        int buildIndex = GetCurrentLevelBuildIndex(DataLevel);
        if (!IsLoadableLevelIndex(buildIndex)) buildIndex = OneOfTheLastTwoScenes();
        World.Scenes.LoadAsync(buildIndex);
        ShowPlayButton?.Invoke();
        uiController.OpenLoading(true);
    }

    /// <summary>The build index of the record's level; only normal-level records pick a race scene.</summary>
    public int GetCurrentLevelBuildIndex(DataLevel dataLevel)
    {
        if (dataLevel.levelType != LevelType.NormalLevel)
            throw new ArgumentOutOfRangeException(nameof(dataLevel), dataLevel.levelType, "Only a NormalLevel record picks a race scene.");
        return dataLevel.level + levelStartIndex;
    }

    /// <summary>A race scene other than the last one; the indices below the race levels hold the lobby, zoo and spare scenes.</summary>
    bool IsLoadableLevelIndex(int buildIndex) => buildIndex >= levelStartIndex && buildIndex < World.Scenes.BuildCount - 1;

    /// <summary>A draw of 0 gives the last scene, 1 the one before it.</summary>
    int OneOfTheLastTwoScenes()
    {
        int sceneCount = World.Scenes.BuildCount;
        return World.Random.Range(0, 2) == 0 ? sceneCount - 1 : sceneCount - 2;
    }

    void BeginLoad()
    {
        IsLevelLoading = true;
        UnloadContentScenes();
        currentLevelManager = null;
    }

    /// <summary>Every loaded scene but the main one goes, so only one content scene is ever up.</summary>
    void UnloadContentScenes()
    {
        var loaded = World.Scenes.Loaded;
        for (int i = 0; i < loaded.Count; i++)
            if (loaded[i].BuildIndex != 0) World.Scenes.UnloadAsync(loaded[i].BuildIndex);
    }

    /// <summary>The lobby's controller reports in when its scene starts.</summary>
    public void OnLevelFinishedLoadingLobby(GameController levelManager)
    {
        currentLevelManager = levelManager;
        uiController.UiMainLobby.Show(true, true);
        UI.SavingOffNotice.ShowIn(uiController.UiMainLobby, World.Prefs);
        GameStateController.ChangeState(GameState.LOBBY);
        uiController.OpenLoading(false);
        IsLevelLoading = false;
        ObjLighting?.SetActive(false);
    }

    /// <summary>
    /// A race level's controller reports in during its set-up: the lighting goes on, the pre-start screen shows
    /// and the display-level overrides are applied to the level's tuning before the runner reads it.
    /// </summary>
    public void OnLevelFinishedLoading(GameController levelManager)
    {
        ObjLighting?.SetActive(true);
        currentLevelManager = levelManager;
        uiController.OpenLoading(false);
        IsLevelLoading = false;
        uiController.UiPrestart.Show(true, true);
        uiController.Init();
        if (levelManager.dataGame != null) ApplyDisplayLevelOverrides(levelManager.dataGame);
    }

    void ApplyDisplayLevelOverrides(DataGame dataGame)
    {
        if (DisplayLevelOverrides.Apply(dataGame, DataLevel.displayLevel)) SetLevel1();
    }
}
