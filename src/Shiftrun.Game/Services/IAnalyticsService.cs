namespace Shiftrun.Game.Services;

/// <summary>The analytics back end the service start-up plugs in.</summary>
public interface IAnalyticsService
{
    void LogEvent(string name);

    /// <summary>An event with one text parameter; a back end without parameters logs the name alone.</summary>
    void LogEvent(string name, string parameter, string value) => LogEvent(name);

    /// <summary>An event with parameters (text or numbers); a back end without parameters logs the name alone.</summary>
    void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters) => LogEvent(name);

    void SetUserProperty(string name, string value) { }

    /// <summary>A new session starts when no event came for this long.</summary>
    void SetSessionTimeout(TimeSpan timeout) { }
}
