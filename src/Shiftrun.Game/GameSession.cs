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
    /// <summary>Our ad network's settings; null reads settings.json of the data directory (no data directory: no ads).</summary>
    public Services.Ads.AdSettings? Ads { get; init; }
    /// <summary>The outside services' settings; null reads settings.json of the data directory.</summary>
    public Services.Settings.ServiceSettings? Services { get; init; }
    /// <summary>The start-up overlay covers the lobby's load (a windowed start without --level).</summary>
    public bool StartLoading { get; init; }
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
    /// <summary>The window is minimised or without the focus; the host sets it (headless: never).</summary>
    public Func<bool> WindowAway { get; set; } = () => false;

    GameSession(World world, GameContent content) { World = world; Content = content; }

    /// <summary>Builds the world and loads the main scene. Broken content throws <see cref="ContentException"/>.</summary>
    public static GameSession Start(GameSessionOptions options)
    {
        var content = GameContent.Load(options.ContentDirectory);
        var world = new World(options.Seed) { DataDirectory = options.DataDirectory };
        if (options.DataDirectory != null) Services.ProgressReset.ApplyPending(options.DataDirectory, DateTimeOffset.Now);
        world.Prefs = options.DataDirectory != null ? SqlitePreferences.OpenIn(options.DataDirectory) : new MemoryPreferences();
        if (options.AudioOutput != null) world.Audio.Output = options.AudioOutput;
        world.Events.SetOutput(options.Events);
        world.Scenes.SceneLoaded += scene =>
            world.Events.Emit("scene_loaded", ("buildIndex", scene.BuildIndex), ("name", scene.Name));
        var settings = options.DataDirectory != null ? Services.Settings.SettingsFile.LoadOrCreate(options.DataDirectory) : Services.Settings.SettingsDocument.Empty;
        var ads = options.Ads ?? (options.DataDirectory != null ? Services.Ads.AdSettingsFile.From(settings) : null);
        var serviceSettings = options.Services ?? Services.Settings.ServiceSettingsFile.From(settings);
        world.Scenes.SetBuildList(BuildList.Create(content, ads, options.Seed));
        // Screens reach the sound manager through these hooks.
        UI.UiSound.PlayButton = () => Audio.SoundManager.Instance?.PlaySoundButton();
        UI.UiPause.SettingsChanged = () => Audio.SoundManager.Instance?.ApplySettings();
        UI.UiPrestart.PlaySoundLetsGo = () => Audio.SoundManager.Instance?.PlayFxSound(Audio.SoundManager.Other.LetsGo);
        UI.UiMainLobby.PlaySoundReward = () => Audio.SoundManager.Instance?.PlaySoundReward();
        world.Scenes.LoadNow(BuildList.Main);
        var serviceContent = Services.ServiceContent.Load(options.ContentDirectory);
        StartServices(world, options, serviceSettings, content);
        var reminders = StartReminders(world, options, serviceSettings, content);
        var more = StartPromo(world, options, serviceSettings, content, serviceContent);
        ConnectSettings(options, more);
        if (options.StartLoading)
        {
            bool lobbyUp = false;
            world.Scenes.SceneLoaded += scene => lobbyUp |= scene.BuildIndex == BuildList.Lobby;
            UI.Services.StartLoadingBuilder.Build(world, serviceContent.timeLoading).LobbyReady = () => lobbyUp;
        }
        if (options.StartLevel is int level)
        {
            if (level < 1 || level > content.Levels.HighestLevel)
                throw new StartOptionException($"--level takes a level from 1 to {content.Levels.HighestLevel}, not {level}");
            new SceneObject(world, "PracticeLevelStarter").AddComponent<Flow.PracticeLevelStarter>().Level = level;
        }
        var session = new GameSession(world, content);
        reminders.WindowAway = () => session.WindowAway();
        if (options.AutoplaySkill is float skill) session.AutoPlayer = Autoplay.AutoPlayer.Attach(world, skill);
        return session;
    }

    static void StartServices(World world, GameSessionOptions options, Services.Settings.ServiceSettings settings, GameContent content)
    {
        // Nothing of an earlier run in this process is called before this run's services are up.
        Services.Config.RemoteConfig.Reset();
        Services.Analytics.Service = null;
        var service = new SceneObject(world, "GameService").AddComponent<Services.GameService>();
        service.Settings = settings;
        service.DataDirectory = options.DataDirectory;
        service.PackageName = content.ConfigGame.package_name;
        service.CurrentLevel = () => DataLevel.FromJson(world.Prefs.GetString(Helper.DataLevel, ""))?.level ?? 1;
        UI.UiWin.GetIntConfig = (key, fallback) => Services.Config.RemoteConfig.GetIntConfig(key, fallback, 1, 100_000);
        var review = settings.StoreReviewUrl ?? settings.StorePageUrl;
        var rate = UI.Services.PopupRateGameBuilder.Build(world, () => review != null && Services.Net.BrowserLink.Open(review));
        UI.UiWin.ShowRatePopup = rate.Show;
    }

    static UI.Services.MoreGamePanel StartPromo(World world, GameSessionOptions options, Services.Settings.ServiceSettings settings, GameContent content, Services.ServiceContent serviceContent)
    {
        var more = UI.Services.MoreGamePanelBuilder.Build(world);
        more.timeToLoadPromo = serviceContent.promoReshuffleSeconds;
        more.PackageId = content.ConfigGame.package_name;
        more.Source = new Services.Promo.PromoSource(options.DataDirectory, settings.PromoUrl, content.ConfigGame.package_name,
            settings.PromoUrl != null ? Services.Net.BoundedHttp.Client : null)
        {
            BundledJson = Services.ServiceContent.LoadPromo(options.ContentDirectory),
        };
        return more;
    }

    /// <summary>The settings popup's service rows; each switch writes settings.json at once.</summary>
    static void ConnectSettings(GameSessionOptions options, UI.Services.MoreGamePanel more)
    {
        string? dir = options.DataDirectory;
        void Write(string section, string key, bool on)
        {
            if (dir != null) Services.Settings.ServiceSettingsFile.WriteSwitch(dir, section, key, on);
        }
        UI.UISetting.Services = new UI.SettingServices
        {
            AnalyticsOn = () => Services.GameService.Instance?.Settings.AnalyticsEnabled ?? false,
            SetAnalytics = on =>
            {
                Services.GameService.Instance?.SetAnalyticsEnabled(on);
                Write("analytics", "enabled", on);
            },
            DesktopNotificationsOn = () => Services.Reminders.NotificationManager.Instance?.DesktopEnabled ?? false,
            SetDesktopNotifications = on =>
            {
                if (Services.Reminders.NotificationManager.Instance is { } n) n.DesktopEnabled = on;
                Write("notifications", "desktop", on);
            },
            ResetIds = () => Services.GameService.Instance?.ResetIds(),
            ShowMoreGames = () => { if (!more.IsDestroyed) more.Show(); },
            ResetProgress = () => dir != null && Services.ProgressReset.Request(dir),
        };
    }

    static Services.Reminders.NotificationManager StartReminders(World world, GameSessionOptions options, Services.Settings.ServiceSettings settings, GameContent content)
    {
        var toast = UI.Services.ToastBuilder.Build(world);
        var reminders = new SceneObject(world, "NotificationManager").AddComponent<Services.Reminders.NotificationManager>();
        reminders.data = content.DataNotification;
        reminders.Center = new Services.Reminders.ReminderCenter(options.DataDirectory);
        reminders.ShowToast = toast.Show;
        reminders.DesktopEnabled = settings.NotificationsDesktop;
        reminders.Desktop = Services.Reminders.DBusDesktopNotifier.HasSessionBus ? new Services.Reminders.DBusDesktopNotifier() : null;
        return reminders;
    }

    /// <summary>One frame; <paramref name="draw"/> is the host's drawing, if any.</summary>
    public void Step(float seconds, Action<World>? draw = null) => FrameLoop.RunFrame(World, seconds, draw);

    public void Dispose()
    {
        if (World.Prefs is IDisposable d) d.Dispose();
    }
}
