using System.Text.Json;
using Shiftrun.Engine;
using Shiftrun.Engine.Hosting;
using Shiftrun.Engine.Storage;
using Shiftrun.Game.Content.Scenes;
using Shiftrun.Game.Data;
using Shiftrun.Game.Flow;
using Shiftrun.Game.Lobby;

namespace Shiftrun.Game.Tests.Flow;

/// <summary>
/// One headless run of the game through the real build list: a fresh world, the main scene and frames.
/// Each run loads its own content, since the game changes the race tuning and the draw state in memory.
/// Records every "screen_shown" event and restores the diagnostic log when disposed.
/// </summary>
sealed class GameRun : IDisposable
{
    static GameContent? content;
    /// <summary>The shipped content, shared and only read.</summary>
    public static GameContent Content => content ??= GameContent.Load(GameContent.DefaultDirectory);

    readonly bool diagnosticsBefore = Log.DiagnosticsEnabled;

    /// <summary>This run's own content, which the game may change.</summary>
    public GameContent RunContent { get; }
    public World World { get; }
    public HeadlessHost Host { get; }
    public IPreferences Prefs => World.Prefs;
    public List<string> ScreensShown { get; } = new();

    /// <summary>With <paramref name="ads"/> our ad network serves the ad service; without, nothing is ever shown.</summary>
    public GameRun(int seed = 1, IPreferences? prefs = null, GameContent? content = null, Shiftrun.Game.Services.Ads.AdSettings? ads = null)
    {
        RunContent = content ?? GameContent.Load(GameContent.DefaultDirectory);
        World = new World(seed) { Prefs = prefs ?? new MemoryPreferences() };
        World.Scenes.SetBuildList(BuildList.Create(RunContent, ads, seed));
        World.Events.Emitted += OnEvent;
        Host = new HeadlessHost(World);
    }

    public GameManager GameManager => GameManager.Instance;
    public GameFSM States => GameManager.GameStateController;
    public GameState State => States.CurrentGameState;
    public LobbyManager? Lobby => GameManager.CurrentLevelManager as LobbyManager;

    void OnEvent(string name, string line)
    {
        if (name != "screen_shown") return;
        using var json = JsonDocument.Parse(line);
        ScreensShown.Add(json.RootElement.GetProperty("screen").GetString()!);
    }

    /// <summary>Stops listening to events, so that no one does and emitting one costs nothing (as in play).</summary>
    public void StopListening() => World.Events.Emitted -= OnEvent;

    public void Start() => Host.Start();

    /// <summary>Runs frames until <paramref name="condition"/> holds; fails after <paramref name="maxFrames"/>.</summary>
    public void RunUntil(Func<bool> condition, int maxFrames = 120)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return;
            Host.Step();
        }
        Assert.True(condition(), $"Condition not reached within {maxFrames} frames.");
    }

    /// <summary>Starts the game and runs until the lobby has reported in.</summary>
    public LobbyManager StartInLobby()
    {
        Start();
        RunUntil(() => Lobby != null);
        return Lobby!;
    }

    /// <summary>Loads the lobby again and runs until a new lobby controller has reported in.</summary>
    public LobbyManager ReloadLobby()
    {
        var old = Lobby;
        GameManager.LoadLobby();
        RunUntil(() => Lobby != null && Lobby != old);
        return Lobby!;
    }

    public void Dispose()
    {
        World.Events.Emitted -= OnEvent;
        // The game manager outlives its world as the class-wide instance; a level left registered would be framed
        // by the next test's camera.
        var manager = GameManager.Instance;
        if (manager != null && manager.World == World) manager.CurrentLevelManager = null;
        Log.DiagnosticsEnabled = diagnosticsBefore;
    }
}
