using System.Text;
using Shiftrun.Game.Services.Net;

namespace Shiftrun.Game.Services.Analytic;

/// <summary>
/// Sends logged events to analytics.uploadUrl in batches (a JSON array of the event lines). The buffer is bounded:
/// when it is full the oldest events go. A failed batch stays and the next try waits twice as long, up to
/// <see cref="MaxBackoff"/>; a 2xx reply sends the batch and ends the back-off.
/// </summary>
public sealed class AnalyticsUploader(Uri url, HttpClient http, Func<DateTimeOffset> now)
{
    public const int MaxBuffered = 1000;
    public const int BatchSize = 50;
    public static readonly TimeSpan FirstBackoff = TimeSpan.FromSeconds(5);
    public static readonly TimeSpan MaxBackoff = TimeSpan.FromMinutes(5);
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(10);

    readonly Queue<string> buffer = new();
    readonly object gate = new();
    bool inFlight;
    DateTimeOffset nextTry = DateTimeOffset.MinValue;

    public TimeSpan Backoff { get; private set; }
    public int Dropped { get; private set; }
    public int Buffered { get { lock (gate) return buffer.Count; } }

    public void Enqueue(string line)
    {
        lock (gate)
        {
            if (buffer.Count == MaxBuffered) { buffer.Dequeue(); Dropped++; }
            buffer.Enqueue(line);
        }
    }

    /// <summary>Events wait, none is on its way and the back-off has run out.</summary>
    public bool Due { get { lock (gate) return buffer.Count > 0 && !inFlight && now() >= nextTry; } }

    /// <summary>Sends the oldest batch; true when the server took it.</summary>
    public async Task<bool> SendBatchAsync(CancellationToken cancel = default)
    {
        string[] batch;
        lock (gate)
        {
            if (inFlight || buffer.Count == 0) return false;
            inFlight = true;
            batch = buffer.Take(BatchSize).ToArray();
        }
        var body = new StringBuilder("[");
        for (int i = 0; i < batch.Length; i++) body.Append(i == 0 ? "" : ",").Append(batch[i]);
        body.Append(']');
        var request = new HttpRequestMessage(HttpMethod.Post, url) { Content = new StringContent(body.ToString(), Encoding.UTF8, "application/json") };
        var reply = await BoundedHttp.SendAsync(http, request, 64 * 1024, Timeout, cancel).ConfigureAwait(false);
        lock (gate)
        {
            inFlight = false;
            if (reply.IsSuccess)
            {
                // Only what was sent: events dropped meanwhile for room shift the queue's head.
                int sent = 0;
                while (sent < batch.Length && buffer.Count > 0 && ReferenceEquals(buffer.Peek(), batch[sent])) { buffer.Dequeue(); sent++; }
                Backoff = TimeSpan.Zero;
                nextTry = DateTimeOffset.MinValue;
                return true;
            }
            Backoff = Backoff == TimeSpan.Zero ? FirstBackoff : (Backoff * 2 < MaxBackoff ? Backoff * 2 : MaxBackoff);
            nextTry = now() + Backoff;
            return false;
        }
    }
}
