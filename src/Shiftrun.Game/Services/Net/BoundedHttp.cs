using System.Net;
using System.Net.Http.Headers;

namespace Shiftrun.Game.Services.Net;

/// <summary>What came back from a bounded request.</summary>
public sealed record HttpReply(HttpStatusCode? Status, byte[]? Body, string? Fault, TimeSpan? RetryAfter)
{
    public bool IsSuccess => Status is { } s && (int)s is >= 200 and < 300 && Body != null;
}

/// <summary>
/// Requests to the addresses the settings name: each with a time-out and a cap on the reply's size, so a slow or
/// endless server costs a bounded wait and bounded memory. Failures come back as a reply, never as an exception.
/// </summary>
public static class BoundedHttp
{
    static readonly Lazy<HttpClient> shared = new(() => new HttpClient(new SocketsHttpHandler
    {
        AllowAutoRedirect = true,
        MaxAutomaticRedirections = 3,
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
    }) { Timeout = System.Threading.Timeout.InfiniteTimeSpan });

    /// <summary>The client every service uses; made on the first request, so a run without addresses opens nothing.</summary>
    public static HttpClient Client => shared.Value;

    /// <summary>Whether any service has made the client (none does while no address is set).</summary>
    public static bool ClientMade => shared.IsValueCreated;

    public static Task<HttpReply> GetAsync(HttpClient client, Uri uri, int maxBytes, TimeSpan timeout, CancellationToken cancel = default) =>
        SendAsync(client, new HttpRequestMessage(HttpMethod.Get, uri), maxBytes, timeout, cancel);

    public static async Task<HttpReply> SendAsync(HttpClient client, HttpRequestMessage request, int maxBytes, TimeSpan timeout, CancellationToken cancel = default)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        limit.CancelAfter(timeout);
        try
        {
            using (request)
            using (var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, limit.Token).ConfigureAwait(false))
            {
                var retryAfter = RetryAfter(response.Headers.RetryAfter);
                if (response.Content.Headers.ContentLength > maxBytes)
                    return new HttpReply(response.StatusCode, null, $"the reply is larger than {maxBytes} bytes", retryAfter);
                await using var stream = await response.Content.ReadAsStreamAsync(limit.Token).ConfigureAwait(false);
                var body = await ReadCapped(stream, maxBytes, limit.Token).ConfigureAwait(false);
                return new HttpReply(response.StatusCode, body, body == null ? $"the reply is larger than {maxBytes} bytes" : null, retryAfter);
            }
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            return new HttpReply(null, null, $"no reply within {timeout.TotalSeconds:0.#} s", null);
        }
        catch (HttpRequestException e)
        {
            return new HttpReply(null, null, e.Message, null);
        }
        catch (IOException e)
        {
            return new HttpReply(null, null, e.Message, null);
        }
    }

    static async Task<byte[]?> ReadCapped(Stream stream, int maxBytes, CancellationToken cancel)
    {
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int n;
        while ((n = await stream.ReadAsync(chunk, cancel).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + n > maxBytes) return null;
            buffer.Write(chunk, 0, n);
        }
        return buffer.ToArray();
    }

    static TimeSpan? RetryAfter(RetryConditionHeaderValue? header)
    {
        if (header == null) return null;
        if (header.Delta is { } delta) return delta;
        if (header.Date is { } date) return date - DateTimeOffset.UtcNow;
        return null;
    }
}
