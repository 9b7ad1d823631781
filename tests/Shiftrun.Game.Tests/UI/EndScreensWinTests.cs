/*
 * Checks what the win screen pays, when it pays and where it leads. Tests open it from the lobby
 * with the base coins, press collect or the video button, and compare the saved gold, the buttons
 * and the scene that follows. The main rule is that one opening pays once, either the base coins
 * or the multiplied ones, however taps and late video rewards are ordered. FakeRewardAds holds the
 * reward callback so that a test can fire it late or twice, and disposing the EndScreensRun puts
 * the static switches back.
 */
using Shiftrun.Game.Data;
using Shiftrun.Game.Flow;
using Shiftrun.Game.Lobby;
using Shiftrun.Game.Services;
using Shiftrun.Game.UI;

namespace Shiftrun.Game.Tests.UI;

public class EndScreensWinTests
{
    /// <summary>
    /// The tests spell out results worked from 100, such as "COLLECT 100" and "+500", so a change
    /// to this constant means changing those too.
    /// </summary>
    const int WinGold = EndgameAction.GOLD_WIN;

    [Fact]
    public void Collect_pays_the_base_coins_once_and_once_the_coins_have_landed_closes_and_loads_the_lobby()
    {
        using var s = new EndScreensRun();
        // The run starts in the lobby and ends in a lobby, so the type alone would not prove a
        // load. Keeping the first controller lets the wait insist on a different one.
        var oldLobby = s.Game.CurrentLevelManager;
        s.Ui.OpenUiWin(WinGold);
        s.Frames(1);
        Assert.Equal("COLLECT 100", s.Win.txtCoin!.Value);

        s.Tap(s.Win.btnCollectGold!);
        // The second tap must do nothing: gold stays at 100 and the reward sound has started once.
        // The gold is already in the save here, before the coins have flown and while the screen
        // is still open.
        s.Tap(s.Win.btnCollectGold!);
        Assert.Equal(WinGold, s.Gold);
        Assert.False(s.Win.btnCollectGold!.Interactable);
        Assert.False(s.Win.btnX3Coin!.Interactable);
        Assert.Equal(1, s.RewardSounds);
        Assert.True(s.Win.IsShow);

        s.Frames(LeaveFrames);
        Assert.False(s.Win.IsShow);
        Assert.IsType<LobbyManager>(s.WaitForSceneOtherThan(oldLobby));
        Assert.Equal(WinGold, s.Gold);
    }

    /// <summary>Frames from a collect until the screen has left: the coins' flight, then the half second.</summary>
    static readonly int LeaveFrames = (int)MathF.Ceiling((CoinShower.LongestFlightSeconds + UiWin.LeaveSeconds) * 60f) + 3;

    [Fact]
    public void The_main_button_tag_marks_collect()
    {
        using var s = new EndScreensRun();
        Assert.Equal("MainButton", s.Win.btnCollectGold!.Object.Tag);
        Assert.NotEqual("MainButton", s.Win.btnX3Coin!.Object.Tag);
    }

    /// <summary>
    /// The bounds belong to the lower step: 0.8 gives 3 and 0.81 gives 5, while 0.4 gives 2 and
    /// 0.41 gives 3. A negative force still gives 2, and two players get 3 whatever the force.
    /// </summary>
    [Theory]
    [InlineData(1, 1f, 5)]
    [InlineData(1, 0.81f, 5)]
    [InlineData(1, 0.8f, 3)]
    [InlineData(1, 0.41f, 3)]
    [InlineData(1, 0.4f, 2)]
    [InlineData(1, 0f, 2)]
    [InlineData(1, -0.5f, 2)]
    [InlineData(2, 0f, 3)]
    [InlineData(2, 1f, 3)]
    public void The_video_multiplier_follows_the_force_except_on_two_player_levels(int players, float force, int ratio) =>
        Assert.Equal(ratio, UiWin.RatioBonus(players, force));

    /// <summary>
    /// The amount is 100 times the multiplier, so 0.95 pays 500, 0.6 pays 300 and 0.2 pays 200.
    /// With two players 0.95 pays 300, as the force is ignored.
    /// </summary>
    [Theory]
    [InlineData(1, 0.95f, "+500", 500)]
    [InlineData(1, 0.6f, "+300", 300)]
    [InlineData(1, 0.2f, "+200", 200)]
    [InlineData(2, 0.95f, "+300", 300)]
    public void A_watched_video_pays_the_multiplied_coins_instead_of_the_base_ones(int players, float force, string label, int paid)
    {
        using var s = new EndScreensRun();
        var ads = new FakeRewardAds();
        s.Win.showAdsReward = ads.Serving(s.Win.videoRequest).Show;
        var lobby = s.Game.CurrentLevelManager!;
        lobby.numberPlayer = players;
        // Player count and force are set before the screen opens, so that its label can show the
        // multiplied amount. A force of 0.95 puts the needle at 0.05 on a bar from -1 to 1.
        s.SetForce(force);
        s.Ui.OpenUiWin(WinGold);
        s.Frames(1);
        Assert.Equal(label, s.Win.txtCoinBonus!.Value);

        s.Tap(s.Win.btnX3Coin!);
        Assert.Equal(["video_x3_gold_end_game"], ads.Placements);
        // Asking for the video pays nothing. The gold moves when the reward callback runs, and the
        // total is then 500 and not 600, because the base coins are replaced.
        Assert.Equal(0, s.Gold);
        ads.FinishVideo();
        Assert.Equal(paid, s.Gold);
        Assert.False(s.Win.btnX3Coin!.Object.ActiveSelf);
        Assert.False(s.Win.btnCollectGold!.Interactable);

        // A second reward callback, or a collect, pays nothing more.
        ads.FinishVideo();
        s.Win.OnClickBtnNoThank();
        Assert.Equal(paid, s.Gold);

        s.Frames(LeaveFrames);
        Assert.False(s.Win.IsShow);
        Assert.IsType<LobbyManager>(s.WaitForSceneOtherThan(lobby));
        Assert.Equal(paid, s.Gold);
    }

    [Theory]
    [InlineData(RewardAdStatus.NoVideoNoInterstitialReward, "No Video!")]
    [InlineData(RewardAdStatus.NoInternet, "No Internet!")]
    public void Without_a_video_the_message_popup_says_why_and_nothing_changes(RewardAdStatus status, string message)
    {
        using var s = new EndScreensRun();
        // Serving is not needed here, because a status other than ShowVideoReward puts no video on
        // screen and so leaves no request in flight.
        s.Win.showAdsReward = new FakeRewardAds { Status = status }.Show;
        s.Ui.OpenUiWin(WinGold);
        s.Frames(1);

        s.Tap(s.Win.btnX3Coin!);
        Assert.True(s.Dialog.isShow);
        Assert.Equal(message, s.Dialog.text!.Value);
        Assert.Equal(1, s.ButtonSounds);
        Assert.Equal(0, s.Gold);
        Assert.True(s.Win.IsShow);
        Assert.True(s.Win.btnCollectGold!.Interactable);
        Assert.True(s.Win.btnX3Coin!.Object.ActiveSelf);
    }

    [Fact]
    public void Without_an_ad_network_the_video_button_says_No_Video()
    {
        using var s = new EndScreensRun();
        s.Ui.OpenUiWin(WinGold);
        s.Frames(1);
        s.Tap(s.Win.btnX3Coin!);
        Assert.Equal(PopupDialogCanvas.NoVideo, s.Dialog.text!.Value);
        // Waits a second so that a payment or a closing set off with a delay would be caught, not
        // just an immediate one.
        s.Seconds(1f);
        Assert.Equal(0, s.Gold);
        Assert.True(s.Win.IsShow);
    }

    [Fact]
    public void A_video_that_ends_after_the_screen_closed_pays_nothing()
    {
        using var s = new EndScreensRun();
        var ads = new FakeRewardAds();
        s.Win.showAdsReward = ads.Serving(s.Win.videoRequest).Show;
        s.Ui.OpenUiWin(WinGold);
        s.Frames(1);
        s.Win.OnClickBtnX3Coin();
        s.Win.Show(false, true);
        // FinishVideo replays the same callback, so one stale reward is tried twice: on the closed
        // screen and again on the next opening.
        ads.FinishVideo();
        Assert.Equal(0, s.Gold);

        // Nor does it pay on the next win: it was asked for on another opening.
        s.Ui.OpenUiWin(WinGold);
        ads.FinishVideo();
        Assert.Equal(0, s.Gold);
        Assert.True(s.Win.btnX3Coin!.Interactable);
    }

    [Fact]
    public void Collect_takes_the_video_away_and_its_late_reward_pays_nothing_and_the_screen_leaves_once()
    {
        using var s = new EndScreensRun();
        var ads = new FakeRewardAds();
        s.Win.showAdsReward = ads.Serving(s.Win.videoRequest).Show;
        var lobby = s.Game.CurrentLevelManager;
        s.Ui.OpenUiWin(WinGold);
        s.Frames(1);

        s.Win.OnClickBtnX3Coin();
        // Collecting while the video is up settles the payment at 100. The reward that follows
        // adds nothing, and a further call to the video handler does not ask for another ad.
        s.Win.OnClickBtnNoThank();
        Assert.False(s.Win.btnX3Coin!.Object.ActiveSelf);
        ads.FinishVideo();
        s.Win.OnClickBtnX3Coin();
        Assert.Single(ads.Placements);
        Assert.Equal(WinGold, s.Gold);

        var next = s.WaitForSceneOtherThan(lobby);
        // Two more seconds leave room for a second exit. If the late reward had also sent the
        // screen away, another load would have replaced this controller.
        s.Frames(120);
        Assert.Same(next, s.Game.CurrentLevelManager);
        Assert.Equal(WinGold, s.Gold);
    }

    [Fact]
    public void The_video_button_is_off_while_its_video_is_up_and_back_on_when_it_is_closed_unwatched()
    {
        using var s = new EndScreensRun();
        var ads = new FakeRewardAds();
        s.Win.showAdsReward = ads.Serving(s.Win.videoRequest).Show;
        s.Ui.OpenUiWin(WinGold);
        s.Frames(1);

        s.Win.OnClickBtnX3Coin();
        // The handler is called directly twice, so the single placement shows that it refuses by
        // itself while a request is in flight, apart from the button being off.
        s.Win.OnClickBtnX3Coin();
        Assert.Single(ads.Placements);
        Assert.False(s.Win.btnX3Coin!.Interactable);
        s.Frames(2);
        Assert.False(s.Win.btnX3Coin!.Interactable);

        ads.Close();
        // Closing pays nothing and only ends the request, and the button is usable again a frame
        // later. The tap after it therefore reaches the ads as a second placement.
        s.Frames(1);
        Assert.True(s.Win.btnX3Coin!.Interactable);
        Assert.Equal(0, s.Gold);
        s.Tap(s.Win.btnX3Coin!);
        Assert.Equal(2, ads.Placements.Count);
    }

    [Fact]
    public void The_zoo_switch_sends_the_player_to_the_bonus_scene_instead_of_the_lobby()
    {
        using var s = new EndScreensRun();
        // Must come after the run is built, because its constructor turns this switch off.
        // Disposing the run restores the earlier value.
        UiWin.LoadZooAfterWin = true;
        s.Ui.OpenUiWin(WinGold);
        s.Frames(1);
        s.Win.OnClickBtnNoThank();
        // Stops as soon as the screen is closed, within LeaveFrames, so the loading flag is read
        // while the bonus scene is still on its way. The next 30 frames let it finish.
        s.Run.RunUntil(() => !s.Win.IsShow, LeaveFrames);
        Assert.True(s.Game.IsLevelLoading);
        s.Frames(30);
        Assert.Contains(s.World.Scenes.Loaded, scene => scene.BuildIndex == s.Game.bonusLevelIndex);
    }

    [Fact]
    public void The_celebration_shows_half_a_second_after_the_screen_opens()
    {
        using var s = new EndScreensRun();
        s.Ui.OpenUiWin(WinGold);
        // One frame after opening the effect must still be off, and 30 frames later it must be on,
        // which brackets the half second delay.
        s.Frames(1);
        Assert.False(s.Win.objFx!.ActiveSelf);
        s.Seconds(0.5f);
        Assert.True(s.Win.objFx!.ActiveSelf);
    }
}
