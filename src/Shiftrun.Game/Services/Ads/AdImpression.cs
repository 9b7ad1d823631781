namespace Shiftrun.Game.Services.Ads;

/// <summary>What an ad earned when it was shown, for the ad revenue report.</summary>
public sealed record AdImpression(string CountryCode, string NetworkName, string AdUnitIdentifier, string Placement, double Revenue, string AdFormat);
