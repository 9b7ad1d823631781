/*
 * Runs the same ad scenarios against several reward screens, each described by a row of Buttons
 * that the theories look up by key. A test opens the screen, attaches a Seen, reads the row's
 * Given value, taps the video button and then drives the card that the ad network puts up. Given
 * is compared before and after, so the tests look for a change and not for a fixed amount. Seen
 * hears only what is emitted after it subscribes, so the order of these steps decides which events
 * a test counts.
 */
using System.Text.Json;
using Shiftrun.Engine.UI;
using Shiftrun.Game.Data;
using Shiftrun.Game.Services;
using Shiftrun.Game.Services.Ads;
using Shiftrun.Game.Tests.UI;
using Shiftrun.Game.UI;
using Shiftrun.Game.UI.Ads;

namespace Shiftrun.Game.Tests.Rewards;

/// <summary>
/// The reward screens' video buttons (the wheel's video spin, the gift popup's video, the chest room's more keys,
/// the lobby's gift box) on our own ad network in the real game: what they answer with nothing to show, what a
/// watched card pays, and that a card watched for a screen that has closed pays nothing.
/// </summary>
public class RewardScreenAdsTests
{
    /// <summary>
    /// Loads take 0.1 s, so the half second in Start is enough for them, and a rewarded card counts
    /// as watched after 1 s.
    /// </summary>
    static readonly AdSettings Quick = AdSettings.Defaults with { AppOpen = false, LoadSeconds = 0.1, RewardedSeconds = 1 };
    static readonly RewardEndGame Prize = new() { Type = TypeEquipment.SKIN, Id = 6, NumberWin = 3, NumberCoinReplace = 500 };
    static readonly RewardEndGame Gift = new() { Type = TypeEquipment.PET, Id = 4, NumberWin = 2, NumberCoinReplace = 300 };

    /// <summary>One video button: how its screen opens, the button, and what its reward has given so far.</summary>
    sealed record VideoButton(string Placement, Action<EndScreensRun> Open, Func<UiController, Button> Button,
        Func<UiController, UICanvas> Screen, Func<EndScreensRun, int> Given);

    /// <summary>
    /// Given reads the one stored value that a screen's reward changes. The chest room sets the
    /// keys to 0 before it opens, so that a payout shows as a change. The gift box needs no opening
    /// because the lobby is already up, and its stored time is reduced to 0 for empty and 1 for
    /// anything else.
    /// </summary>
    static readonly Dictionary<string, VideoButton> Buttons = new()
    {
        ["wheel"] = new("video_reward_lucky_wheel",
            s => s.Ui.OpenLuckyWheel(),
            ui => ui.LuckyWheelScreen.btnVideoSpin!,
            ui => ui.LuckyWheelScreen,
            s => s.Data.GetNumberWatchVideoSpin()),
        ["gift popup"] = new("video_reward_end_game",
            s => s.Ui.PopupRewardEndGame.Offer(Gift, TypeDialogReward.END_GAME),
            ui => ui.PopupRewardEndGame.btnVideo!,
            ui => ui.PopupRewardEndGame,
            s => s.Data.GetCurrentIndexRewardEndGame()),
        ["chest room"] = new("video_reward_chest_key",
            s => { s.Data.SetKey(0); s.Ui.OpenPopupChestKey(Prize); },
            ui => ui.PopupChestKey.btnVideo!,
            ui => ui.PopupChestKey,
            s => s.Data.GetKey()),
        ["gift box"] = new("video_reward_gift_box",
            _ => { },
            ui => ui.UiMainLobby.btnGift!,
            ui => ui.UiMainLobby,
            s => s.Data.GetTimeLoginOpenGift().Length == 0 ? 0 : 1),
    };

    /// <summary>
    /// Keeps the coin changes and shown ads of one run, in the order they were emitted.
    /// </summary>
    sealed class Seen
    {
        public readonly List<(int Delta, string Source)> Coins = new();
        public readonly List<string> AdsShown = new();

        /// <summary>
        /// An ad is kept as format, placement and result in one string, for example "rewarded
        /// video_reward_chest_key closed", so one comparison checks all three.
        /// </summary>
        public Seen(EndScreensRun s) => s.World.Events.Emitted += (name, line) =>
        {
            // The document is disposed when the handler returns, so the values are copied out as
            // numbers and strings and no JsonElement is kept.
            using var json = JsonDocument.Parse(line);
            var e = json.RootElement;
            if (name == "coins_changed") Coins.Add((e.GetProperty("delta").GetInt32(), e.GetProperty("source").GetString()!));
            else if (name == "ad_shown")
                AdsShown.Add($"{e.GetProperty("format").GetString()} {e.GetProperty("placement").GetString()} {e.GetProperty("result").GetString()}");
        };
    }

    static HouseAdNetwork Network(EndScreensRun s) => s.World.FindFirst<HouseAdNetwork>()!;
    /// <summary>
    /// Call this only while a card is up, since the callers use its buttons at once.
    /// </summary>
    static SponsorCard Card(EndScreensRun s) => (SponsorCard)Network(s).View!;

    /// <summary>The game with the ads loaded and the button's screen open.</summary>
    static EndScreensRun Start(VideoButton b, AdSettings ads)
    {
        // The caller owns the returned run and must dispose it. The wait comes before Open so that
        // the ads are loaded by the time the button can be tapped.
        var s = new EndScreensRun(EndScreensRun.Saved(giftIndex: 3, wins: 1), ads);
        s.Seconds(0.5f);
        b.Open(s);
        s.Frames(2);
        return s;
    }

    /// <summary>
    /// Pairs each button with both reasons for having no ad, and each reason with the message the
    /// player must see.
    /// </summary>
    public static TheoryData<string, string, string> NothingToShow()
    {
        var data = new TheoryData<string, string, string>();
        foreach (var button in Buttons.Keys)
        {
            data.Add(button, "no fill", PopupDialogCanvas.NoVideo);
            data.Add(button, "offline", PopupDialogCanvas.NoInternet);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(NothingToShow))]
    public void With_nothing_to_show_the_button_says_why_pays_nothing_and_works_again(string button, string why, string message)
    {
        var b = Buttons[button];
        // Both settings leave nothing to show, but one is an empty answer and the other a missing
        // connection, and the dialog must tell them apart.
        var ads = why == "offline" ? Quick with { Offline = true } : Quick with { FillRate = 0 };
        using var s = Start(b, ads);
        var seen = new Seen(s);
        int given = b.Given(s);

        s.Tap(b.Button(s.Ui));
        // The wheel and the gift box keep asking for two seconds before they give up.
        s.Seconds(2.5f);

        Assert.True(s.Dialog.isShow);
        Assert.Equal(message, s.Dialog.text!.Value);
        Assert.False(Network(s).IsShowing);
        Assert.False(WaitingCanvas.Instance!.isShow);
        Assert.Empty(seen.Coins);
        Assert.Empty(seen.AdsShown);
        Assert.Equal(given, b.Given(s));
        Assert.True(b.Screen(s.Ui).IsShow);
        // The failed request must release the button, or the player could not try again.
        Assert.True(b.Button(s.Ui).Interactable);
    }

    public static TheoryData<string> AllButtons() => new(Buttons.Keys);

    [Theory]
    [MemberData(nameof(AllButtons))]
    public void A_watched_card_gives_the_reward_once_and_the_button_is_off_while_it_is_up(string button)
    {
        var b = Buttons[button];
        using var s = Start(b, Quick);
        var seen = new Seen(s);
        int given = b.Given(s);

        s.Tap(b.Button(s.Ui));
        Assert.True(Network(s).IsShowing);
        // The button is off, and the direct OnClick call below reaches the handler without a tap,
        // so the handler too must leave the running request alone.
        Assert.False(b.Button(s.Ui).Interactable);
        // A second tap while the card is up asks for nothing more.
        b.Button(s.Ui).OnClick.Invoke();
        s.Frames(1);

        // The extra 0.1 s carries the run past the full viewing time. The value is still unchanged
        // then: the reward comes only once the card is closed with Continue.
        s.Seconds((float)Quick.RewardedSeconds + 0.1f);
        Assert.Equal(given, b.Given(s));
        s.Tap(Card(s).btnContinue!);
        s.Frames(2);

        Assert.False(Network(s).IsShowing);
        Assert.Equal([$"rewarded {b.Placement} rewarded"], seen.AdsShown);
        Assert.NotEqual(given, b.Given(s));
        int after = b.Given(s);
        // Another second gives a late second payout or a second card time to show up.
        s.Seconds(1f);
        Assert.Equal(after, b.Given(s));
        Assert.Equal([$"rewarded {b.Placement} rewarded"], seen.AdsShown);
    }

    [Theory]
    [MemberData(nameof(AllButtons))]
    public void A_card_closed_early_gives_nothing_and_the_button_works_again(string button)
    {
        var b = Buttons[button];
        using var s = Start(b, Quick);
        var seen = new Seen(s);
        int given = b.Given(s);

        s.Tap(b.Button(s.Ui));
        Assert.True(Network(s).IsShowing);
        // The card has been up for less than its 1 s, so closing it here reports "closed" and not
        // "rewarded".
        s.Tap(Card(s).btnClose!);
        s.Frames(2);

        Assert.Equal([$"rewarded {b.Placement} closed"], seen.AdsShown);
        Assert.Equal(given, b.Given(s));
        Assert.Empty(seen.Coins);
        Assert.True(b.Screen(s.Ui).IsShow);
        Assert.True(b.Button(s.Ui).Interactable);
    }

    [Theory]
    [MemberData(nameof(AllButtons))]
    public void A_card_watched_for_a_screen_that_has_closed_gives_nothing_even_when_it_is_open_again(string button)
    {
        var b = Buttons[button];
        using var s = Start(b, Quick);
        var seen = new Seen(s);
        int given = b.Given(s);

        s.Tap(b.Button(s.Ui));
        Assert.True(Network(s).IsShowing);
        // Closed under the card and opened again: the reward belonged to the request of the closed screen.
        b.Screen(s.Ui).Show(false, true);
        b.Screen(s.Ui).Show(true, true);
        s.Seconds((float)Quick.RewardedSeconds + 0.1f);
        s.Tap(Card(s).btnContinue!);
        s.Frames(2);

        // The network still reports a full view. It is the screen that must drop the reward,
        // because the request was made before it closed.
        Assert.Equal([$"rewarded {b.Placement} rewarded"], seen.AdsShown);
        Assert.Equal(given, b.Given(s));
        Assert.Empty(seen.Coins);
        // The old request must not leave the reopened screen's button switched off.
        Assert.True(b.Button(s.Ui).Interactable);
    }

    [Theory]
    [MemberData(nameof(AllButtons))]
    public void With_only_an_interstitial_ready_its_card_stands_in_and_gives_the_reward_once_when_it_closes(string button)
    {
        var b = Buttons[button];
        // Loads take a second, so the video used up below is not back when the button is tapped.
        var ads = Quick with { LoadSeconds = 1, InterstitialSeconds = 1 };
        // Start is not used here: the loads need more than its half second, and the rewarded video
        // must be spent before the screen opens.
        using var s = new EndScreensRun(EndScreensRun.Saved(giftIndex: 3, wins: 1), ads);
        s.Seconds(1.2f);
        // Shows the loaded rewarded video through an interstitial request, which leaves only the
        // interstitial for the button.
        Assert.True(AdManager.Instance!.ShowInterstitial("used_up", AdManager.RewardedVideo));
        s.Tap(Card(s).btnClose!);
        b.Open(s);
        s.Frames(2);
        // Created after the first card is closed, so that the "used_up" ad is not in the list
        // checked below.
        var seen = new Seen(s);
        int given = b.Given(s);

        s.Tap(b.Button(s.Ui));
        Assert.Equal(AdFormat.Interstitial, Network(s).Card!.Format);
        Assert.False(b.Button(s.Ui).Interactable);
        s.Seconds((float)ads.InterstitialSeconds + 0.1f);
        Assert.Equal(given, b.Given(s));
        s.Tap(Card(s).btnContinue!);
        s.Frames(2);

        // An interstitial ends as "closed" even when it is left with Continue, so here the reward
        // can't depend on a "rewarded" result.
        Assert.Equal([$"interstitial {b.Placement} closed"], seen.AdsShown);
        Assert.NotEqual(given, b.Given(s));
        int after = b.Given(s);
        s.Seconds(1f);
        Assert.Equal(after, b.Given(s));
    }
}
