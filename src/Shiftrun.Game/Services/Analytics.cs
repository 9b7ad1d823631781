using System.Globalization;

namespace Shiftrun.Game.Services;

/// <summary>The game's door to analytics: named events, dropped while no service is up.</summary>
public static class Analytics
{
    /// <summary>The running analytics service; null until the service start-up brings one up.</summary>
    public static IAnalyticsService? Service { get; set; }

    public static void LogEventByName(string name) => Service?.LogEvent(name);

    /// <summary>"event_watch_video" with "watch_video" set to the video's placement.</summary>
    public static void LogEventWatchVideo(string name) => Service?.LogEvent("event_watch_video", "watch_video", name);

    /// <summary>"level_win_" and the level as at least three digits.</summary>
    public static void LogEndGameWin(int lvl) => LogEventByName(string.Format(CultureInfo.InvariantCulture, "level_win_{0:000}", lvl));

    public static void LogEndGameLose(int lvl) => LogEventByName(string.Format(CultureInfo.InvariantCulture, "level_lose_{0:000}", lvl));

    public static void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters) => Service?.LogEvent(name, parameters);

    public static void SetUserProperty(string key, string value) => Service?.SetUserProperty(key, value);
}
