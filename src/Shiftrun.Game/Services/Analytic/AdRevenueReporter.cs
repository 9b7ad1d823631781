using System.Globalization;
using Shiftrun.Engine;
using Shiftrun.Engine.Storage;
using Shiftrun.Game.Services.Ads;
using Shiftrun.Game.Services.Config;
using Shiftrun.Game.Services.Net;

namespace Shiftrun.Game.Services.Analytic;

/// <summary>
/// Reports what each paid ad impression earned: at once as "ad_impression_tarnek", in a per-format bucket sent as
/// "ad_impression_threshold" once it holds enough or enough days have passed, and as a form post to revenue.url
/// (none while that is empty). Our house ads earn nothing, so they never come here.
/// </summary>
public sealed class AdRevenueReporter(IPreferences prefs, Func<DateTimeOffset> now, Uri? revenueUrl, HttpClient? http, string packageName)
{
    public const string AdPlatform = "shiftrun_house";
    public static readonly string[] FormatNames = ["interstitial", "video_rewarded", "banner"];
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(10);

    public string AttributionID { get; set; } = "";
    public string AnalyticsInstanceID { get; set; } = "";

    /// <summary>The endpoint the form goes to; none while revenue.url is empty.</summary>
    public Uri? Endpoint => revenueUrl == null ? null : new Uri(revenueUrl, "api/firebase_analystic");

    /// <summary>Reports one impression of kind <paramref name="type"/> (0 interstitial, 1 rewarded video, 2 banner); the post's task, if one is made.</summary>
    public Task<bool>? SendEvent(AdImpression data, int type)
    {
        if (type is < 0 or > 2) return null;
        SendEventRealtime(data);
        SendEventThreshold(data, type);
        return SendEventServer(data);
    }

    void SendEventRealtime(AdImpression data) => Analytics.LogEvent("ad_impression_tarnek", Parameters(data, data.Revenue));

    void SendEventThreshold(AdImpression data, int type)
    {
        double cache = GetRevenueCache(type);
        bool due = CheckConditionDay(GetTimeLogin(type), RemoteConfig.GetIntConfig("config_max_day_send_revenue", 1, 1, 365), now());
        double min = RemoteConfig.GetFloatConfig("min_value_revenue", 0.1f, 0f, 1000f);
        double sum = cache + data.Revenue;
        if (!due && sum < min)
        {
            SetRevenueCache(type, sum);
            return;
        }
        Analytics.LogEvent("ad_impression_threshold", Parameters(data, sum));
        SetRevenueCache(type, 0);
        prefs.SetString("time_login_check_rev" + FormatNames[type], now().ToString("O", CultureInfo.InvariantCulture));
    }

    static List<KeyValuePair<string, object>> Parameters(AdImpression data, double value) =>
    [
        new("ad_platform", AdPlatform),
        new("ad_source", data.NetworkName),
        new("ad_unit_name", data.AdUnitIdentifier),
        new("currency", "USD"),
        new("value", value),
        new("placement", data.Placement),
        new("country_code", data.CountryCode),
        new("ad_format", data.AdFormat),
    ];

    public double GetRevenueCache(int type) => prefs.GetFloat("revenueAd" + FormatNames[type], 0f);

    void SetRevenueCache(int type, double revenue) => prefs.SetFloat("revenueAd" + FormatNames[type], (float)revenue);

    /// <summary>The last send time's text, or now when none is stored (a first impression passes no day).</summary>
    public string GetTimeLogin(int type) =>
        prefs.GetString("time_login_check_rev" + FormatNames[type], now().ToString("O", CultureInfo.InvariantCulture));

    /// <summary>At least <paramref name="maxDays"/> days from the midnight that began the stored day; an unreadable time counts as due.</summary>
    public static bool CheckConditionDay(string stringTimeCheck, int maxDays, DateTimeOffset now)
    {
        if (stringTimeCheck.Length == 0) return false;
        if (!DateTimeOffset.TryParse(stringTimeCheck, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var t)) return true;
        var midnight = new DateTimeOffset(t.Year, t.Month, t.Day, 0, 0, 0, t.Offset);
        return (now - midnight).TotalDays >= maxDays;
    }

    /// <summary>The form post, fields in their fixed order; true only for a 2xx reply.</summary>
    Task<bool>? SendEventServer(AdImpression data)
    {
        if (Endpoint is not { } endpoint || http == null) return null;
        var form = Form(data);
        return Task.Run(async () =>
        {
            var request = new HttpRequestMessage(HttpMethod.Post, endpoint) { Content = new FormUrlEncodedContent(form) };
            var reply = await BoundedHttp.SendAsync(http, request, 16 * 1024, Timeout).ConfigureAwait(false);
            bool sent = reply.Status is { } s && (int)s is >= 200 and < 300;
            Log.Info(sent ? "SendAnalystic Done" : "SendAnalystic ex " + (reply.Fault ?? $"HTTP {(int?)reply.Status}"));
            return sent;
        });
    }

    public List<KeyValuePair<string, string>> Form(AdImpression data) =>
    [
        new("platform", "0"),
        new("packagename", packageName),
        new("ad_platform", AdPlatform),
        new("ad_source", data.NetworkName ?? ""),
        new("ad_unit_name", data.AdUnitIdentifier ?? ""),
        new("ad_format", data.AdFormat ?? ""),
        new("currency", "USD"),
        new("value", FixedPoint.Text(data.Revenue)),
        new("appsflyer_id", AttributionID ?? ""),
        new("firebase_id", AnalyticsInstanceID ?? ""),
    ];
}
