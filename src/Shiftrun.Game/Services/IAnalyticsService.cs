namespace Shiftrun.Game.Services;

/// <summary>The analytics back end the service start-up plugs in; none in this build.</summary>
public interface IAnalyticsService
{
    void LogEvent(string name);
}
