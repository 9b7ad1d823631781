namespace Shiftrun.Game.Services.Config;

public enum ConfigFetchStatus { Success, Throttled, Error }

/// <summary>One source's outcome in a fetch: "file", "url" or "cache".</summary>
public sealed record ConfigFetch(string Source, ConfigFetchStatus Status, string? Detail = null, DateTimeOffset? ThrottledUntil = null)
{
    public string StatusName => Status switch
    {
        ConfigFetchStatus.Success => "success",
        ConfigFetchStatus.Throttled => "throttled",
        _ => "error",
    };
}

/// <summary>A finished fetch: what each source did and the state to keep and activate.</summary>
public sealed record ConfigFetchResult(IReadOnlyList<ConfigFetch> Fetches, RemoteConfigState State);
