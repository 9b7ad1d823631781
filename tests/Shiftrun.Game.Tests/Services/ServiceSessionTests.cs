/*
 * Starts the whole game session on a temporary data directory and checks what its services write
 * there and what they leave alone. Run steps the session until the services report that they are
 * up, after which the tests act through the static Analytics and UISetting entry points. Those
 * statics and the log sink outlive a session, so Dispose restores them before the directory is
 * deleted.
 */
using System.Text.Json.Nodes;
using Shiftrun.Engine;
using Shiftrun.Game.Data;
using Shiftrun.Game.Services;
using Shiftrun.Game.Services.Analytic;
using Shiftrun.Game.Services.Config;
using Shiftrun.Game.Services.Net;
using Shiftrun.Game.UI;

namespace Shiftrun.Game.Tests.Services;

/// <summary>The services in a whole session with a data directory: nothing on the network, the settings rows, a reset kept aside.</summary>
public class ServiceSessionTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("shiftrun-session-").FullName;
    readonly Action<string>? sinkBefore = Log.Sink;

    public ServiceSessionTests() => Log.Sink = _ => { };

    public void Dispose()
    {
        Log.Sink = sinkBefore;
        Analytics.Service = null;
        RemoteConfig.Reset();
        Directory.Delete(dir, recursive: true);
    }

    /// <summary>
    /// Sessions started in one test share the directory, so a second Start reads what the first one
    /// left.
    /// </summary>
    GameSession Start() => GameSession.Start(new GameSessionOptions { Seed = 1, DataDirectory = dir, ContentDirectory = GameContent.DefaultDirectory });

    void Run(GameSession s, Func<bool> until)
    {
        // At most 600 steps, which is 10 s of game time; the short sleep gives work off this
        // thread real time to finish. It ends quietly at the limit, so the caller has to check the
        // outcome.
        for (int i = 0; i < 600 && !until(); i++) { s.Step(1f / 60f); Thread.Sleep(1); }
    }

    [Fact]
    public void With_the_default_settings_the_services_come_up_and_make_no_network_client()
    {
        using var s = Start();
        Run(s, () => GameService.Instance?.ServicesInitialized == true);
        Analytics.LogEndGameWin(1);

        Assert.True(GameService.Instance!.ServicesInitialized);
        Assert.False(BoundedHttp.ClientMade);
        Assert.Contains("level_win_001", File.ReadAllText(Path.Combine(dir, AnalyticsLog.FileName)));
    }

    [Fact]
    public void The_consent_switch_stops_the_log_and_is_written_at_once()
    {
        using var s = Start();
        Run(s, () => GameService.Instance?.ServicesInitialized == true);

        UISetting.Services!.SetAnalytics(false);
        Analytics.LogEndGameWin(2);

        string log = Path.Combine(dir, AnalyticsLog.FileName);
        // With the log switched off the file may not exist at all, which counts as empty here.
        Assert.DoesNotContain("level_win_002", File.Exists(log) ? File.ReadAllText(log) : "");
        // Read while the session is still running, so the switch cannot have waited for shutdown
        // to be saved.
        Assert.Equal(false, (bool?)JsonNode.Parse(File.ReadAllText(Path.Combine(dir, "settings.json")))!["analytics"]!["enabled"]);
    }

    [Fact]
    public void Reset_progress_keeps_the_old_saves_aside_and_the_next_start_is_fresh()
    {
        // The inner block closes the first session, and with it its database, before the second
        // one starts on the same directory.
        using (var s = Start())
        {
            s.World.Prefs.SetInt("Gold", 777);
            Assert.True(UISetting.Services!.ResetProgress());
            // ResetProgress only books the reset: the running session still sees 777, and the next
            // start carries it out.
            Assert.Equal(777, s.World.Prefs.GetInt("Gold", 0));
        }

        using (var again = Start())
            Assert.Equal(0, again.World.Prefs.GetInt("Gold", 0));

        // SQLite may leave -wal and -shm files next to a database, so they are filtered out before
        // counting the one kept copy.
        var kept = Directory.GetFiles(dir, "prefs.db.before-reset-*").Where(f => !f.EndsWith("-wal") && !f.EndsWith("-shm")).ToArray();
        Assert.Single(kept);
        // The marker must be gone once the reset is done, or the following start would reset
        // again.
        Assert.False(File.Exists(Path.Combine(dir, ProgressReset.MarkerFile)));
        using var keptPrefs = new Engine.Storage.SqlitePreferences(kept[0]);
        Assert.Equal(777, keptPrefs.GetInt("Gold", 0));
    }
}
