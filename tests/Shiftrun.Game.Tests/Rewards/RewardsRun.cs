using System.Text.Json;
using Shiftrun.Engine.Storage;
using Shiftrun.Game.Data;
using Shiftrun.Game.Tests.UI;
using Shiftrun.Game.UI;

namespace Shiftrun.Game.Tests.Rewards;

/// <summary>
/// The real main scene in the lobby with the reward screens at hand: a fake rewarded-video service on each,
/// a wheel clock the test moves, and every game event kept as parsed JSON.
/// </summary>
sealed class RewardsRun : IDisposable
{
    public EndScreensRun Screens { get; }
    public FakeRewardAds Ads { get; } = new();
    public DateTime Now = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Local);
    public List<JsonElement> Events { get; } = new();

    public RewardsRun(IPreferences? prefs = null)
    {
        Screens = new EndScreensRun(prefs);
        Screens.World.Events.Emitted += (_, line) => Events.Add(JsonDocument.Parse(line).RootElement.Clone());
        // The fake's video stays on screen until it is finished or closed, as the ad service's card does.
        Wheel.showAdsReward = Ads.Serving(Wheel.videoRequest).Show;
        Wheel.Clock = () => Now;
        Popup.showAdsReward = Ads.Serving(Popup.videoRequest).Show;
        Room.showAdsReward = Ads.Serving(Room.videoRequest).Show;
    }

    public UiController Ui => Screens.Ui;
    public LuckyWheel Wheel => Ui.LuckyWheelScreen;
    public PopupRewardEndGame Popup => Ui.PopupRewardEndGame;
    public PopupChestKey Room => Ui.PopupChestKey;
    public PlayerDataManager Data => Screens.Data;
    public int Gold => Data.GetGold();

    public void Frames(int n) => Screens.Frames(n);
    public void Seconds(float s) => Screens.Seconds(s);

    public IEnumerable<JsonElement> Named(string name) => Events.Where(e => e.GetProperty("event").GetString() == name);

    /// <summary>Runs until the wheel's turn has ended (it lasts three seconds).</summary>
    public void UntilSpinEnds() => Screens.Run.RunUntil(() => !Wheel.IsSpinning, 400);

    public void Dispose() => Screens.Dispose();
}
