/*
 * Lets AutoPlayer drive the gift popup and the lucky wheel while ads run with short cards, then
 * judges the outcome from the emitted JSON events and the saved data. Each test builds an
 * EndScreensRun, subscribes through Events, puts a popup or a spin on screen, attaches the player
 * and steps the run until the popup closes or a wheel_spun event arrives. The subscription has to
 * come first, because an event emitted earlier would be missing from the list.
 */
using System.Text.Json;
using Shiftrun.Game.Autoplay;
using Shiftrun.Game.Data;
using Shiftrun.Game.Services;
using Shiftrun.Game.Services.Ads;
using Shiftrun.Game.Tests.UI;
using Shiftrun.Game.UI;

namespace Shiftrun.Game.Tests.Rewards;

/// <summary>The built-in player on the reward screens with our own ad network: it takes gifts by their video and waits out every card.</summary>
public class BuiltInPlayerAdsTests
{
    /// <summary>
    /// One-second cards let a test finish within its RunUntil limit, and AppOpen is off so that no
    /// app-open card adds a second ad_shown event, which Assert.Single would reject.
    /// </summary>
    static readonly AdSettings Quick = AdSettings.Defaults with { AppOpen = false, LoadSeconds = 0.1, RewardedSeconds = 1, InterstitialSeconds = 1 };
    static readonly RewardEndGame Gift = new() { Type = TypeEquipment.PET, Id = 4, NumberWin = 2, NumberCoinReplace = 300 };

    static List<JsonElement> Events(EndScreensRun s)
    {
        var events = new List<JsonElement>();
        // Clone gives an element that does not depend on its JsonDocument, so it stays readable
        // for as long as the list is kept.
        s.World.Events.Emitted += (_, line) => events.Add(JsonDocument.Parse(line).RootElement.Clone());
        return events;
    }

    /// <summary>
    /// The filter is lazy and reads the list as it stands, so a call can serve as a RunUntil
    /// condition that turns true when the event arrives.
    /// </summary>
    static IEnumerable<JsonElement> Named(List<JsonElement> events, string name) =>
        events.Where(e => e.GetProperty("event").GetString() == name);

    [Fact]
    public void It_takes_an_end_game_gift_by_its_video_and_waits_out_the_card()
    {
        using var s = new EndScreensRun(EndScreensRun.Saved(giftIndex: 3, wins: 1), Quick);
        var events = Events(s);
        s.Seconds(0.5f);
        s.Ui.PopupRewardEndGame.Offer(Gift, TypeDialogReward.END_GAME);
        AutoPlayer.Attach(s.World);

        s.Run.RunUntil(() => !s.Ui.PopupRewardEndGame.IsShow, 600);

        var ad = Assert.Single(Named(events, "ad_shown"));
        Assert.Equal("video_reward_end_game", ad.GetProperty("placement").GetString());
        Assert.Equal("rewarded", ad.GetProperty("result").GetString());
        Assert.True(Assert.Single(Named(events, "reward_popup")).GetProperty("taken").GetBoolean());
        Assert.True(s.Data.GetUnlockSkin(TypeEquipment.PET, 4));
    }

    [Fact]
    public void With_no_video_to_be_had_it_declines_the_gift_after_asking_once()
    {
        // A FillRate of 0 leaves no video to show, so the gift can only end by being declined.
        using var s = new EndScreensRun(EndScreensRun.Saved(giftIndex: 3, wins: 1), Quick with { FillRate = 0 });
        var events = Events(s);
        s.Seconds(0.5f);
        s.Ui.PopupRewardEndGame.Offer(Gift, TypeDialogReward.END_GAME);
        AutoPlayer.Attach(s.World);

        s.Run.RunUntil(() => !s.Ui.PopupRewardEndGame.IsShow, 600);

        Assert.Empty(Named(events, "ad_shown"));
        Assert.False(Assert.Single(Named(events, "reward_popup")).GetProperty("taken").GetBoolean());
        Assert.False(s.Data.GetUnlockSkin(TypeEquipment.PET, 4));
        // The message dialog must be down too: the player may not leave it standing after the gift
        // is gone.
        Assert.False(s.Dialog.isShow);
    }

    [Fact]
    public void A_card_that_comes_up_over_the_turning_wheel_is_closed_and_the_turn_then_ends()
    {
        using var s = new EndScreensRun(ads: Quick);
        var events = Events(s);
        s.Seconds(0.5f);
        s.Ui.OpenLuckyWheel();
        s.Frames(1);
        s.Ui.LuckyWheelScreen.OnClickBtnFreeSpin();
        Assert.True(s.Ui.LuckyWheelScreen.IsSpinning);
        // Shown after the spin has begun, so the card lies over a turn in progress; the assert
        // makes sure a card did come up before the player is attached.
        Assert.True(AdManager.Instance!.ShowInterstitial("end_game_lose", AdManager.Interstitial));
        AutoPlayer.Attach(s.World);

        s.Run.RunUntil(() => Named(events, "wheel_spun").Any(), 900);

        // An interstitial pays nothing, so its result reads "closed", where a video watched to the
        // end gives "rewarded".
        Assert.Equal("closed", Assert.Single(Named(events, "ad_shown")).GetProperty("result").GetString());
    }
}
