namespace Shiftrun.Game.Services.Ads;

/// <summary>
/// How our own ad network behaves, from the "ads" section of settings.json in the data directory
/// (<see cref="AdSettingsFile"/>). The defaults are what a fresh install writes.
/// </summary>
public sealed record AdSettings
{
    /// <summary>Off: nothing ever loads, so every video button answers "No Video!".</summary>
    public bool Enabled { get; init; } = true;
    /// <summary>Chance (0..1) that a load brings an ad.</summary>
    public double FillRate { get; init; } = 1;
    /// <summary>Seconds a load takes.</summary>
    public double LoadSeconds { get; init; } = 1;
    /// <summary>Countdown of a rewarded card; the reward is earned when it runs out.</summary>
    public double RewardedSeconds { get; init; } = 5;
    /// <summary>Countdown before an interstitial (or app-open) card can be closed.</summary>
    public double InterstitialSeconds { get; init; } = 3;
    public bool Interstitials { get; init; } = true;
    public bool Banner { get; init; }
    public bool AppOpen { get; init; } = true;
    /// <summary>Acts as a device without a network: loads fail and rewarded requests answer "No Internet!".</summary>
    public bool Offline { get; init; }

    public static AdSettings Defaults { get; } = new();
}
