/*
 * Walks the player onto the zoo's coin, house and shop pads and waits for the ring to fill, which
 * triggers the pad. VideosPay stands in for the video ads: it pays at once, answers with a failure
 * status, or keeps the reward callbacks so that a test can run them later. Results are read from
 * the gold, the saved house level and the state of the scene.
 */
using Shiftrun.Game.Services;
using Shiftrun.Game.UI;
using Shiftrun.Game.Zoo;
using L = Shiftrun.Game.Content.Zoo.ZooLayout;

namespace Shiftrun.Game.Tests.Zoo;

/// <summary>The coin, house and shop pads, walked onto with the stick.</summary>
public class ZooPadTests
{
    /// <summary>
    /// Time enough for a ring to fill once the walker stands on a pad; the tests wait this long to
    /// trigger one.
    /// </summary>
    const float RingSeconds = 1.6f;

    [Fact]
    public void The_coin_pad_pays_2500_for_a_video_once_per_visit_to_it()
    {
        using var zoo = new ZooRun();
        zoo.Enter(gold: 0);
        var videos = zoo.VideosPay();
        // These 5 s push the interstitial timer beyond RingSeconds, so the later check for a
        // smaller value can only pass after a restart.
        zoo.Seconds(5f);
        zoo.WalkTo(L.CoinPad);
        zoo.Seconds(RingSeconds);
        Assert.Equal(2500, zoo.Gold);
        Assert.True(zoo.Zoo.timeSinceAd < RingSeconds, "a watched video restarts the interstitial timer");
        // Standing on for another full ring must not start a second video.
        zoo.Seconds(RingSeconds);
        Assert.Single(videos);

        // Four units away is off the pad, so coming back counts as a new visit and pays once more,
        // 2 x 2500 in all.
        zoo.WalkTo(L.CoinPad + new System.Numerics.Vector3(0f, 0f, -4f));
        zoo.WalkTo(L.CoinPad);
        zoo.Seconds(RingSeconds);
        Assert.Equal(2, videos.Count);
        Assert.Equal(5000, zoo.Gold);
    }

    [Theory]
    [InlineData(RewardAdStatus.NoVideoNoInterstitialReward, "No Video!")]
    [InlineData(RewardAdStatus.NoInternet, "No Internet!")]
    public void Without_a_video_the_pad_says_why_and_pays_nothing(RewardAdStatus status, string message)
    {
        using var zoo = new ZooRun();
        zoo.Enter(gold: 0);
        zoo.VideosPay(status);
        zoo.WalkTo(L.CoinPad);
        zoo.Seconds(RingSeconds);
        Assert.Equal(0, zoo.Gold);
        Assert.True(PopupDialogCanvas.Instance!.isShow);
        Assert.Equal(message, PopupDialogCanvas.Instance.text!.Value);
    }

    [Fact]
    public void Stepping_off_before_the_ring_is_full_empties_it()
    {
        using var zoo = new ZooRun();
        zoo.Enter();
        var videos = zoo.VideosPay();
        var pad = zoo.World.FindFirst<CoinVideoPad>()!;
        zoo.WalkTo(L.CoinPad);
        // On arrival the ring has begun to fill but isn't full. Without this check an empty ring
        // afterwards would prove nothing.
        Assert.InRange(pad.ringFill, 0.05f, 0.95f);
        zoo.WalkTo(L.CoinPad + new System.Numerics.Vector3(0f, 0f, -4f));
        Assert.Equal(0f, pad.ringFill);
        Assert.Empty(videos);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    [InlineData(3, 4)]
    public void The_house_pad_grows_the_house_by_a_level_for_a_video(int before, int after)
    {
        using var zoo = new ZooRun();
        // The saved level is written before the zoo is built, because the pad takes its starting
        // house from it.
        zoo.Enter(setUp: p => p.SetInt(HouseVideoPad.HouseKey, before));
        zoo.VideosPay();
        var pad = zoo.Zoo.videoAddHouse!;
        zoo.WalkTo(L.HousePad);
        zoo.Seconds(RingSeconds);
        Assert.Equal(after, zoo.Run.Prefs.GetInt(HouseVideoPad.HouseKey, 0));
        // Level n shows house[n - 1] and hides the others, so level 3 shows house[2].
        for (int i = 0; i < pad.house.Length; i++) Assert.Equal(i == after - 1, pad.house[i].ActiveSelf);
        Assert.False(pad.imgLineOut!.ActiveSelf);
        // The pad stays for the next upgrade until the top level is reached, then switches itself
        // off, as in the case from 3 to 4.
        Assert.Equal(after < HouseVideoPad.MaxLevel, pad.Object.ActiveSelf);
    }

    [Fact]
    public void A_second_reward_for_the_top_house_is_ignored()
    {
        using var zoo = new ZooRun();
        zoo.Enter(setUp: p => p.SetInt(HouseVideoPad.HouseKey, 3));
        // With payNow off the reward is kept as a callback, so the test decides when and how often
        // it arrives.
        var rewards = zoo.VideosPay(payNow: false);
        zoo.WalkTo(L.HousePad);
        zoo.Seconds(RingSeconds);
        var reward = Assert.Single(rewards);
        reward();
        // The first call reaches the top level. The second must leave it there, since a level
        // above MaxLevel would have no house to show.
        reward();
        Assert.Equal(HouseVideoPad.MaxLevel, zoo.Run.Prefs.GetInt(HouseVideoPad.HouseKey, 0));
    }

    [Fact]
    public void An_upgraded_house_is_shown_on_entry_and_the_visit_runs()
    {
        using var zoo = new ZooRun();
        zoo.Enter(setUp: p => p.SetInt(HouseVideoPad.HouseKey, 2));
        var pad = zoo.Zoo.videoAddHouse!;
        Assert.True(pad.house[1].ActiveSelf);
        Assert.NotNull(zoo.Zoo.ActWatchVideo);
        zoo.Seconds(1f);
        Assert.Equal(1, zoo.Count("zoo_entered"));
    }

    [Fact]
    public void A_reward_arriving_after_the_zoo_has_gone_pays_nothing_and_breaks_nothing()
    {
        using var zoo = new ZooRun();
        zoo.Enter(gold: 0);
        var rewards = zoo.VideosPay(payNow: false);
        zoo.WalkTo(L.CoinPad);
        zoo.Seconds(RingSeconds);
        zoo.Click(zoo.Zoo.btnExit!);
        // Waits for the lobby to stand and the loading to end, so the pad that asked for the video
        // is gone when its reward comes in.
        zoo.Run.RunUntil(() => zoo.Run.Lobby != null && !zoo.Game.IsLevelLoading, 240);
        Assert.Single(rewards)();
        zoo.Frames(2);
        Assert.Equal(0, zoo.Gold);
    }

    [Fact]
    public void The_shop_pad_opens_the_shop_over_the_zoo_and_closing_it_gives_the_stick_back()
    {
        using var zoo = new ZooRun();
        zoo.Enter();
        var shop = zoo.Game.UiController.ShopScreen;
        var stick = zoo.Walker.stick!;
        zoo.WalkTo(L.ShopPad);
        zoo.Seconds(RingSeconds);
        Assert.True(shop.IsShow);
        // The shop lies over the zoo, so the stick and the Exit button are both taken away while
        // it is open.
        Assert.False(stick.Enabled);
        Assert.False(zoo.Zoo.btnExit!.Object.ActiveInHierarchy);

        shop.Show(false, true);
        // The zoo gives the controls back during its own update, so one step has to run after the
        // shop closes.
        zoo.Step();
        Assert.True(stick.Enabled);
        Assert.True(zoo.Zoo.btnExit.Object.ActiveInHierarchy);
        var before = zoo.Walker.Transform.Position;
        // The walk is steered by the stick, so it also exercises the controls just given back.
        zoo.WalkTo(before + new System.Numerics.Vector3(0f, 0f, 3f));
    }
}
