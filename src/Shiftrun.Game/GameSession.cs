using Shiftrun.Engine;
using Shiftrun.Engine.Hosting;
using Shiftrun.Engine.Storage;
using Shiftrun.Game.Content.Scenes;
using Shiftrun.Game.Data;

namespace Shiftrun.Game;

/// <summary>What a run of the game is started with.</summary>
public sealed class GameSessionOptions
{
    public int Seed { get; init; }
    /// <summary>Saves and logs; null keeps the saves in memory (tests).</summary>
    public string? DataDirectory { get; init; }
    public string ContentDirectory { get; init; } = GameContent.DefaultDirectory;
    public TextWriter? Events { get; init; }
    /// <summary>Go straight to this race level once the lobby is up (practice and tests).</summary>
    public int? StartLevel { get; init; }
    /// <summary>The built-in player plays, choosing a passing form with this chance; null: a person plays.</summary>
    public float? AutoplaySkill { get; init; }
    /// <summary>Where sound goes; null keeps the host's default (the recorder, headless).</summary>
    public Engine.Audio.IAudioOutput? AudioOutput { get; init; }
}

/// <summary>One run of the game: the world with its saves, content and build list, started on the main scene.</summary>
public sealed class GameSession : IDisposable
{
    public World World { get; }
    public GameContent Content { get; }
    /// <summary>The built-in player, when one plays.</summary>
    public Autoplay.AutoPlayer? AutoPlayer { get; private set; }
    /// <summary>Races that have ended in this run (the end-game state entered after a race).</summary>
    public int RacesEnded => Flow.RaceReport.Count(World);

    GameSession(World world, GameContent content) { World = world; Content = content; }

    /// <summary>Builds the world and loads the main scene. Broken content throws <see cref="ContentException"/>.</summary>
    public static GameSession Start(GameSessionOptions options)
    {
        // The sounds are synthesised on the thread pool while the content is read and the main scene built.
        Audio.Synth.SoundLibrary.StartRendering();
        var content = GameContent.Load(options.ContentDirectory);
        var world = new World(options.Seed) { DataDirectory = options.DataDirectory };
        world.Prefs = options.DataDirectory != null ? SqlitePreferences.OpenIn(options.DataDirectory) : new MemoryPreferences();
        if (options.AudioOutput != null) world.Audio.Output = options.AudioOutput;
        world.Events.SetOutput(options.Events);
        world.Scenes.SceneLoaded += scene =>
            world.Events.Emit("scene_loaded", ("buildIndex", scene.BuildIndex), ("name", scene.Name));
        world.Scenes.SetBuildList(BuildList.Create(content));
        // Screens reach the sound manager through these hooks.
        UI.UiSound.PlayButton = () => Audio.SoundManager.Instance?.PlaySoundButton();
        UI.UiPause.SettingsChanged = () => Audio.SoundManager.Instance?.ApplySettings();
        UI.UiPrestart.PlaySoundLetsGo = () => Audio.SoundManager.Instance?.PlayFxSound(Audio.SoundManager.Other.LetsGo);
        UI.UiMainLobby.PlaySoundReward = () => Audio.SoundManager.Instance?.PlaySoundReward();
        world.Scenes.LoadNow(BuildList.Main);
        if (options.StartLevel is int level)
        {
            if (level < 1 || level > content.Levels.HighestLevel)
                throw new StartOptionException($"--level takes a level from 1 to {content.Levels.HighestLevel}, not {level}");
            new SceneObject(world, "PracticeLevelStarter").AddComponent<Flow.PracticeLevelStarter>().Level = level;
        }
        var session = new GameSession(world, content);
        if (options.AutoplaySkill is float skill) session.AutoPlayer = Autoplay.AutoPlayer.Attach(world, skill);
        return session;
    }

    /// <summary>One frame; <paramref name="draw"/> is the host's drawing, if any.</summary>
    public void Step(float seconds, Action<World>? draw = null) => FrameLoop.RunFrame(World, seconds, draw);

    public void Dispose()
    {
        if (World.Prefs is IDisposable d) d.Dispose();
    }
}
