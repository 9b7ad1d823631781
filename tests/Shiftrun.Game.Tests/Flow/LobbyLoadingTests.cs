/*
 * Drives a GameRun through app start and one or more lobby loads, then reads back the game state,
 * the screens shown, the camera, the featured character and the preferences. Start only boots the
 * game, StartInLobby goes on until the first lobby is up, and ReloadLobby makes the next visit of
 * the same run. What a later visit shows depends on the state it is reached from: after a finished
 * level it opens the classroom, while straight from LOBBY it keeps the main lobby. Data passes
 * from one launch to the next through a MemoryPreferences handed to both runs.
 */
using Shiftrun.Engine;
using Shiftrun.Game.Audio;
using Shiftrun.Game.Content.Scenes;
using Shiftrun.Game.Data;
using Shiftrun.Game.Flow;
using Shiftrun.Game.Lobby;

namespace Shiftrun.Game.Tests.Flow;

public class LobbyLoadingTests
{
    [Fact]
    public void Start_loads_the_lobby_behind_the_loading_cover_and_the_lobby_reporting_in_enters_LOBBY()
    {
        using var run = new GameRun();
        run.Start();
        var gm = run.GameManager;
        Assert.False(Log.DiagnosticsEnabled);
        Assert.Equal(GameState.NONE, run.State);

        // One frame is enough to begin the load but not to finish it, so the cover is up while no
        // controller is registered yet.
        run.Host.Step();
        Assert.True(gm.IsLevelLoading);
        Assert.True(gm.UiController.Loading.ActiveSelf);
        Assert.Null(gm.CurrentLevelManager);

        // The load takes a number of frames this test does not fix, so it waits for the lobby's
        // controller instead of counting.
        run.RunUntil(() => run.Lobby != null);

        var lobbyScene = run.World.Scenes.GetLoaded(BuildList.Lobby);
        Assert.NotNull(lobbyScene);
        Assert.Same(lobbyScene, run.Lobby!.Object.Scene);
        Assert.Equal(GameState.LOBBY, run.State);
        Assert.False(gm.IsLevelLoading);
        Assert.False(gm.UiController.Loading.ActiveSelf);
        Assert.False(gm.ObjLighting!.ActiveSelf);
        Assert.Equal(0, SoundManager.Instance!.CurrentBgmIndex);
    }

    [Fact]
    public void The_first_lobby_visit_shows_the_main_lobby_with_the_overview_camera_and_features_the_teacher()
    {
        using var run = new GameRun();
        var lobby = run.StartInLobby();
        var gm = run.GameManager;

        Assert.Equal(["UiMainLobby"], run.ScreensShown);
        Assert.True(gm.UiController.UiMainLobby.IsShow);
        Assert.True(gm.UiController.UiMainLobby.Object.ActiveSelf);
        Assert.False(lobby.UiClass.IsShow);
        Assert.Equal(gm.MainCamera.transCamMain!.Position, gm.MainCamera.Transform.Position);
        Assert.Equal(TypeCharacter.Teacher, gm.TypeCharacter);
        Assert.Equal(1, run.Prefs.GetInt(Helper.StartSelect));
        Assert.True(gm.PlayerDataManager.GetUnlockCharacter((int)TypeCharacter.Teacher));
    }

    [Fact]
    public void A_later_lobby_visit_in_the_same_run_opens_the_classroom_at_the_featured_characters_spot()
    {
        using var run = new GameRun(seed: 5);
        var firstLobby = run.StartInLobby();
        var gm = run.GameManager;
        // The lobby's own controller is started and ended as a level here, which moves the state
        // to END_GAME without loading a race.
        gm.StartCurrentLevel();
        firstLobby.result = LevelResult.Lose;
        gm.EndCurrentLevel(LevelResult.Lose);
        Assert.Equal(GameState.END_GAME, run.State);
        // Emptied so that the last entry checked below can only come from the second visit.
        run.ScreensShown.Clear();

        var lobby = run.ReloadLobby();

        Assert.Equal(GameState.LOBBY, run.State);
        Assert.True(firstLobby.IsDestroyed);
        Assert.Single(run.World.Scenes.Loaded, s => s.BuildIndex == BuildList.Lobby);
        Assert.Equal("UiClassmate", run.ScreensShown[^1]);
        Assert.True(lobby.UiClass.IsShow);
        Assert.False(gm.UiController.UiMainLobby.IsShow);
        Assert.NotEqual(TypeCharacter.Teacher, gm.TypeCharacter);
        // Both lookups can give null; a featured character without a camera spot makes the test
        // throw instead of passing quietly.
        var spot = gm.MainCamera.SpotFor(CharacterCameraSpot.For(gm.TypeCharacter)!.Value)!;
        Assert.NotSame(gm.MainCamera.transCamMain, spot);
        run.Host.Run(30); // the camera flies to the spot in 0.5 s
        Assert.Equal(spot.Position, gm.MainCamera.Transform.Position);
    }

    [Fact]
    public void Reaching_the_lobby_while_already_in_LOBBY_keeps_the_main_lobby_screen()
    {
        using var run = new GameRun();
        run.StartInLobby();

        // No level is ended between the two loads, so the lobby is reached with the state still
        // LOBBY.
        var lobby = run.ReloadLobby();

        Assert.Equal(GameState.LOBBY, run.State);
        Assert.True(run.GameManager.UiController.UiMainLobby.IsShow);
        Assert.False(lobby.UiClass.IsShow);
    }

    [Fact]
    public void Every_classroom_character_is_featured_once_before_any_repeats()
    {
        using var run = new GameRun(seed: 3);
        var lobby = run.StartInLobby();
        var gm = run.GameManager;
        // The first visit has already featured one character, so the loop below starts at 1 and
        // adds seven more to make eight.
        var featured = new List<TypeCharacter> { gm.TypeCharacter };

        for (int i = 1; i < 8; i++)
        {
            lobby.SelectCharacter();
            featured.Add(gm.TypeCharacter);
        }

        Assert.Equal(TypeCharacter.Teacher, featured[0]);
        // Sorting both sides compares them regardless of draw order; a character drawn twice or
        // left out makes the lists differ.
        Assert.Equal(Enum.GetValues<TypeCharacter>().OrderBy(c => c), featured.OrderBy(c => c));
        Assert.All(featured, c => Assert.True(gm.PlayerDataManager.GetUnlockCharacter((int)c)));
        Assert.Empty(gm.ListCharacterToPlays);

        // The list of characters still to play is empty now, so this ninth pick refills it with
        // all eight and takes one out, leaving 7.
        lobby.SelectCharacter();
        Assert.Equal(7, gm.ListCharacterToPlays.Count);
        Assert.DoesNotContain((int)gm.TypeCharacter, gm.ListCharacterToPlays);
    }

    [Fact]
    public void The_first_launch_marks_the_app_opened_and_resets_the_zoo_cages_and_a_later_launch_keeps_them()
    {
        var prefs = new Shiftrun.Engine.Storage.MemoryPreferences();
        var cages = GameRun.Content.CharacterConfig.coinCages;
        Assert.NotEmpty(cages);
        // The first run is disposed before the second is built, leaving the preferences as the
        // only link between the launches.
        using (var first = new GameRun(prefs: prefs))
        {
            first.Start();
            Assert.Equal(1, prefs.GetInt(Helper.IsFirstOpen));
            for (int n = 0; n < cages.Length; n++)
            {
                // The default of −1 tells a key that was never written from a stored 0.
                Assert.Equal(cages[n].costCount[0], prefs.GetInt(Helper.KeyCostNow(n), -1));
                Assert.Equal(0, prefs.GetInt(Helper.KeyCountAnimalNow(n), -1));
            }
        }

        // A stored count of 2 differs from the 0 a reset writes, so a second reset would show up
        // below.
        prefs.SetInt(Helper.KeyCountAnimalNow(0), 2);
        prefs.SetInt(Helper.KeyCostNow(0), 999);
        using var second = new GameRun(prefs: prefs);
        second.Start();

        Assert.Equal(2, prefs.GetInt(Helper.KeyCountAnimalNow(0)));
        Assert.Equal(999, prefs.GetInt(Helper.KeyCostNow(0)));
    }

    [Fact]
    public void The_game_manager_reads_the_saved_progress_record_when_created()
    {
        var prefs = new Shiftrun.Engine.Storage.MemoryPreferences();
        // The two numbers differ, so reading one in place of the other would fail.
        prefs.SetString(Helper.DataLevel, new DataLevel { level = 6, displayLevel = 9 }.ToJson());
        using var run = new GameRun(prefs: prefs);

        run.Start();

        Assert.Equal(6, run.GameManager.CurrentLevel);
        Assert.Equal(9, run.GameManager.DataLevel.displayLevel);
    }
}
