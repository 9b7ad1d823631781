/*
 * Drives the game's state machine through the game manager and observes the effects: states
 * entered, screens shown, music, analytics, pausing and ticks. Tests start in the lobby, and many
 * then swap its controller for a counting one, which lets a race start and end without loading a
 * level. Counting or probing actions are attached to a state before the transition they are meant
 * to see. Analytics go through a static service, so the constructor installs a recorder for each
 * test and Dispose removes it.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Game.Audio;
using Shiftrun.Game.Data;
using Shiftrun.Game.Flow;
using Shiftrun.Game.Runners;
using Shiftrun.Game.Services;
using Shiftrun.Game.UI;

namespace Shiftrun.Game.Tests.Flow;

public class GameStateTests : IDisposable
{
    readonly RecordingAnalytics analytics = new();

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each one begins with an
    /// empty event list.
    /// </summary>
    public GameStateTests() => Analytics.Service = analytics;

    public void Dispose() => Analytics.Service = null;

    sealed class RecordingAnalytics : IAnalyticsService
    {
        public List<string> Events { get; } = new();
        public void LogEvent(string name) => Events.Add(name);
    }

    /// <summary>
    /// The progress is stored before the run is created, so the game finds it on start. Level 3
    /// stays fixed while the display level varies, which shows which of the two a result depends
    /// on.
    /// </summary>
    static GameRun RunWithDisplayLevel(int displayLevel)
    {
        var prefs = new Shiftrun.Engine.Storage.MemoryPreferences();
        prefs.SetString(Helper.DataLevel, new DataLevel { level = 3, displayLevel = displayLevel }.ToJson());
        return new GameRun(prefs: prefs);
    }

    /// <summary>Swaps the lobby's controller for a counting race controller, as a loaded race level would be.</summary>
    static CountingController RegisterRaceController(GameRun run)
    {
        var controller = new SceneObject(run.World, "GameController").AddComponent<CountingController>();
        // Replacing the registered controller makes the manager's start and end calls reach this
        // one, and run.Lobby becomes null because the controller is no longer a LobbyManager.
        run.GameManager.CurrentLevelManager = controller;
        return controller;
    }

    [Fact]
    public void Requesting_IN_GAME_twice_starts_the_level_twice_but_enters_the_state_once()
    {
        using var run = new GameRun();
        run.StartInLobby();
        var controller = RegisterRaceController(run);
        var inGame = new CountingAction(run.States.inGameState);
        run.States.inGameState.AddAction(inGame);

        run.GameManager.StartCurrentLevel();
        run.GameManager.StartCurrentLevel();

        // The second request still reaches the controller, although the state machine is already
        // in IN_GAME and doesn't enter it again.
        Assert.Equal(2, controller.StartGameCalls);
        Assert.Equal(1, inGame.Enters);
        Assert.Equal(GameState.IN_GAME, run.State);
    }

    [Fact]
    public void Exit_and_enter_handlers_still_see_the_previous_game_state()
    {
        using var run = new GameRun();
        run.StartInLobby();
        var seen = new List<GameState>();
        var probe = new ProbeAction(run.States.inGameState, () => seen.Add(run.State));
        run.States.inGameState.AddAction(probe);

        // The first change fires the probe on entering IN_GAME, while the state still reads LOBBY.
        // The second fires it on leaving, while it still reads IN_GAME. The current state is
        // therefore updated only after the handlers have run.
        run.States.ChangeState(GameState.IN_GAME);
        run.States.ChangeState(GameState.END_GAME);

        Assert.Equal([GameState.LOBBY, GameState.IN_GAME], seen);
        Assert.Equal(GameState.END_GAME, run.State);
    }

    /// <summary>
    /// Runs the same callback on enter and exit, so one list records both moments in order.
    /// </summary>
    sealed class ProbeAction(Common.FSM.FSMState owner, Action probe) : Common.FSM.FSMAction(owner)
    {
        public override void OnEnter() => probe();
        public override void OnExit() => probe();
    }

    [Fact]
    public void NONE_is_never_entered()
    {
        using var run = new GameRun();
        run.StartInLobby();

        run.States.ChangeState(GameState.NONE);

        Assert.Equal(GameState.LOBBY, run.State);
        // The machine's own numeric state is checked too, so the two views of the current state
        // can't drift apart unnoticed.
        Assert.Equal((int)GameState.LOBBY, run.States.GetCurrentState());
    }

    [Theory]
    [InlineData(7, 2)]
    [InlineData(8, 1)]
    [InlineData(1, 2)]
    public void The_race_plays_track_2_at_odd_display_levels_and_1_at_even_ones_and_stops_it_at_the_end(int displayLevel, int track)
    {
        using var run = RunWithDisplayLevel(displayLevel);
        run.StartInLobby();
        var sound = SoundManager.Instance!;

        run.GameManager.StartCurrentLevel();
        // The expected track equals 1 plus the remainder of the display level divided by 2: 7
        // gives 2 and 8 gives 1.
        Assert.Equal(track, sound.CurrentBgmIndex);

        run.GameManager.EndCurrentLevel(LevelResult.Lose);
        Assert.Equal(SoundManager.NoTrack, sound.CurrentBgmIndex);
    }

    [Theory]
    [InlineData(LevelResult.Win, "UiWin", "level_win_007")]
    [InlineData(LevelResult.Lose, "UiLose", "level_lose_007")]
    public void The_end_of_a_race_opens_the_screen_of_its_result_and_logs_it_with_the_display_level(LevelResult result, string screen, string analyticsEvent)
    {
        using var run = RunWithDisplayLevel(7);
        run.StartInLobby();
        var controller = RegisterRaceController(run);
        run.GameManager.StartCurrentLevel();
        // Drops the screens recorded while reaching the race, so the list below holds only what
        // the ending opened.
        run.ScreensShown.Clear();

        // The result is set on the controller and also passed to the call, so the two sources
        // agree.
        controller.result = result;
        run.GameManager.EndCurrentLevel(result);

        Assert.Equal(GameState.END_GAME, run.State);
        Assert.Equal([screen], run.ScreensShown);
        // The event name ends in the display level padded to three digits, 7 becoming 007; the
        // saved level 3 doesn't appear in it.
        Assert.Equal([analyticsEvent], analytics.Events);
        // The win screen's gold must stay at zero after a loss.
        Assert.Equal(result == LevelResult.Win ? EndgameAction.GOLD_WIN : 0, run.GameManager.UiController.UiWin.gold);
    }

    [Fact]
    public void An_undecided_race_ending_opens_no_screen_and_logs_nothing()
    {
        using var run = new GameRun();
        run.StartInLobby();
        RegisterRaceController(run);
        run.GameManager.StartCurrentLevel();
        run.ScreensShown.Clear();

        run.GameManager.EndCurrentLevel(LevelResult.NotDecided);

        // The state still moves on to END_GAME; an undecided result only suppresses the screen and
        // the event.
        Assert.Equal(GameState.END_GAME, run.State);
        Assert.Empty(run.ScreensShown);
        Assert.Empty(analytics.Events);
    }

    [Fact]
    public void Revive_shows_the_pre_start_screen_and_puts_the_runner_at_its_revive_point()
    {
        using var run = new GameRun();
        run.StartInLobby();
        var controller = RegisterRaceController(run);
        var runner = new SceneObject(run.World, "Runner").AddComponent<Runner>();
        runner.PositionRevive = new Vector3(0, 2, 140);
        // The runner stands well away from its revive point, so matching coordinates later can
        // only come from the move.
        runner.Transform.Position = new Vector3(3, 0, 190);
        controller.player = runner;
        run.GameManager.StartCurrentLevel();
        controller.result = LevelResult.Lose;
        run.GameManager.EndCurrentLevel(LevelResult.Lose);

        run.GameManager.Revive();

        Assert.Equal(GameState.REVIVE, run.State);
        Assert.True(run.GameManager.UiController.UiPrestart.IsShow);
        Assert.Equal(new Vector3(0, 2, 140), runner.Transform.Position);

        run.GameManager.StartCurrentLevel();
        Assert.Equal(GameState.IN_GAME, run.State);
        // Starting after a revive calls StartGame again on the same controller, making two calls
        // in all.
        Assert.Equal(2, controller.StartGameCalls);
    }

    [Fact]
    public void The_delayed_end_of_game_waits_half_a_second_of_game_time_and_stands_still_while_paused()
    {
        using var run = new GameRun();
        run.StartInLobby();
        RegisterRaceController(run);
        run.GameManager.StartCurrentLevel();

        run.GameManager.DelayedEndgame(LevelResult.Lose);
        // Twenty frames fall short of the half second. The 120 paused frames would far exceed it
        // if they counted, and the last 12 bring the running total to 32, enough to pass it.
        run.Host.Run(20);
        Assert.Equal(GameState.IN_GAME, run.State);

        run.GameManager.Pause();
        run.Host.Run(120);
        Assert.Equal(GameState.IN_GAME, run.State);

        run.GameManager.Resume();
        run.Host.Run(12);
        Assert.Equal(GameState.END_GAME, run.State);
    }

    [Theory]
    [InlineData(GameState.LOBBY, false)]
    [InlineData(GameState.END_GAME, false)]
    [InlineData(GameState.IN_GAME, true)]
    [InlineData(GameState.REVIVE, true)]
    public void Pause_stops_time_and_the_stick_and_Resume_gives_the_stick_back_only_during_a_race(GameState state, bool stickBack)
    {
        using var run = new GameRun();
        run.StartInLobby();
        // Pause finds the stick by its object name, so the name constant matters here; a stick
        // named otherwise is left enabled.
        var stick = new SceneObject(run.World, GameManager.MAIN_JOYSTICK).AddComponent<TestJoystick>();
        // The state must be set before Pause, since Resume decides by the current state whether to
        // enable the stick again.
        run.States.ChangeState(state);

        run.GameManager.Pause();
        Assert.Equal(0f, run.World.Time.Scale);
        Assert.False(stick.Enabled);

        run.GameManager.Resume();
        Assert.Equal(1f, run.World.Time.Scale);
        Assert.Equal(stickBack, stick.Enabled);
    }

    [Fact]
    public void Pause_leaves_a_stick_of_another_name_alone()
    {
        using var run = new GameRun();
        run.StartInLobby();
        var other = new SceneObject(run.World, "Aim").AddComponent<TestJoystick>();

        run.GameManager.Pause();

        Assert.True(other.Enabled);
    }

    [Fact]
    public void The_game_state_machine_is_ticked_only_while_a_level_controller_is_registered()
    {
        using var run = new GameRun();
        run.StartInLobby();
        var lobbyTicks = new CountingAction(run.States.lobbyGameState);
        run.States.lobbyGameState.AddAction(lobbyTicks);

        run.Host.Run(10);
        Assert.Equal(10, lobbyTicks.Updates);
        Assert.Equal(10, lobbyTicks.LateUpdates);
        // Fixed steps run on their own time step and needn't line up with frames, so the count may
        // be off by one either way.
        Assert.InRange(lobbyTicks.FixedUpdates, 9, 11);

        // Frames keep running without a controller, but none of the three counters may advance.
        run.GameManager.CurrentLevelManager = null;
        var before = (lobbyTicks.Updates, lobbyTicks.LateUpdates, lobbyTicks.FixedUpdates);
        run.Host.Run(10);
        Assert.Equal(before, (lobbyTicks.Updates, lobbyTicks.LateUpdates, lobbyTicks.FixedUpdates));
    }

    [Fact]
    public void A_lobby_reload_stops_the_ticks_until_the_new_lobby_reports_in()
    {
        using var run = new GameRun();
        run.StartInLobby();
        var lobbyTicks = new CountingAction(run.States.lobbyGameState);
        run.States.lobbyGameState.AddAction(lobbyTicks);

        run.GameManager.LoadLobby();
        int loadingFrames = 0;
        for (; run.Lobby == null && loadingFrames < 120; loadingFrames++)
        {
            Assert.True(run.GameManager.IsLevelLoading);
            run.Host.Step();
            // The lobby is checked again after the step because the frame in which it reports in
            // may already tick the state.
            if (run.Lobby == null) Assert.Equal(0, lobbyTicks.Updates);
        }
        // Loading must take at least two frames, and staying below 120 shows that the loop ended
        // because the lobby arrived and not because it gave up.
        Assert.InRange(loadingFrames, 2, 119);

        int reportedIn = lobbyTicks.Updates;
        run.Host.Step();
        Assert.Equal(reportedIn + 1, lobbyTicks.Updates);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(5, 6)]
    public void CreateCoinUI_makes_one_more_icon_than_asked_each_aimed_at_the_coin_counter(int numCoin, int icons)
    {
        using var run = new GameRun();
        run.StartInLobby();
        var gm = run.GameManager;
        // The icon parent may already have children, so only those added after this count are
        // examined.
        int before = gm.parentCoin!.ChildCount;

        gm.CreateCoinUI(numCoin);

        var created = gm.parentCoin.Children.Skip(before).Select(t => t.Object.GetComponent<MoveCoinUI>()).ToList();
        Assert.Equal(icons, created.Count);
        // Each icon must hold the counter object itself as its target, not merely an equal
        // position.
        Assert.All(created, coin => Assert.Same(gm.imgCoin, coin!.finishPosition));
    }
}
