namespace Shiftrun.Game.Services;

/// <summary>The analytics back end the service start-up plugs in; none in this build.</summary>
public interface IAnalyticsService
{
    void LogEvent(string name);

    /// <summary>An event with one text parameter; a back end without parameters logs the name alone.</summary>
    void LogEvent(string name, string parameter, string value) => LogEvent(name);
}
