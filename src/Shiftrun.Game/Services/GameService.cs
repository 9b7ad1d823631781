/*
 * Brings the services up in stages. InitData starts a dependency check in the background and a
 * routine that waits for its answer; once servicesReady is Done, InitializeServices applies the
 * stored configuration, starts a fetch, then builds the analytics log and the revenue reporter.
 * Background tasks post their outcome to World.MainThread, so configState and servicesReady are
 * changed there and not from the pool. A finished fetch replaces configState, and its values are
 * activated when at least one source succeeded. OnUpdate starts analytics uploads when they are
 * due.
 */
using System.Collections;
using System.Globalization;
using Shiftrun.Engine;
using Shiftrun.Game.Services.Analytic;
using Shiftrun.Game.Services.Config;
using Shiftrun.Game.Services.Settings;

namespace Shiftrun.Game.Services;

/// <summary>
/// Brings up analytics and the remote configuration once per run. Nothing here reaches the network unless the
/// settings name an address. Every result of background work is applied on the main thread.
/// </summary>
public sealed class GameService : Behaviour
{
    public const float ReadyTimeoutSeconds = 30;
    public const string AppVersion = "20002";

    public static GameService? Instance { get; private set; }

    /// <summary>
    /// Leaves Verifying through the check's answer or the time-out, whichever comes first;
    /// WaitServicesReady polls it and goes on only when it is Done.
    /// </summary>
    public VerifyServices servicesReady = VerifyServices.Verifying;
    /// <summary>Analytics may be called.</summary>
    public bool ServicesInitialized { get; private set; }

    public ServiceSettings Settings { get; set; } = ServiceSettings.Defaults;
    /// <summary>Where the services keep their files; none keeps everything in memory.</summary>
    public string? DataDirectory { get; set; }
    /// <summary>
    /// Handed as a delegate to the log, uploader, reporter and fetcher when they are built, so a
    /// replacement must be set before InitializeServices to reach them.
    /// </summary>
    public Func<DateTimeOffset> Clock { get; set; } = () => DateTimeOffset.Now;
    /// <summary>The dependency check: by default, that the data directory can be written (or there is none).</summary>
    public Func<Task<bool>> DependencyCheck { get; set; } = null!;
    /// <summary>The saved level shown as the "current_level" user property.</summary>
    public Func<int> CurrentLevel { get; set; } = () => 1;
    /// <summary>
    /// Null means the shared BoundedHttp client, which is read only where an address is set, so a
    /// run without addresses never creates it here.
    /// </summary>
    public HttpClient? Http { get; set; }

    public AnalyticsLog? AnalyticsLog { get; private set; }
    public AdRevenueReporter? Revenue { get; private set; }
    /// <summary>The store package sent with revenue reports.</summary>
    public string PackageName { get; set; } = "";
    public InstallIds Ids { get; private set; } = InstallIds.Fresh();
    RemoteConfigState configState = RemoteConfigState.Empty;

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        // A newer instance may have registered itself already; destroying the older one must not
        // clear it.
        if (Instance == this) Instance = null;
        if (ReferenceEquals(Analytics.Service, AnalyticsLog)) Analytics.Service = null;
    }

    protected override void OnStart() => InitData();

    public void InitData()
    {
        try
        {
            // DependencyCheck starts out null, and the null picks DataDirectoryWritable.
            var check = (DependencyCheck ?? DataDirectoryWritable)();
            check.ContinueWith(t => World.MainThread.Post(() =>
            {
                // An answer that comes after the time-out is dropped, so the state stays Error and
                // cannot turn to Done once the waiting routine has ended.
                if (servicesReady != VerifyServices.Verifying) return;
                // Result is read only after success is known, because reading it on a failed or
                // cancelled task would throw.
                if (t.IsCompletedSuccessfully && t.Result) servicesReady = VerifyServices.Done;
                else
                {
                    servicesReady = VerifyServices.Error;
                    Log.Error("Services are not available: " + (t.Exception?.InnerException?.Message ?? "the check failed"));
                }
            }), TaskScheduler.Default);
        }
        catch (Exception e)
        {
            // Reached when the check throws before it returns a task. The routine below still
            // starts, but finds Error and ends at once.
            servicesReady = VerifyServices.Error;
            Log.Error("Services check failed: " + e.Message);
        }
        StartRoutine(WaitServicesReady());
    }

    IEnumerator WaitServicesReady()
    {
        double start = World.Time.UnscaledNow;
        while (servicesReady == VerifyServices.Verifying)
        {
            // With a start at 12.0 the routine gives up on the first pass at or after 42.0; the
            // limit is tested between passes and does not cancel the check itself.
            if (World.Time.UnscaledNow - start >= ReadyTimeoutSeconds)
            {
                servicesReady = VerifyServices.Error;
                Log.Error($"Services check gave no answer within {ReadyTimeoutSeconds} s.");
                yield break;
            }
            yield return null;
        }
        if (servicesReady == VerifyServices.Done) InitializeServices();
    }

    public void InitializeServices()
    {
        try
        {
            // Set before the work and taken back in the catch, so after a return it is true only
            // when the steps below all went through.
            ServicesInitialized = true;
            // Must come before RemoteConfigInit and FetchData, since both start from configState.
            if (DataDirectory != null) configState = RemoteConfigState.Load(DataDirectory);
            RemoteConfig.RemoteConfigInit(configState.Active(), World.Prefs);
            FetchData();
            Ids = InstallIds.LoadOrCreate(DataDirectory);
            AnalyticsLog = new AnalyticsLog(DataDirectory, Clock) { Enabled = Settings.AnalyticsEnabled };
            if (Settings.AnalyticsUploadUrl is { } upload) AnalyticsLog.Uploader = new AnalyticsUploader(upload, Http ?? Net.BoundedHttp.Client, Clock);
            // Plugged in before the properties are set, because those calls go through the static
            // Analytics class and not to the log directly.
            Analytics.Service = AnalyticsLog;
            var now = Clock();
            // The day's number within the year, without the year: 1 February gives "32".
            Analytics.SetUserProperty("last_login", now.DayOfYear.ToString(CultureInfo.InvariantCulture));
            Analytics.SetUserProperty("app_version", AppVersion);
            Analytics.SetUserProperty("current_level", CurrentLevel().ToString(CultureInfo.InvariantCulture));
            AnalyticsLog.SetSessionTimeout(TimeSpan.FromMinutes(30));
            Revenue = new AdRevenueReporter(World.Prefs, Clock, Settings.RevenueUrl, Settings.RevenueUrl != null ? Http ?? Net.BoundedHttp.Client : null, PackageName)
            {
                AttributionID = Ids.AttributionId,
                AnalyticsInstanceID = Ids.AnalyticsInstanceId,
            };
            if (World.FindFirst<Ads.MediationController>(includeInactive: true) is { } mediation)
                mediation.RevenueReported += (impression, kind) => Revenue?.SendEvent(impression, kind);
        }
        catch (Exception e)
        {
            Log.Error("Services start-up failed: " + e.Message);
            ServicesInitialized = false;
            Analytics.Service = null;
        }
    }

    public void FetchData()
    {
        Log.Info("Fetching data...");
        // With neither a directory nor an address there is no source to read, and the
        // configuration stays as it was initialized.
        if (DataDirectory == null && Settings.RemoteConfigUrl == null) return;
        var fetcher = new RemoteConfigFetcher(DataDirectory ?? "", Settings.RemoteConfigUrl,
            Settings.RemoteConfigUrl != null ? Http ?? Net.BoundedHttp.Client : null, Clock);
        // Taken on the calling thread, so the background fetch works from this state even if the
        // field is replaced meanwhile.
        var state = configState;
        Task.Run(() => fetcher.FetchAsync(state)).ContinueWith(t => World.MainThread.Post(() => FetchComplete(t)), TaskScheduler.Default);
    }

    void FetchComplete(Task<ConfigFetchResult> task)
    {
        // The object can be destroyed while the fetch runs; its result is then neither saved nor
        // activated.
        if (IsDestroyed) return;
        // The fetch as a whole failed, so there are no per-source results: one error event goes
        // out and configState stays unchanged.
        if (!task.IsCompletedSuccessfully)
        {
            Log.Info(task.IsCanceled ? "Fetch canceled." : "Fetch encountered an error.");
            World.Events.Emit("config_fetched", ("source", "url"), ("status", "error"));
            return;
        }
        var result = task.Result;
        bool anySuccess = false;
        foreach (var f in result.Fetches)
        {
            World.Events.Emit("config_fetched", ("source", f.Source), ("status", f.StatusName));
            switch (f.Status)
            {
                case ConfigFetchStatus.Success:
                    anySuccess = true;
                    Log.Info($"Fetch completed successfully! ({f.Source})");
                    break;
                case ConfigFetchStatus.Throttled:
                    Log.Info("Fetch throttled until " + f.ThrottledUntil?.ToString("O", CultureInfo.InvariantCulture));
                    break;
                default:
                    Log.Info($"Fetch encountered an error. ({f.Source}: {f.Detail})");
                    Log.Info("Fetch failed for unknown reason");
                    break;
            }
        }
        // Kept and saved whatever the statuses were; only the activation below needs a success.
        // One source that succeeds beside a throttled one is enough.
        configState = result.State;
        if (DataDirectory != null) configState.Save(DataDirectory);
        if (anySuccess)
        {
            RemoteConfig.Activate(configState.Active());
            Log.Info($"Remote data loaded and ready (last fetch time {configState.UrlFetchedAt?.ToString("O", CultureInfo.InvariantCulture) ?? "file"}).");
        }
    }

    protected override void OnUpdate()
    {
        if (AnalyticsLog?.Uploader is { } up && AnalyticsLog.Enabled && up.Due) _ = up.SendBatchAsync();
    }

    /// <summary>The settings' consent switch: off stops the local log and any upload at once.</summary>
    public void SetAnalyticsEnabled(bool on)
    {
        // Settings is updated even before the log exists, because InitializeServices reads the
        // switch from it when it builds the log.
        Settings = Settings with { AnalyticsEnabled = on };
        if (AnalyticsLog != null) AnalyticsLog.Enabled = on;
    }

    public void ResetIds()
    {
        Ids = InstallIds.Reset(DataDirectory);
        if (Revenue != null)
        {
            // The reporter holds its own copies of the ids, so new ones must be handed over or
            // reports would go on with the old.
            Revenue.AttributionID = Ids.AttributionId;
            Revenue.AnalyticsInstanceID = Ids.AnalyticsInstanceId;
        }
    }

    /// <summary>
    /// Runs on the pool so a slow disk does not hold up the caller. An exception other than the two
    /// caught here faults the task, which InitData's continuation turns into Error.
    /// </summary>
    Task<bool> DataDirectoryWritable() => Task.Run(() =>
    {
        if (DataDirectory == null) return true;
        try
        {
            string probe = Path.Combine(DataDirectory, ".services-check");
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    });
}
