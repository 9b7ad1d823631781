/*
 * Checks the uploader's queue, batches and retry wait with real HTTP requests to a loopback
 * server. Uploader fills a new instance with numbered events, so their order can be read from the
 * posted bodies. Sending happens only when a test calls SendBatchAsync, and the wait is judged
 * against the now field, so back-off is tested without real delays.
 */
using System.Text.Json.Nodes;
using Shiftrun.Game.Services.Analytic;

namespace Shiftrun.Game.Tests.Services;

/// <summary>The upload against a real server on 127.0.0.1: batches, only 2xx counts, doubling back-off, bounded buffer.</summary>
public class AnalyticsUploadTests : IAsyncLifetime
{
    readonly HttpClient http = new();
    LoopbackServer server = null!;
    DateTimeOffset now = new(2026, 3, 1, 10, 0, 0, TimeSpan.Zero);

    public async Task InitializeAsync() => server = await LoopbackServer.StartAsync();

    public async Task DisposeAsync()
    {
        await server.DisposeAsync();
        http.Dispose();
    }

    AnalyticsUploader Uploader(int events)
    {
        var u = new AnalyticsUploader(server.At("events"), http, () => now);
        for (int i = 0; i < events; i++) u.Enqueue($$"""{"name":"e{{i}}"}""");
        return u;
    }

    [Fact]
    public async Task Events_go_in_batches_of_at_most_BatchSize_in_order()
    {
        server.Handler = LoopbackServer.Reply(204, "");
        var u = Uploader(AnalyticsUploader.BatchSize + 3);

        // The first call takes a full batch and the second the 3 left over. Due is then false
        // because the queue is empty.
        Assert.True(await u.SendBatchAsync());
        Assert.True(await u.SendBatchAsync());
        Assert.False(u.Due);

        Assert.Equal(2, server.Requests.Count);
        var batches = server.Requests.Select(r => JsonNode.Parse(r.Body)!.AsArray()).ToArray();
        Assert.Equal([AnalyticsUploader.BatchSize, 3], batches.Select(b => b.Count));
        Assert.Equal("e0", (string)batches[0][0]!["name"]!);
        Assert.Equal($"e{AnalyticsUploader.BatchSize}", (string)batches[1][0]!["name"]!);
        Assert.All(server.Requests, r => Assert.StartsWith("application/json", r.ContentType));
    }

    [Theory]
    [InlineData(500)]
    [InlineData(302)]
    [InlineData(404)]
    public async Task A_refused_batch_stays_and_the_wait_doubles_up_to_its_cap(int status)
    {
        server.Handler = LoopbackServer.Reply(status, "");
        var u = Uploader(2);

        var waits = new List<TimeSpan>();
        for (int i = 0; i < 9; i++)
        {
            // A failed send sets the wait, and the batch is not due until the clock has moved by
            // exactly Backoff. The waits go 5 s, 10 s and on by doubling, and by the ninth failure
            // they have reached MaxBackoff.
            Assert.False(await u.SendBatchAsync());
            waits.Add(u.Backoff);
            Assert.False(u.Due);
            now += u.Backoff;
            Assert.True(u.Due);
        }
        Assert.Equal(2, u.Buffered);
        Assert.Equal(TimeSpan.FromSeconds(5), waits[0]);
        Assert.Equal(TimeSpan.FromSeconds(10), waits[1]);
        Assert.Equal(AnalyticsUploader.MaxBackoff, waits[^1]);

        server.Handler = LoopbackServer.Reply(200, "");
        // One success clears the wait and only now removes the two events, which stayed queued
        // through nine failures.
        Assert.True(await u.SendBatchAsync());
        Assert.Equal(TimeSpan.Zero, u.Backoff);
        Assert.Equal(0, u.Buffered);
    }

    [Fact]
    public void A_full_buffer_drops_the_oldest_events()
    {
        // Five events over the limit push out five, and Dropped counts them so that the loss can
        // be seen.
        var u = Uploader(AnalyticsUploader.MaxBuffered + 5);
        Assert.Equal(AnalyticsUploader.MaxBuffered, u.Buffered);
        Assert.Equal(5, u.Dropped);
    }
}
