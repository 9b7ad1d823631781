namespace Shiftrun.Game.Services.Ads;

/// <summary>The kinds of ad an ad network serves. The names are the ones the "ad_shown" event carries.</summary>
public enum AdFormat
{
    Interstitial,
    Rewarded,
    Banner,
    AppOpen,
}

public static class AdFormatNames
{
    /// <summary>"interstitial", "rewarded", "banner" or "app_open".</summary>
    public static string EventName(this AdFormat format) => format switch
    {
        AdFormat.Interstitial => "interstitial",
        AdFormat.Rewarded => "rewarded",
        AdFormat.Banner => "banner",
        AdFormat.AppOpen => "app_open",
        _ => throw new ArgumentOutOfRangeException(nameof(format), format, null),
    };
}
