/*
 * Stands in for an ad network: calls are written down, and nothing happens in answer until the
 * test fires an event through a Raise method. Ready holds the formats with an ad in stock;
 * RaiseLoaded fills it, Show empties it and IsReady reads it. Load by itself leaves Ready alone,
 * so a test must raise the result of a load.
 */
using Shiftrun.Game.Services.Ads;

namespace Shiftrun.Game.Tests.Services;

/// <summary>An ad network under the test's hand: it records every call, and its results come when the test raises them.</summary>
sealed class FakeAdNetwork : IAdNetwork
{
    public readonly HashSet<AdFormat> Ready = new();
    public readonly List<(AdFormat Format, string Unit)> Loads = new();
    public readonly List<(AdFormat Format, string Placement)> Shows = new();
    public int Initialisations;
    public bool IsReachable { get; set; } = true;
    public string CountryCode => "NL";
    /// <summary>
    /// Show does not set this; a test that needs an ad on screen sets it.
    /// </summary>
    public bool IsShowing { get; set; }

    public void Initialise() => Initialisations++;
    public void Load(AdFormat format, string unitId) => Loads.Add((format, unitId));
    public bool IsReady(AdFormat format) => Ready.Contains(format);
    /// <summary>
    /// One loaded ad serves one show, so the format leaves Ready here.
    /// </summary>
    public void Show(AdFormat format, string placement)
    {
        Shows.Add((format, placement));
        Ready.Remove(format);
    }
    public void HideBanner() { }

    /// <summary>
    /// Counts from the start and is not reset, so compare it before and after a step.
    /// </summary>
    public int LoadsOf(AdFormat format) => Loads.Count(l => l.Format == format);

    public event Action? Initialised;
    public event Action<AdFormat>? Loaded;
    public event Action<AdFormat, string>? LoadFailed;
    public event Action<AdFormat, string>? DisplayFailed;
    public event Action<AdFormat>? Displayed;
    public event Action<AdFormat>? Hidden;
    public event Action<AdFormat>? Clicked;
    public event Action<AdFormat>? RewardReceived;
    public event Action<AdFormat, AdImpression>? RevenuePaid;

    public void RaiseInitialised() => Initialised?.Invoke();
    /// <summary>
    /// Ready is filled before the event fires, so a handler that asks IsReady gets true.
    /// </summary>
    public void RaiseLoaded(AdFormat f) { Ready.Add(f); Loaded?.Invoke(f); }
    public void RaiseLoadFailed(AdFormat f) => LoadFailed?.Invoke(f, "no fill");
    public void RaiseDisplayFailed(AdFormat f) => DisplayFailed?.Invoke(f, "broken");
    public void RaiseDisplayed(AdFormat f) => Displayed?.Invoke(f);
    public void RaiseHidden(AdFormat f) => Hidden?.Invoke(f);
    public void RaiseClicked(AdFormat f) => Clicked?.Invoke(f);
    public void RaiseReward(AdFormat f) => RewardReceived?.Invoke(f);
    public void RaiseRevenue(AdFormat f, AdImpression i) => RevenuePaid?.Invoke(f, i);
}
