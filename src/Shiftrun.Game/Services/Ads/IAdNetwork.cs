namespace Shiftrun.Game.Services.Ads;

/// <summary>
/// An ad network as the mediation drives it: initialise once, then per format load, ask whether one is ready and
/// show it with a placement. Results come back as events, on the main thread, never from inside the call that
/// caused them.
/// </summary>
public interface IAdNetwork
{
    /// <summary>Whether the device has a network at all.</summary>
    bool IsReachable { get; }
    /// <summary>The country the network serves, as two letters.</summary>
    string CountryCode { get; }
    /// <summary>True while a full-screen ad covers the game.</summary>
    bool IsShowing { get; }

    void Initialise();
    void Load(AdFormat format, string unitId);
    bool IsReady(AdFormat format);
    /// <summary>Shows the loaded ad of <paramref name="format"/>; the banner stays until <see cref="HideBanner"/>.</summary>
    void Show(AdFormat format, string placement);
    void HideBanner();

    event Action? Initialised;
    event Action<AdFormat>? Loaded;
    event Action<AdFormat, string>? LoadFailed;
    event Action<AdFormat, string>? DisplayFailed;
    event Action<AdFormat>? Displayed;
    /// <summary>A full-screen ad was closed (after <see cref="RewardReceived"/>, when it paid).</summary>
    event Action<AdFormat>? Hidden;
    event Action<AdFormat>? Clicked;
    event Action<AdFormat>? RewardReceived;
    event Action<AdFormat, AdImpression>? RevenuePaid;
}
