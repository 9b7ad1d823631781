/*
 * Checks how ad revenue is gathered per format, when a gathered sum is sent as a threshold event,
 * how amounts are written as text, and what the form post holds. Each test gets a reporter over
 * in-memory preferences and the clock in now, so assigning now moves the reporter's time. Events
 * land in logged through a Recorder set as the static Analytics.Service, which DisposeAsync clears
 * again. Only a reporter made with withUrl posts, and its requests go to the loopback server.
 */
using Shiftrun.Engine.Storage;
using Shiftrun.Game.Services;
using Shiftrun.Game.Services.Ads;
using Shiftrun.Game.Services.Analytic;
using Shiftrun.Game.Services.Config;

namespace Shiftrun.Game.Tests.Services;

/// <summary>Ad revenue: the threshold buckets, the day rule, exact fixed-point text and the form post against a loopback server.</summary>
public class AdRevenueTests : IAsyncLifetime
{
    readonly MemoryPreferences prefs = new();
    readonly HttpClient http = new();
    readonly List<(string Name, IReadOnlyList<KeyValuePair<string, object>> Params)> logged = new();
    LoopbackServer server = null!;
    DateTimeOffset now = new(2026, 5, 10, 15, 0, 0, TimeSpan.Zero);

    sealed class Recorder(List<(string, IReadOnlyList<KeyValuePair<string, object>>)> into) : IAnalyticsService
    {
        public void LogEvent(string name) => into.Add((name, []));
        public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters) => into.Add((name, parameters));
    }

    public async Task InitializeAsync()
    {
        server = await LoopbackServer.StartAsync();
        RemoteConfig.Reset();
        Analytics.Service = new Recorder(logged);
    }

    public async Task DisposeAsync()
    {
        Analytics.Service = null;
        await server.DisposeAsync();
        http.Dispose();
    }

    AdRevenueReporter Reporter(bool withUrl = false) => new(prefs, () => now, withUrl ? server.Base : null, withUrl ? http : null, "com.shiftrun.game");

    static AdImpression Paid(double revenue) => new("DE", "house", "unit-1", "end_game_win", revenue, "interstitial");

    /// <summary>
    /// The cast unboxes, so it throws unless the value was logged as a double; a number logged as
    /// text or decimal would fail here.
    /// </summary>
    double[] Thresholds() => logged.Where(e => e.Name == "ad_impression_threshold").Select(e => (double)e.Params.Single(p => p.Key == "value").Value).ToArray();

    [Fact]
    public void Small_impressions_add_up_and_the_fourth_sends_the_bucket()
    {
        var r = Reporter();
        // Three impressions make 0.09 and stay in the bucket; the fourth makes 0.12, which is sent
        // whole and leaves 0. SendEvent gives null because a reporter without a URL has no post to
        // await.
        for (int i = 0; i < 4; i++) Assert.Null(r.SendEvent(Paid(0.03), 0));

        Assert.Equal(4, logged.Count(e => e.Name == "ad_impression_tarnek"));
        Assert.Equal(0.12, Assert.Single(Thresholds()), 5);
        Assert.Equal(0, r.GetRevenueCache(0));
    }

    [Fact]
    public void A_later_day_sends_whatever_the_bucket_holds_and_formats_keep_their_own_buckets()
    {
        var r = Reporter();
        // The 0.2 is sent at once, while 0.01 waits in bucket 0 and 0.02 in bucket 2. Ten hours on
        // it is 01:00 the next day, so the next 0.01 sends bucket 0 at 0.02, and bucket 2 keeps
        // its own 0.02.
        r.SendEvent(Paid(0.2), 0);
        r.SendEvent(Paid(0.01), 0);
        r.SendEvent(Paid(0.02), 2);
        now = now.AddHours(10);
        r.SendEvent(Paid(0.01), 0);

        Assert.Equal([0.2, 0.02], Thresholds().Select(v => Math.Round(v, 5)));
        Assert.Equal(0.02, r.GetRevenueCache(2), 5);
    }

    /// <summary>
    /// With now at 15:00 on 10 May, a time stored late on 9 May counts from that day's midnight, so
    /// one day is over although only about 15 hours passed. From 8 May, three days end at midnight
    /// on 11 May, so that is not due. Text that is no time counts as due.
    /// </summary>
    [Theory]
    [InlineData("", 1, false)]
    [InlineData("not a time", 1, true)]
    [InlineData("2026-05-09T23:59:00.0000000+00:00", 1, true)]
    [InlineData("2026-05-10T00:01:00.0000000+00:00", 1, false)]
    [InlineData("2026-05-08T12:00:00.0000000+00:00", 3, false)]
    public void The_day_rule_counts_from_the_stored_day_s_midnight(string stored, int maxDays, bool due) =>
        Assert.Equal(due, AdRevenueReporter.CheckConditionDay(stored, maxDays, now));

    [Theory]
    [InlineData(0.00001, "0.00001")]
    [InlineData(1.5e-7, "0.00000015")]
    [InlineData(0.1, "0.1")]
    [InlineData(12345678901234567890.0, "12345678901234567000")]
    [InlineData(0, "0")]
    public void Revenue_text_is_fixed_point_and_reads_back_exactly(double value, string text)
    {
        // Exponents are written out, and digits beyond those needed to identify the double become
        // zeros, as in 12345678901234567000. The parse back is compared without a tolerance, so
        // the text must lose nothing.
        Assert.Equal(text, FixedPoint.Text(value));
        Assert.Equal(value, double.Parse(text, System.Globalization.CultureInfo.InvariantCulture));
    }

    [Theory]
    [InlineData(200, true)]
    [InlineData(204, true)]
    [InlineData(302, false)]
    [InlineData(500, false)]
    public async Task The_form_post_carries_its_fields_in_order_and_counts_only_2xx(int status, bool sent)
    {
        server.Handler = LoopbackServer.Reply(status, "");
        var r = Reporter(withUrl: true);
        r.AnalyticsInstanceID = "a-id";

        // With a URL, SendEvent returns a task whose result tells whether the server answered 2xx.
        Assert.Equal(sent, await r.SendEvent(Paid(0.00001), 1)!);

        var post = Assert.Single(server.Requests);
        Assert.Equal(("POST", "/api/firebase_analystic"), (post.Method, post.PathAndQuery));
        Assert.StartsWith("application/x-www-form-urlencoded", post.ContentType);
        // The body is compared as one string, so a change in field order, names or escaping fails,
        // and so does leaving out the empty appsflyer_id field.
        Assert.Equal("platform=0&packagename=com.shiftrun.game&ad_platform=shiftrun_house&ad_source=house&ad_unit_name=unit-1"
            + "&ad_format=interstitial&currency=USD&value=0.00001&appsflyer_id=&firebase_id=a-id", post.Body);
    }
}
