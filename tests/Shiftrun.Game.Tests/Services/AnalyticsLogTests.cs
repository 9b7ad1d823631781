/*
 * Checks the analytics log by writing events into a temporary folder and reading the files back as
 * one JSON object per line. The clock is the now field, passed as a function, so a test moves time
 * by assigning it. The cases cover line content, the split into sessions, rotation by size, and
 * the switch that stops both the file and the upload queue.
 */
using System.Text.Json.Nodes;
using Shiftrun.Game.Services.Analytic;

namespace Shiftrun.Game.Tests.Services;

/// <summary>analytics.jsonl: one line per event, sessions by the time-out, rotation, the consent switch.</summary>
public class AnalyticsLogTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("shiftrun-an-").FullName;
    DateTimeOffset now = new(2026, 3, 1, 10, 0, 0, TimeSpan.Zero);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    string LogPath => Path.Combine(dir, AnalyticsLog.FileName);
    JsonNode[] Lines(string path) => File.ReadAllLines(path).Select(l => JsonNode.Parse(l)!).ToArray();

    [Fact]
    public void Each_event_is_one_line_with_its_parameters_and_the_user_properties()
    {
        var log = new AnalyticsLog(dir, () => now);
        // Set once before the events, the property must appear in the user object of each line
        // that follows.
        log.SetUserProperty("current_level", "4");
        log.LogEvent("level_win_004");
        log.LogEvent("event_watch_video", "watch_video", "Revive");
        log.LogEvent("ad_impression_tarnek", [new("value", 0.00001), new("ad_format", "banner")]);

        var lines = Lines(LogPath);
        Assert.Equal(["level_win_004", "event_watch_video", "ad_impression_tarnek"], lines.Select(l => (string)l["name"]!));
        Assert.Equal("Revive", (string)lines[1]["params"]!["watch_video"]!);
        // The cast works only on a JSON number, so the amount must not have been written as a
        // string.
        Assert.Equal(0.00001, (double)lines[2]["params"]!["value"]!);
        Assert.All(lines, l => Assert.Equal("4", (string)l["user"]!["current_level"]!));
        Assert.Equal(now, DateTimeOffset.Parse((string)lines[0]["time"]!, System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void A_new_session_starts_after_30_quiet_minutes_only()
    {
        var log = new AnalyticsLog(dir, () => now);
        log.LogEvent("a");
        // A gap of exactly 30 minutes keeps the session, so b shares it with a. The next gap is 30
        // minutes and 6 seconds, and c gets a new one.
        now = now.AddMinutes(30);
        log.LogEvent("b");
        now = now.AddMinutes(30.1);
        log.LogEvent("c");

        var sessions = Lines(LogPath).Select(l => (string)l["session"]!).ToArray();
        Assert.Equal(sessions[0], sessions[1]);
        Assert.NotEqual(sessions[1], sessions[2]);
    }

    [Fact]
    public void The_log_rotates_keeping_three_files_and_the_newest_events()
    {
        var log = new AnalyticsLog(dir, () => now) { RotateBytes = 1000 };
        // Sixty events are more than three files of 1000 bytes can hold, so the oldest must go.
        // The unnumbered file takes the newest events and ends with e59, while e0 is in none of
        // them.
        for (int i = 0; i < 60; i++) log.LogEvent("e" + i);

        var files = Directory.GetFiles(dir, "analytics*.jsonl").Select(f => Path.GetFileName(f)!).Order().ToArray();
        Assert.Equal(["analytics.1.jsonl", "analytics.2.jsonl", "analytics.jsonl"], files);
        // The limit holds for finished files too, so the log has to rotate before a line would
        // take the file past it, not after.
        Assert.All(files, f => Assert.True(new FileInfo(Path.Combine(dir, f)).Length <= 1000));
        Assert.Equal("e59", (string)Lines(LogPath)[^1]["name"]!);
        var kept = files.SelectMany(f => Lines(Path.Combine(dir, f))).Select(l => (string)l["name"]!).ToHashSet();
        Assert.DoesNotContain("e0", kept);
    }

    [Fact]
    public void With_consent_off_nothing_is_logged_or_queued()
    {
        // The uploader is here only for its buffer: nothing in this test sends, and a count of 0
        // shows that the switch also stops queuing.
        var uploader = new AnalyticsUploader(new Uri("http://127.0.0.1:9/"), new HttpClient(), () => now);
        var log = new AnalyticsLog(dir, () => now) { Enabled = false, Uploader = uploader };
        log.LogEvent("level_win_001");

        Assert.False(File.Exists(LogPath));
        Assert.Equal(0, uploader.Buffered);
    }
}
