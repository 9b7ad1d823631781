namespace Shiftrun.Game.Services.Settings;

/// <summary>
/// The outside services' part of settings.json. Every address is empty by default, and then nothing of that
/// service goes on the network.
/// </summary>
public sealed record ServiceSettings
{
    /// <summary>remoteConfig.url: GET of a JSON object of strings.</summary>
    public Uri? RemoteConfigUrl { get; init; }
    /// <summary>analytics.enabled: the local event log (and any upload); the player's consent.</summary>
    public bool AnalyticsEnabled { get; init; } = true;
    /// <summary>analytics.uploadUrl: batched POSTs of the logged events.</summary>
    public Uri? AnalyticsUploadUrl { get; init; }
    /// <summary>revenue.url: the form post of each paid ad impression.</summary>
    public Uri? RevenueUrl { get; init; }
    /// <summary>promo.url: the cross-promotion list.</summary>
    public Uri? PromoUrl { get; init; }
    /// <summary>store.pageUrl: the game's store page.</summary>
    public Uri? StorePageUrl { get; init; }
    /// <summary>store.reviewUrl: where a five-star rating leads.</summary>
    public Uri? StoreReviewUrl { get; init; }
    /// <summary>notifications.desktop: reminders also as desktop notifications while the window is away.</summary>
    public bool NotificationsDesktop { get; init; } = true;

    public static ServiceSettings Defaults { get; } = new();
}
