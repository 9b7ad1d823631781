namespace Shiftrun.Game.Services.Ads;

/// <summary>Which formats the mediation starts when the network is up.</summary>
[Flags]
public enum AdTypes
{
    None = 0,
    Interstitial = 1,
    Banner = 2,
    Rewarded = 4,
}
