using Shiftrun.Engine;

namespace Shiftrun.Game.Services.Ads;

/// <summary>
/// Our own ad network: it serves house ads for the game's shop, wheel and zoo as sponsor cards drawn by our
/// interface (<see cref="IAdCardView"/>). A load takes <see cref="AdSettings.LoadSeconds"/> and brings an ad with
/// the fill rate; offline or switched off, loads fail. While a card is up the app is held in the background, as a
/// phone app is while a full-screen ad covers it. Loads and countdowns run on the frame loop's seconds, which go on
/// while the app is held; a headless run waits in frames, not in real seconds.
/// </summary>
public sealed class HouseAdNetwork : Behaviour, IAdNetwork
{
    public const string NetworkName = "House";
    public const string NoNetwork = "no network";
    public const string NoFill = "no ad to serve";
    public const string NoScreen = "no screen to show the card on";
    public const string NotLoaded = "nothing loaded";

    struct Slot
    {
        public bool Loading, Ready;
        public double LoadLeft;
    }

    readonly Slot[] slots = new Slot[4];
    readonly AdCard card = new();
    RandomSource? fill;
    bool initialising, cardUp, bannerUp;

    public AdSettings Settings { get; set; } = AdSettings.Defaults;
    public IAdCardView? View { get; set; }

    /// <summary>Draws the fill rate without touching the game's own random source.</summary>
    public int Seed { get; set; }

    public bool IsReachable => !Settings.Offline;
    public string CountryCode => "ZZ";
    public bool IsShowing => cardUp;
    /// <summary>The card on screen, or null.</summary>
    public AdCard? Card => cardUp ? card : null;
    public bool IsBannerShown => bannerUp;

    public event Action? Initialised;
    public event Action<AdFormat>? Loaded;
    public event Action<AdFormat, string>? LoadFailed;
    public event Action<AdFormat, string>? DisplayFailed;
    public event Action<AdFormat>? Displayed;
    public event Action<AdFormat>? Hidden;
    public event Action<AdFormat>? Clicked;
    public event Action<AdFormat>? RewardReceived;
#pragma warning disable CS0067 // house ads earn nothing, so no revenue is ever paid
    public event Action<AdFormat, AdImpression>? RevenuePaid;
#pragma warning restore CS0067

    /// <summary>The network is up on the next frame; every call is answered with <see cref="Initialised"/>.</summary>
    public void Initialise() => initialising = true;

    public void Load(AdFormat format, string unitId)
    {
        _ = unitId; // house ads need no unit
        ref var slot = ref slots[(int)format];
        if (slot.Loading || slot.Ready) return;
        slot.Loading = true;
        slot.LoadLeft = Settings.LoadSeconds;
    }

    public bool IsReady(AdFormat format) => slots[(int)format].Ready;

    public void Show(AdFormat format, string placement)
    {
        ref var slot = ref slots[(int)format];
        if (!slot.Ready) { Fail(format, placement, NotLoaded); return; }
        if (format == AdFormat.Banner)
        {
            if (View == null) { Fail(format, placement, NoScreen); return; }
            slot.Ready = false;
            bannerUp = true;
            View.ShowBanner(true);
            Displayed?.Invoke(format);
            return;
        }
        if (View == null || cardUp) { Fail(format, placement, View == null ? NoScreen : "another card is up"); return; }
        slot.Ready = false;
        card.Start(format, placement, format == AdFormat.Rewarded ? Settings.RewardedSeconds : Settings.InterstitialSeconds);
        cardUp = true;
        World.App.Hold();
        View.Open(card, this);
        Displayed?.Invoke(format);
    }

    public void HideBanner()
    {
        if (!bannerUp) return;
        bannerUp = false;
        View?.ShowBanner(false);
        Report(AdFormat.Banner, "banner", "closed");
    }

    /// <summary>The card's picture was tapped.</summary>
    public void ClickCard() { if (cardUp) Clicked?.Invoke(card.Format); }

    /// <summary>The player closes the card (ignored while it cannot be closed yet). A rewarded card pays when its countdown has run out.</summary>
    public void CloseCard()
    {
        if (!cardUp || !card.CanClose) return;
        cardUp = false;
        bool rewarded = card.RewardEarned;
        View?.Close();
        Report(card.Format, card.Placement, rewarded ? "rewarded" : "closed");
        if (rewarded) RewardReceived?.Invoke(card.Format);
        Hidden?.Invoke(card.Format);
        World.App.Release();
    }

    protected override void OnUpdate()
    {
        // Host seconds: they run on while the app is held in the background.
        double dt = World.Time.HostDelta;
        if (initialising)
        {
            initialising = false;
            Initialised?.Invoke();
        }
        for (int i = 0; i < slots.Length; i++)
        {
            ref var slot = ref slots[i];
            if (!slot.Loading) continue;
            slot.LoadLeft -= dt;
            if (slot.LoadLeft > 0) continue;
            slot.Loading = false;
            var format = (AdFormat)i;
            string? fault = !Settings.Enabled ? "ads are switched off" : Settings.Offline ? NoNetwork : Fills() ? null : NoFill;
            if (fault == null) { slot.Ready = true; Loaded?.Invoke(format); }
            else LoadFailed?.Invoke(format, fault);
        }
        if (cardUp) card.Tick(dt);
    }

    bool Fills()
    {
        double rate = Settings.FillRate;
        if (rate >= 1) return true;
        if (rate <= 0) return false;
        fill ??= new RandomSource(Seed);
        return fill.Value < rate;
    }

    void Fail(AdFormat format, string placement, string reason)
    {
        Report(format, placement, "failed");
        DisplayFailed?.Invoke(format, reason);
    }

    void Report(AdFormat format, string placement, string result)
    {
        var events = World.Events;
        if (events.Enabled)
            events.Emit("ad_shown", ("format", format.EventName()), ("placement", placement), ("result", result));
    }
}
