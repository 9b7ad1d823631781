namespace Shiftrun.Game.Services.Ads;

/// <summary>
/// The full-screen card our network shows for an interstitial, rewarded or app-open ad: its countdown runs on the
/// frame loop's seconds. A rewarded card can be closed at any time but pays only once its countdown has run out;
/// the others can be closed once theirs has.
/// </summary>
public sealed class AdCard
{
    public AdFormat Format { get; private set; }
    public string Placement { get; private set; } = "";
    public double Seconds { get; private set; }
    public double SecondsLeft { get; private set; }
    /// <summary>Cards shown so far, this one included (the house ad shown rotates with it).</summary>
    public int Number { get; private set; }

    public bool CountdownDone => SecondsLeft <= 0;
    public bool RewardEarned => Format == AdFormat.Rewarded && CountdownDone;
    public bool CanClose => Format == AdFormat.Rewarded || CountdownDone;
    /// <summary>Whole seconds left, rounded up (what the card shows).</summary>
    public int WholeSecondsLeft => (int)Math.Ceiling(Math.Max(0, SecondsLeft) - 1e-9);

    internal void Start(AdFormat format, string placement, double seconds)
    {
        Format = format;
        Placement = placement;
        Seconds = Math.Max(0, seconds);
        SecondsLeft = Seconds;
        Number++;
    }

    internal void Tick(double seconds) { if (SecondsLeft > 0) SecondsLeft -= seconds; }
}
