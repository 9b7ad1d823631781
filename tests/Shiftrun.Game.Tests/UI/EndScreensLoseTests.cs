/*
 * Drives the lose screen through its revive countdown, its retry button and the rewarded video
 * behind the revive. Each test owns an EndScreensRun and disposes it, which matters because the
 * run changes static switches that would otherwise leak into later tests. Most tests lose a real
 * race through LoseARace, while those about reopening open the screen directly. Where a video is
 * needed, a FakeRewardAds is attached first and holds the reward callback until FinishVideo, so a
 * test decides whether the reward arrives before or after a retry, a close or the end of the
 * countdown.
 */
using Shiftrun.Game.Flow;
using Shiftrun.Game.Lobby;
using Shiftrun.Game.Services;
using Shiftrun.Game.Tests.Flow;
using Shiftrun.Game.UI;

namespace Shiftrun.Game.Tests.UI;

public class EndScreensLoseTests
{
    /// <summary>Loads the saved race level and loses it, so the lose screen opens as in a game.</summary>
    static GameController LoseARace(EndScreensRun s)
    {
        // The controller is handed back so callers can wait for a scene other than this one, or
        // check that this one is still current.
        var race = s.Run.LoadRaceLevel();
        s.Run.EndRace(LevelResult.Lose);
        s.Frames(1);
        Assert.True(s.Lose.IsShow);
        return race;
    }

    [Fact]
    public void The_lose_screen_offers_the_revive_for_ten_seconds_then_hides_it()
    {
        using var s = new EndScreensRun();
        LoseARace(s);
        Assert.Equal(1, s.ReviveSounds);
        Assert.True(s.Lose.btnSkipLevel!.Object.ActiveSelf);
        // The fill runs from 0 to 1 in ten seconds, or 600 frames, so a frame after opening it is
        // near 0.0017 and an exact zero would be too strict.
        Assert.InRange(s.Lose.imgSkipLevelBg!.FillAmount, 0f, 0.01f);

        s.Seconds(5f);
        Assert.Equal(0.5f, s.Lose.imgSkipLevelBg!.FillAmount, 1);
        Assert.True(s.Lose.btnSkipLevel!.Object.ActiveSelf);
        // The extra tenth carries the total to 10.1 seconds, past the end, so the full bar and the
        // hidden button do not hang on the exact last frame.
        s.Seconds(5.1f);
        Assert.Equal(1f, s.Lose.imgSkipLevelBg!.FillAmount);
        Assert.False(s.Lose.btnSkipLevel!.Object.ActiveSelf);
    }

    [Fact]
    public void Retry_closes_the_screen_and_loads_the_same_level_again()
    {
        using var s = new EndScreensRun();
        var race = LoseARace(s);
        int level = s.Game.CurrentLevel;
        Assert.Equal("MainButton", s.Lose.btnRetry!.Object.Tag);

        s.Tap(s.Lose.btnRetry!);
        Assert.False(s.Lose.IsShow);
        Assert.Equal(1, s.ButtonSounds);
        // Loading takes some frames, so the test waits for a controller that is not the lost race.
        // Matching build index and level then show that it is the same level loaded afresh and not
        // the lobby.
        var next = s.WaitForSceneOtherThan(race);
        Assert.IsNotType<LobbyManager>(next);
        Assert.Equal(level, s.Game.CurrentLevel);
        Assert.Equal(race.Object.Scene!.BuildIndex, next.Object.Scene!.BuildIndex);
    }

    [Theory]
    [InlineData(RewardAdStatus.NoVideoNoInterstitialReward, "No Video!")]
    [InlineData(RewardAdStatus.NoInternet, "No Internet!")]
    public void Without_a_video_the_revive_says_why_and_the_screen_stays(RewardAdStatus status, string message)
    {
        using var s = new EndScreensRun();
        var ads = new FakeRewardAds { Status = status };
        // Serving ties the screen's request to this fake's video. With these statuses the fake
        // keeps no callback and puts nothing on screen, so the tap can lead only to the message.
        s.Lose.showAdsReward = ads.Serving(s.Lose.videoRequest).Show;
        LoseARace(s);
        s.Tap(s.Lose.btnSkipLevel!);
        Assert.Equal(["video_reward_revive"], ads.Placements);
        Assert.Equal(message, s.Dialog.text!.Value);
        Assert.Equal(1, s.ButtonSounds);
        Assert.True(s.Lose.IsShow);
        Assert.Equal(GameState.END_GAME, s.Run.State);
    }

    [Fact]
    public void Without_an_ad_network_the_revive_says_No_Video()
    {
        using var s = new EndScreensRun();
        LoseARace(s);
        s.Tap(s.Lose.btnSkipLevel!);
        Assert.True(s.Dialog.isShow);
        Assert.Equal(PopupDialogCanvas.NoVideo, s.Dialog.text!.Value);
        // Half a second outlasts the fifth of a second between a reward and its revive, so a
        // revive started by mistake would show in the state.
        s.Seconds(0.5f);
        Assert.Equal(GameState.END_GAME, s.Run.State);
    }

    [Fact]
    public void A_watched_revive_video_revives_a_fifth_of_a_second_later_even_after_the_countdown_ran_out()
    {
        using var s = new EndScreensRun();
        var ads = new FakeRewardAds();
        s.Lose.showAdsReward = ads.Serving(s.Lose.videoRequest).Show;
        LoseARace(s);
        s.Lose.OnClickBtnRevive();
        // The video is asked for while the countdown runs and is still up when it ends at ten
        // seconds. Hiding the button must not cancel that request.
        s.Seconds(10.2f);
        Assert.False(s.Lose.btnSkipLevel!.Object.ActiveSelf);

        ads.FinishVideo();
        // The two waits bracket the 0.2 second delay: 6 frames after the reward the race is still
        // over, and 15 frames after it the revive has begun.
        s.Seconds(0.1f);
        Assert.Equal(GameState.END_GAME, s.Run.State);
        s.Seconds(0.15f);
        Assert.Equal(GameState.REVIVE, s.Run.State);
        Assert.False(s.Lose.IsShow);
    }

    [Fact]
    public void A_revive_tap_once_the_countdown_is_full_asks_for_no_video()
    {
        using var s = new EndScreensRun();
        var ads = new FakeRewardAds();
        s.Lose.showAdsReward = ads.Serving(s.Lose.videoRequest).Show;
        LoseARace(s);
        // Filling the bar by hand skips the ten seconds, and calling the handler directly bypasses
        // the button, so this tests the handler's own check of the fill.
        s.Lose.imgSkipLevelBg!.FillAmount = 1f;
        s.Lose.OnClickBtnRevive();
        Assert.Empty(ads.Placements);
        Assert.False(s.Dialog.isShow);
    }

    [Fact]
    public void A_revive_video_that_ends_after_a_retry_does_not_revive()
    {
        using var s = new EndScreensRun();
        var ads = new FakeRewardAds();
        s.Lose.showAdsReward = ads.Serving(s.Lose.videoRequest).Show;
        var race = LoseARace(s);
        s.Lose.OnClickBtnRevive();
        s.Lose.OnClickBtnRetry();
        // The reward arrives after the retry was accepted. The new scene and another half second
        // are waited out, so a delayed revive would have had time to act.
        ads.FinishVideo();
        s.WaitForSceneOtherThan(race);
        s.Seconds(0.5f);
        Assert.NotEqual(GameState.REVIVE, s.Run.State);
    }

    [Fact]
    public void The_revive_reward_turns_both_buttons_off_at_once_so_a_retry_cannot_follow_it()
    {
        using var s = new EndScreensRun();
        var ads = new FakeRewardAds();
        s.Lose.showAdsReward = ads.Serving(s.Lose.videoRequest).Show;
        var race = LoseARace(s);
        s.Lose.OnClickBtnRevive();
        // The second call comes while the first video is up, so it must not ask for another. Retry
        // stays usable until the reward is paid.
        s.Lose.OnClickBtnRevive();
        Assert.Single(ads.Placements);
        Assert.False(s.Lose.btnSkipLevel!.Interactable);
        Assert.True(s.Lose.btnRetry!.Interactable);

        ads.FinishVideo();
        Assert.False(s.Lose.btnRetry!.Interactable);
        Assert.False(s.Lose.btnSkipLevel!.Interactable);
        // Called directly because a disabled button would swallow a tap. The handler itself must
        // refuse, or a level load would start during the revive's delay, which the same race and
        // no loading below rule out.
        s.Lose.OnClickBtnRetry();
        s.Seconds(0.25f);
        Assert.Equal(GameState.REVIVE, s.Run.State);
        Assert.Same(race, s.Game.CurrentLevelManager);
        Assert.False(s.Game.IsLevelLoading);
    }

    [Fact]
    public void A_revive_video_asked_for_before_the_screen_closed_does_not_revive_on_the_next_loss()
    {
        using var s = new EndScreensRun();
        var ads = new FakeRewardAds();
        s.Lose.showAdsReward = ads.Serving(s.Lose.videoRequest).Show;
        s.Ui.OpenUiLose();
        s.Lose.OnClickBtnRevive();
        // Closing ends this opening of the screen, and the pending callback belongs to it.
        // Reopening starts with both buttons usable, and the old reward must not count for the new
        // opening.
        s.Lose.Show(false, true);
        s.Ui.OpenUiLose();
        Assert.True(s.Lose.btnSkipLevel!.Interactable);
        Assert.True(s.Lose.btnRetry!.Interactable);

        ads.FinishVideo();
        s.Seconds(0.5f);
        Assert.True(s.Lose.IsShow);
        Assert.NotEqual(GameState.REVIVE, s.Run.State);
    }

    [Fact]
    public void After_a_two_against_two_loss_only_Try_Again_is_left_and_the_label_stays()
    {
        using var s = new EndScreensRun();
        s.Ui.OpenUiLose();
        // Changes the label and removes the revive. The label is read again after a close and
        // reopen, because the change has to outlive the opening in which it was made.
        s.Lose.SetWhenLoseEndGame();
        var label = s.Lose.btnRetry!.GetComponentInChildren<Shiftrun.Engine.UI.Text>()!;
        Assert.Equal("Try Again!", label.Value);
        Assert.False(s.Lose.btnSkipLevel!.Object.ActiveSelf);

        s.Lose.Show(false, true);
        s.Ui.OpenUiLose();
        Assert.Equal("Try Again!", label.Value);
    }

    [Fact]
    public void Opening_the_lose_screen_again_restarts_the_countdown_from_empty()
    {
        using var s = new EndScreensRun();
        s.Ui.OpenUiLose();
        s.Seconds(10.1f);
        Assert.False(s.Lose.btnSkipLevel!.Object.ActiveSelf);
        s.Lose.Show(false, true);

        s.Ui.OpenUiLose();
        // No frame has passed since the reopening, so the fill can be compared with exactly 0
        // here.
        Assert.Equal(0f, s.Lose.imgSkipLevelBg!.FillAmount);
        Assert.True(s.Lose.btnSkipLevel!.Object.ActiveSelf);
        s.Seconds(9f);
        Assert.True(s.Lose.btnSkipLevel!.Object.ActiveSelf);
        // Nine of ten seconds give a fill near 0.9. A countdown that carried on from the first
        // opening would be full by now, with the button hidden.
        Assert.InRange(s.Lose.imgSkipLevelBg!.FillAmount, 0.85f, 0.95f);
    }
}
