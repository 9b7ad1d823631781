/*
 * Drives GameService through its start-up in a bare world, with a temporary folder for its files
 * and a delegate for its dependency check. Start prepares both, then the test runs frames until
 * the check is settled and looks at the state, the log and the configuration. Analytics.Service
 * and RemoteConfig are static, so they are cleared before each start and again in Dispose.
 */
using Shiftrun.Engine;
using Shiftrun.Engine.Hosting;
using Shiftrun.Game.Services;
using Shiftrun.Game.Services.Analytic;
using Shiftrun.Game.Services.Config;

namespace Shiftrun.Game.Tests.Services;

/// <summary>The services' start-up: the dependency check's outcomes, its time-out, and what analytics does after each.</summary>
public class GameServiceStartTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("shiftrun-gs-").FullName;
    readonly World world = new(1);

    public void Dispose()
    {
        Analytics.Service = null;
        RemoteConfig.Reset();
        Directory.Delete(dir, recursive: true);
    }

    /// <summary>
    /// Folder and check are set before the first frame runs. The file says "2" while the tests pass
    /// 1000 as the default, so a read tells whether the file was loaded.
    /// </summary>
    GameService Start(Func<Task<bool>> check)
    {
        RemoteConfig.Reset();
        Analytics.Service = null;
        File.WriteAllText(Path.Combine(dir, RemoteConfigFetcher.FileName), """{ "config_show_rate_game": "2" }""");
        var s = new SceneObject(world, "GameService").AddComponent<GameService>();
        s.DataDirectory = dir;
        s.DependencyCheck = check;
        return s;
    }

    /// <summary>
    /// Counts 60 frames to the second: 29 seconds are 1740 frames.
    /// </summary>
    void Seconds(double s) { for (int i = 0; i < s * 60; i++) FrameLoop.RunFrame(world, HeadlessHost.FrameSeconds); }

    /// <summary>
    /// The sleep gives work outside the frame loop real time to finish. After 600 frames it returns
    /// without failing, so the caller must assert the outcome.
    /// </summary>
    void FramesUntil(Func<bool> done)
    {
        for (int i = 0; i < 600 && !done(); i++) { FrameLoop.RunFrame(world, HeadlessHost.FrameSeconds); Thread.Sleep(1); }
    }

    public static TheoryData<string> FailedChecks => new() { "false", "throws", "faults" };

    [Theory, MemberData(nameof(FailedChecks))]
    public void A_failed_check_leaves_analytics_off_and_every_read_at_its_default(string how)
    {
        // Three ways to fail: an answer of false, an exception before there is a task, and a task
        // that has already faulted.
        var s = Start(how switch
        {
            "false" => () => Task.FromResult(false),
            "throws" => () => throw new InvalidOperationException("no"),
            _ => () => Task.FromException<bool>(new IOException("no")),
        });
        FramesUntil(() => s.servicesReady != VerifyServices.Verifying);
        Seconds(1);

        Assert.Equal(VerifyServices.Error, s.servicesReady);
        Assert.False(s.ServicesInitialized);
        Assert.Null(Analytics.Service);
        Assert.Equal(1000, RemoteConfig.GetIntConfig("config_show_rate_game", 1000));
    }

    [Fact]
    public void A_check_that_never_answers_ends_in_Error_after_30_seconds()
    {
        // This task never completes, so the time-out alone can end the wait.
        var s = Start(() => new TaskCompletionSource<bool>().Task);

        // Stops one second short of the limit, then goes one second past it.
        Seconds(GameService.ReadyTimeoutSeconds - 1);
        Assert.Equal(VerifyServices.Verifying, s.servicesReady);
        Seconds(2);
        Assert.Equal(VerifyServices.Error, s.servicesReady);
        Assert.Null(Analytics.Service);
    }

    [Fact]
    public void A_good_check_brings_up_the_log_and_the_configuration()
    {
        var events = new List<string>();
        world.Events.Emitted += (name, json) => events.Add(json);
        var s = Start(() => Task.FromResult(true));
        FramesUntil(() => events.Count > 0);

        Assert.True(s.ServicesInitialized);
        Assert.Contains("\"source\":\"file\",\"status\":\"success\"", Assert.Single(events));
        Assert.Equal(2, RemoteConfig.GetIntConfig("config_show_rate_game", 1000));
        // The level is padded to three digits, 12 to 012, and Single demands exactly one line in
        // the log.
        Analytics.LogEndGameWin(12);
        string line = File.ReadAllLines(Path.Combine(dir, AnalyticsLog.FileName)).Single();
        Assert.Contains("\"name\":\"level_win_012\"", line);
        Assert.Contains("\"app_version\":\"20002\"", line);
    }
}
