/*
 * Checks how race levels, the lobby and the zoo replace one another: which scenes stay loaded,
 * when the loading flag and cover go away, and which scene a saved level number leads to. Tests
 * usually seed a progress record, start in the lobby and load through the LevelRun and GameRun
 * helpers, which step frames until a new controller has registered. The main scene stays loaded
 * beside the current content scene. The zoo registers no controller, so its test waits for the
 * loading flag instead.
 */
using Shiftrun.Game.Content.Scenes;
using Shiftrun.Game.Data;
using Shiftrun.Game.Flow;

namespace Shiftrun.Game.Tests.Flow;

public class LevelLoadingTests
{
    [Fact]
    public void A_level_loaded_from_the_lobby_replaces_it_and_is_loading_until_its_controller_reports_in()
    {
        // Level 6 and display level 4 differ on purpose: a scene picked by the display level would
        // fail the build index check.
        using var run = new GameRun(prefs: LevelRun.SavedProgress(level: 6, displayLevel: 4, maxReached: 6));
        var lobby = run.StartInLobby();
        var gm = run.GameManager;
        run.ScreensShown.Clear();

        gm.LoadLevel();
        Assert.True(gm.IsLevelLoading);
        Assert.True(gm.UiController.Loading.ActiveSelf);
        Assert.Null(gm.CurrentLevelManager);
        int frames = 0;
        // Steps by hand instead of calling RunUntil, so that the flag and the scene count are
        // checked before each frame of the load.
        while (run.Race() == null)
        {
            Assert.True(gm.IsLevelLoading, $"IsLevelLoading was cleared before the level reported in (frame {frames}).");
            // The main scene is left out of the count, as it stays loaded throughout. The old
            // content scene has to be gone by the time the new one is listed.
            Assert.True(run.World.Scenes.Loaded.Count(s => s.BuildIndex != BuildList.Main) <= 1, "Two content scenes were loaded at once.");
            run.Host.Step();
            Assert.True(++frames < 20, "The level never reported in.");
        }

        var race = run.Race()!;
        Assert.False(gm.IsLevelLoading);
        Assert.False(gm.UiController.Loading.ActiveSelf);
        Assert.True(lobby.IsDestroyed);
        Assert.Equal([BuildList.Main, BuildList.LevelBuildIndex(6)], run.World.Scenes.Loaded.Select(s => s.BuildIndex));
        Assert.Equal(BuildList.LevelBuildIndex(6), race.BuildIndex());
        Assert.True(gm.ObjLighting!.ActiveSelf);
        Assert.True(gm.UiController.UiPrestart.IsShow);
        Assert.Equal(["UiPrestart"], run.ScreensShown);
        // Loading does not change the game state; the race begins only with StartCurrentLevel.
        Assert.Equal(GameState.LOBBY, run.State);
    }

    [Theory]
    [InlineData(1, 1, 3, true)]
    [InlineData(3, 2, 3, false)]
    [InlineData(10, 1, 5, false)]
    [InlineData(25, 2, 8, false)]
    public void A_race_level_is_set_up_from_its_catalogue_entry_with_the_shared_tuning(int level, int players, int traps, bool tutorial)
    {
        using var run = new GameRun(prefs: LevelRun.SavedProgress(level, displayLevel: 2, maxReached: level));
        run.StartInLobby();

        var race = run.LoadRaceLevel();

        Assert.Equal(players, race.numberPlayer);
        Assert.Equal(traps, race.numberTrap);
        Assert.Equal(tutorial, race.isTutorial);
        // The race holds the same instance as the run's content, not a copy, so a change to the
        // tuning reaches both.
        Assert.Same(run.RunContent.DataGame, race.dataGame);
        Assert.Equal(LevelResult.NotDecided, race.result);
        Assert.False(race.isStartGame);
    }

    [Fact]
    public void Play_starts_the_race_of_a_loaded_level()
    {
        using var run = new GameRun(prefs: LevelRun.SavedProgress(level: 4, displayLevel: 3, maxReached: 4));
        run.StartInLobby();
        var race = run.LoadRaceLevel();

        run.GameManager.StartCurrentLevel();

        Assert.True(race.isStartGame);
        Assert.Equal(GameState.IN_GAME, run.State);
    }

    [Fact]
    public void Going_back_to_the_lobby_unloads_the_level_and_switches_the_lighting_off()
    {
        using var run = new GameRun();
        run.StartInLobby();
        var race = run.LoadRaceLevel();
        run.EndRace(LevelResult.Lose);

        var lobby = run.ReloadLobby();

        Assert.True(race.IsDestroyed);
        Assert.Equal([BuildList.Main, BuildList.Lobby], run.World.Scenes.Loaded.Select(s => s.BuildIndex));
        Assert.False(run.GameManager.ObjLighting!.ActiveSelf);
        Assert.Same(lobby, run.GameManager.CurrentLevelManager);
    }

    [Fact]
    public void The_zoo_loads_without_a_level_controller_ends_its_own_load_and_leaves_the_game_states_still()
    {
        using var run = new GameRun();
        run.StartInLobby();
        var gm = run.GameManager;
        var race = run.LoadRaceLevel();
        run.EndRace(LevelResult.Win);
        // Attached once the race has ended, so it counts ticks of the state that stays current in
        // the zoo.
        var endGame = new CountingAction(run.States.endGameState);
        run.States.endGameState.AddAction(endGame);
        int playButtonShown = 0;
        gm.ShowPlayButton = () => playButtonShown++;

        gm.LoadLevelBonus();
        Assert.True(gm.IsLevelLoading);
        // Waiting for a controller would time out here, so the cleared flag marks the end of the
        // load.
        run.RunUntil(() => !gm.IsLevelLoading);
        // Gives the machine five frames in which a tick would show up in the counters.
        run.Host.Run(5);

        Assert.True(race.IsDestroyed);
        Assert.Equal([BuildList.Main, BuildList.Zoo], run.World.Scenes.Loaded.Select(s => s.BuildIndex));
        Assert.Null(gm.CurrentLevelManager);
        Assert.False(gm.UiController.Loading.ActiveSelf);
        Assert.Equal(1, playButtonShown);
        Assert.Equal(GameState.END_GAME, run.State);
        Assert.Equal(0, endGame.Updates);
        Assert.Equal(0, endGame.LateUpdates);
        Assert.Equal(0, endGame.FixedUpdates);
        Assert.NotEqual(BuildList.Lobby, gm.bonusLevelIndex);
    }

    [Fact]
    public void Loading_a_level_shows_the_main_lobby_play_button_again()
    {
        using var run = new GameRun();
        run.StartInLobby();
        int playButtonShown = 0;
        run.GameManager.ShowPlayButton = () => playButtonShown++;

        run.GameManager.LoadLevel();

        Assert.Equal(1, playButtonShown);
    }

    [Fact]
    public void A_lost_race_retried_loads_the_same_level_again()
    {
        using var run = new GameRun(prefs: LevelRun.SavedProgress(level: 5, displayLevel: 4, maxReached: 5));
        run.StartInLobby();
        var first = run.LoadRaceLevel();
        run.EndRace(LevelResult.Lose);

        // Both controllers come from the same scene, so the helper waits for a different instance,
        // not a different index.
        var retry = run.LoadRaceLevel();

        Assert.True(first.IsDestroyed);
        Assert.Equal(first.BuildIndex(), retry.BuildIndex());
        Assert.Equal(5, run.GameManager.CurrentLevel);
        Assert.Equal(GameState.END_GAME, run.State);
        run.GameManager.StartCurrentLevel();
        Assert.Equal(GameState.IN_GAME, run.State);
    }

    /// <summary>
    /// The highest level reached is saved as 1 in all cases, so level 30 also shows that this value
    /// does not hold back the choice of scene.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(30, 30)]
    public void A_level_with_a_race_scene_below_the_last_loads_its_own_scene(int level, int loadedLevel)
    {
        using var run = new GameRun(prefs: LevelRun.SavedProgress(level, displayLevel: 2, maxReached: 1));
        run.StartInLobby();

        var race = run.LoadRaceLevel();

        Assert.Equal(BuildList.LevelBuildIndex(loadedLevel), race.BuildIndex());
    }

    /// <summary>The last level (31), levels past it and levels whose index falls on the lobby, zoo or spare scene.</summary>
    [Theory]
    [InlineData(31)]
    [InlineData(32)]
    [InlineData(100)]
    [InlineData(-1)]
    [InlineData(-3)]
    [InlineData(-50)]
    public void A_level_without_a_loadable_race_scene_loads_one_of_the_last_two_scenes_at_random(int level)
    {
        // One run shows only one random pick. Twelve seeds are gathered in a set, which drops
        // repeats and must end up holding both scenes.
        var loaded = new HashSet<int>();
        for (int seed = 1; seed <= 12; seed++)
        {
            using var run = new GameRun(seed, LevelRun.SavedProgress(level, displayLevel: 2, maxReached: 1));
            run.StartInLobby();
            var race = run.LoadRaceLevel();
            loaded.Add(race.BuildIndex());
            // The saved level number is kept even though the scene of another level is played.
            Assert.Equal(level, run.GameManager.CurrentLevel);
        }

        // Level scenes follow the LevelStart other scenes. With level 31 the last and level 0 at
        // index 4, the count is 36 and the expected indexes are 34 and 35, the scenes of levels 30
        // and 31.
        int sceneCount = GameRun.Content.Levels.levels.Count + BuildList.LevelStart;
        Assert.Equal([sceneCount - 2, sceneCount - 1], loaded.Order());
    }

    [Theory]
    [InlineData(LevelType.Bonus)]
    [InlineData(LevelType.Tutorial)]
    public void Only_a_normal_level_record_picks_a_race_scene(LevelType type)
    {
        using var run = new GameRun();
        run.StartInLobby();

        Assert.Throws<ArgumentOutOfRangeException>(() =>
            run.GameManager.GetCurrentLevelBuildIndex(new DataLevel { level = 3, levelType = type }));
        // The level type is not set, so a record counts as normal by default. Level 3 at index 7
        // puts level 0 at index 4.
        Assert.Equal(7, run.GameManager.GetCurrentLevelBuildIndex(new DataLevel { level = 3 }));
    }
}
