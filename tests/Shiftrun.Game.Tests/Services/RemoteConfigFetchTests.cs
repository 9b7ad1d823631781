/*
 * Runs RemoteConfigFetcher against a loopback HTTP server whose handler each test swaps, with a
 * clock that the test moves. A fetcher is built anew for each call, so what carries over between
 * calls is the RemoteConfigState passed in and returned, plus the files in the temporary
 * directory. Each result lists the sources consulted with their status, and State.Active() gives
 * the merged values the game would read. The server's request list shows whether the network was
 * really asked.
 */
using Shiftrun.Game.Services.Config;

namespace Shiftrun.Game.Tests.Services;

/// <summary>The remote configuration's address against a real server on 127.0.0.1: statuses, cache, throttling, kept values.</summary>
public class RemoteConfigFetchTests : IAsyncLifetime
{
    readonly string dir = Directory.CreateTempSubdirectory("shiftrun-rc-").FullName;
    readonly HttpClient http = new();
    LoopbackServer server = null!;
    DateTimeOffset now = new(2026, 6, 1, 12, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Holds "7" fetched a month before the test clock, so it is too old for the cache to answer
    /// and every failure has a known value to keep.
    /// </summary>
    static readonly RemoteConfigState Earlier = RemoteConfigState.Empty with
    {
        UrlValues = new Dictionary<string, string> { ["config_show_rate_game"] = "7" },
        UrlFetchedAt = new DateTimeOffset(2026, 5, 1, 0, 0, 0, TimeSpan.Zero),
    };

    public async Task InitializeAsync() => server = await LoopbackServer.StartAsync();

    public async Task DisposeAsync()
    {
        await server.DisposeAsync();
        http.Dispose();
        Directory.Delete(dir, recursive: true);
    }

    /// <summary>
    /// The 300 ms timeout is far below the 20 s the "slow" reply waits, so that case ends as an
    /// error without holding up the test run.
    /// </summary>
    RemoteConfigFetcher Fetcher() => new(dir, server.At("config"), http, () => now) { Timeout = TimeSpan.FromMilliseconds(300) };

    public static TheoryData<string, string, string?> Replies => new()
    {
        // reply kind, status expected, the rate threshold afterwards (the earlier "7" kept on a failure)
        { "ok", "success", "3" },
        { "numbers", "success", "4" },
        { "500", "error", "7" },
        { "slow", "error", "7" },
        { "garbage", "error", "7" },
        { "array", "error", "7" },
        { "nested", "error", "7" },
        { "html", "error", "7" },
    };

    [Theory, MemberData(nameof(Replies))]
    public async Task Each_reply_gives_its_status_and_a_failure_keeps_the_last_good_values(string reply, string status, string? threshold)
    {
        // The failing replies carry "1" where they can, so a threshold of "1" afterwards would
        // show that a bad body had been used. The "500" body is valid JSON and fails on its status
        // alone, "garbage" lacks its closing brace, and "nested" is an object whose value is not a
        // plain one.
        server.Handler = reply switch
        {
            "ok" => LoopbackServer.Reply(200, """{ "config_show_rate_game": "3", "config_check_internet": "false" }"""),
            "numbers" => LoopbackServer.Reply(200, """{ "config_show_rate_game": 4, "min_value_revenue": 0.25, "config_check_internet": true }"""),
            "500" => LoopbackServer.Reply(500, """{ "config_show_rate_game": "1" }"""),
            "slow" => async c => await Task.Delay(TimeSpan.FromSeconds(20), c.RequestAborted),
            "garbage" => LoopbackServer.Reply(200, "{ \"config_show_rate_game\": \"1\" "),
            "array" => LoopbackServer.Reply(200, """["config_show_rate_game", "1"]"""),
            "nested" => LoopbackServer.Reply(200, """{ "config_show_rate_game": { "v": "1" } }"""),
            _ => LoopbackServer.Reply(200, "<html><body>Sign in</body></html>", "text/html"),
        };

        var result = await Fetcher().FetchAsync(Earlier);

        // No configuration file lies in the directory, so the address is the only source reported.
        var fetch = Assert.Single(result.Fetches);
        Assert.Equal(("url", status), (fetch.Source, fetch.StatusName));
        Assert.Equal(threshold, result.State.Active().GetValueOrDefault("config_show_rate_game"));
        // The fetch time moves only on success; a failure leaves the May date, so the old values
        // are not passed off as fresh.
        Assert.Equal(status == "success" ? now : Earlier.UrlFetchedAt, result.State.UrlFetchedAt);
    }

    [Fact]
    public async Task A_429_waits_for_its_Retry_After_and_asks_nothing_meanwhile()
    {
        // Retry-After is given in seconds, so 120 must become a ThrottledUntil two minutes after
        // the test clock.
        server.Handler = c => { c.Response.StatusCode = 429; c.Response.Headers.RetryAfter = "120"; return Task.CompletedTask; };

        var first = await Fetcher().FetchAsync(Earlier);
        Assert.Equal(("url", "throttled"), (first.Fetches[0].Source, first.Fetches[0].StatusName));
        Assert.Equal(now.AddSeconds(120), first.State.ThrottledUntil);
        Assert.Equal("7", first.State.Active()["config_show_rate_game"]);

        // One second short of the limit: the status is still "throttled", and the server's list
        // keeps its single request, so the answer came from the state alone.
        now = now.AddSeconds(119);
        var during = await Fetcher().FetchAsync(first.State);
        Assert.Equal("throttled", during.Fetches[0].StatusName);
        Assert.Single(server.Requests);

        // Now 121 s after the 429, just past the limit, so the server is asked again and a success
        // clears ThrottledUntil.
        now = now.AddSeconds(2);
        server.Handler = LoopbackServer.Reply(200, """{ "config_show_rate_game": "9" }""");
        var after = await Fetcher().FetchAsync(during.State);
        Assert.Equal("success", after.Fetches[0].StatusName);
        Assert.Null(after.State.ThrottledUntil);
        Assert.Equal("9", after.State.Active()["config_show_rate_game"]);
    }

    [Fact]
    public async Task A_fetch_within_three_hours_is_served_from_the_cache()
    {
        server.Handler = LoopbackServer.Reply(200, """{ "config_show_rate_game": "5" }""");
        var first = await Fetcher().FetchAsync(RemoteConfigState.Empty);

        // 2.9 h is inside the three hours, so the entry is reported as a success from "cache" with
        // no second request.
        now = now.AddHours(2.9);
        var cached = await Fetcher().FetchAsync(first.State);
        Assert.Equal(("cache", "success"), (cached.Fetches[0].Source, cached.Fetches[0].StatusName));
        Assert.Single(server.Requests);

        // The total is 3.1 h since the real fetch. Passing on the cached state proves that a cache
        // hit does not renew the fetch time, as otherwise only 0.2 h would have passed and the
        // server would not be asked.
        now = now.AddHours(0.2);
        var again = await Fetcher().FetchAsync(cached.State);
        Assert.Equal("url", again.Fetches[0].Source);
        Assert.Equal(2, server.Requests.Count);
    }

    [Fact]
    public async Task The_state_survives_a_restart_and_the_file_source_sits_under_the_address()
    {
        // Both sources set the rate threshold, but only the file sets the revenue value, so the
        // merge shows which source wins and what is kept from the other.
        File.WriteAllText(Path.Combine(dir, RemoteConfigFetcher.FileName), """{ "config_show_rate_game": "2", "min_value_revenue": "0.5" }""");
        server.Handler = LoopbackServer.Reply(200, """{ "config_show_rate_game": "8" }""");
        var result = await Fetcher().FetchAsync(RemoteConfigState.Empty);
        // The order matters: the file is read first and the address after it.
        Assert.Equal(["file", "url"], result.Fetches.Select(f => f.Source));
        result.State.Save(dir);

        var loaded = RemoteConfigState.Load(dir);
        Assert.Equal(result.State.UrlFetchedAt, loaded.UrlFetchedAt);
        // "8" from the address covers the file's "2", while "0.5" shows through from the file
        // because the address says nothing about it.
        Assert.Equal(new Dictionary<string, string> { ["config_show_rate_game"] = "8", ["min_value_revenue"] = "0.5" }, loaded.Active());
    }
}
