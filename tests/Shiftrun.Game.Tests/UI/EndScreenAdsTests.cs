/*
 * Plays the videos of the win and lose screens from tap to payout. Each test starts an
 * EndScreensRun with its own AdSettings, attaches a Coins recorder to the event stream, waits for
 * loading, taps a video button and then reads the dialog, the sponsor card and the recorded
 * events. Payment is judged by the coins_changed events, and one test also compares the final
 * balance.
 */
using System.Text.Json;
using Shiftrun.Game.Flow;
using Shiftrun.Game.Services.Ads;
using Shiftrun.Game.UI;
using Shiftrun.Game.UI.Ads;

namespace Shiftrun.Game.Tests.UI;

/// <summary>The end screens' video buttons on our own ad network in the real game: the card, its reward, and what pays.</summary>
public class EndScreenAdsTests
{
    /// <summary>
    /// With these times a video is loaded well within the half second the tests wait first, and its
    /// countdown lasts one second.
    /// </summary>
    static readonly AdSettings Quick = AdSettings.Defaults with { AppOpen = false, LoadSeconds = 0.1, RewardedSeconds = 1 };

    /// <summary>
    /// Records events only from its creation on, so make it before the action under test. An ad is
    /// kept as format, placement and result in one string, such as "rewarded video_x3_gold_end_game
    /// closed".
    /// </summary>
    sealed class Coins
    {
        public readonly List<(int Delta, string Source)> Changes = new();
        public readonly List<string> AdsShown = new();

        public Coins(EndScreensRun s) => s.World.Events.Emitted += (name, line) =>
        {
            using var json = JsonDocument.Parse(line);
            var e = json.RootElement;
            if (name == "coins_changed") Changes.Add((e.GetProperty("delta").GetInt32(), e.GetProperty("source").GetString()!));
            else if (name == "ad_shown")
                AdsShown.Add($"{e.GetProperty("format").GetString()} {e.GetProperty("placement").GetString()} {e.GetProperty("result").GetString()}");
        };
    }

    static HouseAdNetwork Network(EndScreensRun s) => s.World.FindFirst<HouseAdNetwork>()!;
    static SponsorCard Card(EndScreensRun s) => (SponsorCard)Network(s).View!;

    static void OpenWin(EndScreensRun s, float force)
    {
        // The force is set before the screen opens, and it decides how much the video pays.
        s.SetForce(force);
        s.Ui.OpenUiWin(EndgameAction.GOLD_WIN);
        s.Frames(1);
    }

    /// <summary>
    /// No fill and switched-off ads give the same message; only the offline case blames the
    /// connection.
    /// </summary>
    public static TheoryData<string, AdSettings, string> NothingToShow => new()
    {
        { "no fill", Quick with { FillRate = 0 }, PopupDialogCanvas.NoVideo },
        { "ads off", Quick with { Enabled = false }, PopupDialogCanvas.NoVideo },
        { "offline", Quick with { Offline = true }, PopupDialogCanvas.NoInternet },
    };

    [Theory]
    [MemberData(nameof(NothingToShow))]
    public void With_nothing_to_show_both_end_screen_videos_say_why_and_nothing_pays(string name, AdSettings ads, string message)
    {
        // The name only labels the case in the test list; the discard marks it as used.
        _ = name;
        using var s = new EndScreensRun(ads: ads);
        var coins = new Coins(s);
        s.Seconds(0.5f);
        OpenWin(s, 1f);
        s.Tap(s.Win.btnX3Coin!);
        Assert.Equal(message, s.Dialog.text!.Value);
        Assert.True(s.Win.btnX3Coin!.Interactable);
        // The message and the win screen are closed first, so that the next tap reaches the lose
        // screen.
        s.Dialog.Hide();
        s.Win.Show(false, true);

        s.Ui.OpenUiLose();
        s.Frames(1);
        s.Tap(s.Lose.btnSkipLevel!);
        Assert.Equal(message, s.Dialog.text!.Value);
        Assert.True(s.Lose.btnSkipLevel!.Interactable);
        s.Seconds(0.5f);
        Assert.True(s.Lose.IsShow);

        Assert.Empty(coins.Changes);
        // Entries begin with the ad format, so this rules out rewarded videos but allows other
        // formats.
        Assert.DoesNotContain(coins.AdsShown, a => a.StartsWith("rewarded"));
    }

    [Theory]
    [InlineData(1f, 500)]
    [InlineData(0.6f, 300)]
    [InlineData(0.2f, 200)]
    public void A_watched_card_pays_the_multiplied_coins_once_as_end_game_coins(float force, int paid)
    {
        // The payout goes in steps and is not proportional to the force: 1 pays 500 and 0.6 pays
        // 300, but 0.2 still pays 200.
        using var s = new EndScreensRun(ads: Quick);
        var coins = new Coins(s);
        var lobby = s.Game.CurrentLevelManager;
        s.Seconds(0.5f);
        OpenWin(s, force);

        s.Tap(s.Win.btnX3Coin!);
        Assert.True(Network(s).IsShowing);
        // The app counts as being in the background while the card is up.
        Assert.True(s.World.App.InBackground);
        Assert.False(s.Win.btnX3Coin!.Interactable);

        s.Seconds((float)Quick.RewardedSeconds + 0.1f);
        // The end of the countdown pays nothing by itself; the coins come with the tap on
        // Continue.
        Assert.Empty(coins.Changes);
        s.Tap(Card(s).btnContinue!);
        Assert.False(Network(s).IsShowing);
        Assert.Equal(["rewarded video_x3_gold_end_game rewarded"], coins.AdsShown);
        Assert.Equal([(paid, UiWin.CollectReason)], coins.Changes);

        // Runs through the scene change and 60 frames more, so a second payment on leaving would
        // show up in the list.
        s.WaitForSceneOtherThan(lobby);
        s.Frames(60);
        Assert.Equal([(paid, UiWin.CollectReason)], coins.Changes);
        Assert.Equal(paid, s.Gold);
    }

    [Fact]
    public void A_card_closed_before_its_countdown_pays_nothing_and_the_video_can_be_asked_for_again()
    {
        using var s = new EndScreensRun(ads: Quick);
        var coins = new Coins(s);
        s.Seconds(0.5f);
        OpenWin(s, 1f);

        s.Tap(s.Win.btnX3Coin!);
        // Closes the card at once, well before the one-second countdown is over.
        s.Tap(Card(s).btnClose!);
        Assert.False(Network(s).IsShowing);
        Assert.Equal(["rewarded video_x3_gold_end_game closed"], coins.AdsShown);
        Assert.Empty(coins.Changes);
        Assert.True(s.Win.btnX3Coin!.Interactable);
        Assert.True(s.Win.IsShow);

        // The next video loads on its own, and the button asks again.
        s.Seconds((float)Quick.LoadSeconds + 0.1f);
        s.Tap(s.Win.btnX3Coin!);
        Assert.True(Network(s).IsShowing);
    }
}
