/*
 * Brings a saved configuration state up to date from a local file and an optional web address.
 * FetchAsync runs the file step and then the address step, each taking the state and returning it
 * either unchanged or as a changed copy, and both add their outcomes to one list. Reply and parse
 * failures become list entries, not exceptions. Nothing is saved or activated here: the caller
 * must keep the returned state, because the cache age and the throttle time live only in it.
 */
using System.Net;
using System.Text;
using Shiftrun.Game.Services.Net;

namespace Shiftrun.Game.Services.Config;

/// <summary>
/// Fetches the remote configuration from remote_config.json in the data directory and, when the settings name
/// one, from an address (GET, a JSON object). The address is asked at most once per <see cref="CacheExpiration"/>
/// and not before the time a "429 Too Many Requests" asked for; a failing source keeps its last good values.
/// </summary>
public sealed class RemoteConfigFetcher(string dataDirectory, Uri? url, HttpClient? http, Func<DateTimeOffset> now)
{
    public const string FileName = "remote_config.json";
    public const int MaxReplyBytes = 64 * 1024;
    public static readonly TimeSpan CacheExpiration = TimeSpan.FromHours(3);
    /// <summary>How long a throttled address is left alone when the server names no time.</summary>
    public static readonly TimeSpan DefaultThrottle = TimeSpan.FromMinutes(15);
    static readonly TimeSpan MaxThrottle = TimeSpan.FromDays(1);

    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(10);

    public async Task<ConfigFetchResult> FetchAsync(RemoteConfigState state, CancellationToken cancel = default)
    {
        var fetches = new List<ConfigFetch>();
        state = ReadFile(state, fetches);
        if (url != null) state = await FetchUrl(state, url, fetches, cancel).ConfigureAwait(false);
        return new ConfigFetchResult(fetches, state);
    }

    RemoteConfigState ReadFile(RemoteConfigState state, List<ConfigFetch> fetches)
    {
        string path = Path.Combine(dataDirectory, FileName);
        // A missing file clears its values and adds no outcome, so deleting the file withdraws its
        // settings. A file that exists but cannot be read or parsed leaves the earlier values in
        // place.
        if (!File.Exists(path)) return state with { FileValues = new Dictionary<string, string>() };
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            fetches.Add(new ConfigFetch("file", ConfigFetchStatus.Error, $"{FileName}: {e.Message}"));
            return state;
        }
        var values = RemoteConfigValues.Parse(text, out var fault);
        if (values == null)
        {
            fetches.Add(new ConfigFetch("file", ConfigFetchStatus.Error, $"{FileName}: {fault}"));
            return state;
        }
        fetches.Add(new ConfigFetch("file", ConfigFetchStatus.Success));
        return state with { FileValues = values };
    }

    async Task<RemoteConfigState> FetchUrl(RemoteConfigState state, Uri address, List<ConfigFetch> fetches, CancellationToken cancel)
    {
        var t = now();
        // Checked before the cache age, so a throttled address reports "throttled" even when its
        // values are still fresh.
        if (state.ThrottledUntil is { } until && t < until)
        {
            fetches.Add(new ConfigFetch("url", ConfigFetchStatus.Throttled, null, until));
            return state;
        }
        // The t >= at test covers a clock that was set back: a fetch time in the future does not
        // count as fresh, or it could hold off requests for far longer than three hours.
        if (state.UrlFetchedAt is { } at && t - at < CacheExpiration && t >= at)
        {
            fetches.Add(new ConfigFetch("cache", ConfigFetchStatus.Success));
            return state;
        }
        if (http == null)
        {
            fetches.Add(new ConfigFetch("url", ConfigFetchStatus.Error, "no client"));
            return state;
        }
        var reply = await BoundedHttp.GetAsync(http, address, MaxReplyBytes, Timeout, cancel).ConfigureAwait(false);
        if (reply.Status == HttpStatusCode.TooManyRequests)
        {
            // A wait of two days is cut to one day, while a missing, zero or negative one gives
            // the 15 minutes of DefaultThrottle.
            var wait = reply.RetryAfter is { } r && r > TimeSpan.Zero ? (r < MaxThrottle ? r : MaxThrottle) : DefaultThrottle;
            var resumeAt = t + wait;
            fetches.Add(new ConfigFetch("url", ConfigFetchStatus.Throttled, null, resumeAt));
            // Only the throttle time changes; the address's last values stay in use.
            return state with { ThrottledUntil = resumeAt };
        }
        if (!reply.IsSuccess)
        {
            string why = reply.Fault ?? $"HTTP {(int?)reply.Status}";
            fetches.Add(new ConfigFetch("url", ConfigFetchStatus.Error, why));
            // UrlFetchedAt is left alone on failure, so the next call may ask again at once
            // instead of waiting for the cache to expire.
            return state;
        }
        string text;
        // Strict decoding makes bad bytes an error; the default decoder would put replacement
        // characters into the values.
        try { text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(reply.Body!); }
        catch (DecoderFallbackException) { fetches.Add(new ConfigFetch("url", ConfigFetchStatus.Error, "the reply is not UTF-8 text")); return state; }
        var values = RemoteConfigValues.Parse(text, out var fault);
        if (values == null)
        {
            fetches.Add(new ConfigFetch("url", ConfigFetchStatus.Error, fault));
            return state;
        }
        fetches.Add(new ConfigFetch("url", ConfigFetchStatus.Success));
        // Values and fetch time change together, and only after a full parse, so the cache period
        // always belongs to a good reply. The time is the one read before the request went out.
        return state with { UrlValues = values, UrlFetchedAt = t, ThrottledUntil = null };
    }
}
