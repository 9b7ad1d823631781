namespace Shiftrun.Game.Services;

/// <summary>The install-attribution back end; none in this build.</summary>
public interface IAttributionService
{
    void TrackEvent(string name, IReadOnlyDictionary<string, string> values);
}

/// <summary>The game's door to attribution: events are dropped while no service is up.</summary>
public static class Attribution
{
    public static IAttributionService? Service { get; set; }

    public static void TrackEvent(string name, string key, string value)
    {
        if (Service is { } service) service.TrackEvent(name, new Dictionary<string, string> { [key] = value });
    }
}
