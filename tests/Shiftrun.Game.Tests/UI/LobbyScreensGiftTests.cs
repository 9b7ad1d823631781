/*
 * Exercises the lobby's gift box: asking for a rewarded video, choosing what the gift is, and
 * deciding when one is due. Each test starts a LobbyScreensRun, and the video tests plug
 * FakeAds.Show into the lobby and read back the recorded requests. The reward tests skip the video
 * and call OnRewardGift directly, after WithShop has attached the shop data and, where needed,
 * OwnAll has written ownership into the run's preferences. Results are read from those same
 * preferences through Owned, from the wallet, from the reward popup and from the reward sound
 * counter.
 */
using Shiftrun.Engine;
using Shiftrun.Game.Data;
using Shiftrun.Game.Services;
using Shiftrun.Game.Tests.Flow;
using Shiftrun.Game.UI;

namespace Shiftrun.Game.Tests.UI;

public class LobbyScreensGiftTests
{
    /// <summary>A rewarded-video service that answers every request with <see cref="Status"/> and keeps the requests.</summary>
    sealed class FakeAds
    {
        public RewardAdStatus Status;
        public readonly List<(string Placement, bool AutoLog)> Requests = new();
        public readonly List<int> Frames = new();
        public Action? LastCallback;
        /// <summary>
        /// Supplies the frame number stored beside each request; it stays 0 unless a test that
        /// measures spacing replaces it.
        /// </summary>
        public Func<int> Clock = () => 0;

        public RewardAdStatus Show(Action onRewarded, string placement, bool autoLog)
        {
            Requests.Add((placement, autoLog));
            Frames.Add(Clock());
            LastCallback = onRewarded;
            return Status;
        }
    }

    /// <summary>
    /// The shop is attached after the run has started, and own runs after that but before the test
    /// acts, so ownership it writes is in place when a gift is chosen.
    /// </summary>
    static LobbyScreensRun WithShop(Action<LobbyScreensRun>? own = null)
    {
        var s = new LobbyScreensRun();
        s.Lobby.dataShopSkin = GameRun.Content.DataShopSkin;
        own?.Invoke(s);
        return s;
    }

    static void OwnAll(LobbyScreensRun s, TypeEquipment type, List<DataShop> items)
    {
        foreach (var item in items) s.World.Prefs.SetInt(Helper.KeyUnlockSkin(type, item.idSkin), 1);
    }

    static List<int> Owned(LobbyScreensRun s, TypeEquipment type, List<DataShop> items) =>
        items.Where(i => s.Data.GetUnlockSkin(type, i.idSkin)).Select(i => i.idSkin).ToList();

    [Fact]
    public void With_nothing_to_show_the_video_is_asked_for_every_half_second_and_after_two_seconds_No_Video_shows()
    {
        using var s = new LobbyScreensRun();
        // The clock reads the run's own frame counter, so the spacing of requests is measured in
        // game frames and does not depend on how fast the test machine is.
        var ads = new FakeAds { Status = RewardAdStatus.NoVideoNoInterstitialReward, Clock = () => s.World.Time.FrameCount };
        s.Lobby.showAdsReward = ads.Show;
        int clicked = s.World.Time.FrameCount;

        s.Lobby.OnClickBtnGift();
        Assert.True(WaitingCanvas.Instance!.isShow);
        // 1.5 seconds is 90 frames, inside the two-second wait; the further second below takes the
        // run to 150 frames, past its end.
        s.Seconds(1.5f);
        Assert.True(WaitingCanvas.Instance.isShow);
        Assert.False(PopupDialogCanvas.Instance!.isShow);

        s.Seconds(1f);
        Assert.All(ads.Requests, r => Assert.Equal(("video_reward_gift_box", false), r));
        // At once, then each time just over half a second has passed, for two seconds.
        Assert.Equal(clicked, ads.Frames[0]);
        // At 60 frames a second half a second is 30 frames, and waiting for just over that may
        // cost one more. Gaps of 30 put requests at 0, 30, 60, 90 and possibly 120, gaps of 31 at
        // 0, 31, 62 and 93, hence four or five in all.
        for (int i = 1; i < ads.Frames.Count; i++) Assert.InRange(ads.Frames[i] - ads.Frames[i - 1], 30, 31);
        Assert.InRange(ads.Frames.Count, 4, 5);
        Assert.True(ads.Frames[^1] - clicked <= 121);
        Assert.False(WaitingCanvas.Instance.isShow);
        Assert.True(PopupDialogCanvas.Instance.isShow);
        Assert.Equal("No Video!", PopupDialogCanvas.Instance.text!.Value);
    }

    /// <summary>
    /// A null message means that no dialog may appear, because the video or interstitial itself was
    /// shown.
    /// </summary>
    [Theory]
    [InlineData(RewardAdStatus.NoInternet, "No Internet!")]
    [InlineData(RewardAdStatus.ShowVideoReward, null)]
    [InlineData(RewardAdStatus.ShowInterstitialReward, null)]
    public void An_answer_other_than_nothing_to_show_ends_the_wait_at_once(RewardAdStatus status, string? message)
    {
        using var s = new LobbyScreensRun();
        var ads = new FakeAds { Status = status };
        s.Lobby.showAdsReward = ads.Show;

        s.Lobby.OnClickBtnGift();
        s.Frames(3);

        Assert.Single(ads.Requests);
        Assert.False(WaitingCanvas.Instance!.isShow);
        Assert.Equal(message != null, PopupDialogCanvas.Instance!.isShow);
        if (message != null) Assert.Equal(message, PopupDialogCanvas.Instance.text!.Value);
        // Running past the two-second window proves that the retry loop has stopped, not merely
        // that its next request was still to come.
        s.Seconds(2.5f);
        Assert.Single(ads.Requests);
    }

    [Fact]
    public void Without_a_rewarded_video_service_the_gift_says_No_Video()
    {
        // showAdsReward is left unassigned here. The 2.2 seconds are 132 frames, just beyond the
        // 120 of the wait, so the dialog is expected at the same point as when a service keeps
        // answering that it has nothing.
        using var s = new LobbyScreensRun();
        s.Lobby.OnClickBtnGift();
        s.Seconds(2.2f);
        Assert.False(WaitingCanvas.Instance!.isShow);
        Assert.Equal("No Video!", PopupDialogCanvas.Instance!.text!.Value);
    }

    [Fact]
    public void The_first_gift_gives_a_skin_not_owned_and_not_a_wheel_prize_and_hides_the_gift_box()
    {
        using var s = WithShop();
        var skins = GameRun.Content.DataShopSkin.listDataShopSkins;
        var before = Owned(s, TypeEquipment.SKIN, skins);
        // The offer is set before the lobby is hidden and shown again, so that the gift button is
        // up when the reward arrives and its disappearance below means something.
        s.Lobby.giftOffered = true;
        s.Lobby.Show(false, true);
        s.Lobby.Show(true, true);
        Assert.True(s.Lobby.btnGift!.Object.ActiveSelf);
        s.Lobby.isFistOpen = true;
        int gold = s.Data.GetGold();

        s.Lobby.OnRewardGift();

        // Comparing with the set owned beforehand isolates what the gift added; Assert.Single then
        // fails both when nothing and when more than one skin was gained.
        var gained = Owned(s, TypeEquipment.SKIN, skins).Except(before).ToList();
        int id = Assert.Single(gained);
        // typeUnlock is a set of flags, so masking with SPIN tests that one bit and lets an item
        // with other unlock flags pass.
        Assert.Equal(TypeUnlockSkin.NONE, skins.First(i => i.idSkin == id).typeUnlock & TypeUnlockSkin.SPIN);
        Assert.Equal(id, s.Data.GetIdEquipSkin(TypeEquipment.SKIN));
        var popup = s.Ui.PopupRewardEndGame;
        Assert.True(popup.IsShow);
        Assert.Equal((TypeEquipment.SKIN, id), (popup._reward!.Type, popup._reward.Id));
        Assert.Equal(TypeDialogReward.LUCKY_WHEEL, popup.type);
        // An item gift replaces the coins, so the balance must not move.
        Assert.Equal(gold, s.Data.GetGold());
        Assert.False(s.Lobby.isFistOpen);
        Assert.False(s.Lobby.btnGift.Object.ActiveSelf);
        // OnRewardGift takes no time argument and stamps the real clock, so the saved text is
        // parsed and allowed up to a minute's difference instead of being compared exactly.
        Assert.True(Helper.TryParseTime(s.Data.GetTimeLoginOpenGift(), out var saved));
        Assert.True((DateTime.Now - saved).TotalSeconds < 60);
    }

    [Fact]
    public void With_every_skin_owned_the_first_gift_gives_a_hat()
    {
        var shop = GameRun.Content.DataShopSkin;
        // Owning every skin leaves no skin candidate, which forces the choice on to hats, where
        // the ban on wheel prizes applies as well.
        using var s = WithShop(run => OwnAll(run, TypeEquipment.SKIN, shop.listDataShopSkins));
        s.Lobby.isFistOpen = true;

        s.Lobby.OnRewardGift();

        int id = Assert.Single(Owned(s, TypeEquipment.HAT, shop.listDataShopHats));
        Assert.Equal(TypeUnlockSkin.NONE, shop.listDataShopHats.First(i => i.idSkin == id).typeUnlock & TypeUnlockSkin.SPIN);
        Assert.Equal(TypeEquipment.HAT, s.Ui.PopupRewardEndGame._reward!.Type);
    }

    [Fact]
    public void With_every_skin_and_hat_owned_a_gift_pays_200_to_999_coins_and_the_top_bar_hears_of_it()
    {
        var shop = GameRun.Content.DataShopSkin;
        using var s = WithShop(run =>
        {
            OwnAll(run, TypeEquipment.SKIN, shop.listDataShopSkins);
            OwnAll(run, TypeEquipment.HAT, shop.listDataShopHats);
        });
        s.Lobby.isFistOpen = true;

        s.Lobby.OnRewardGift();
        // The whole balance is taken as the payment, which holds because the run starts without
        // gold.
        int paid = s.Data.GetGold();
        // The top bar's text is read only after half a second, which gives it time to reach the
        // new balance.
        s.Seconds(0.5f);

        Assert.InRange(paid, 200, 999);
        Assert.Equal(paid.ToString(), s.Top.txtGold!.Value);
        Assert.False(s.Ui.PopupRewardEndGame.IsShow);
        Assert.Equal(1, s.RewardSounds);
    }

    /// <summary>A seed whose first draw of 0..99 is <paramref name="draw"/>.</summary>
    static int SeedDrawing(int draw)
    {
        // Tries seeds from 0 upward, with a fresh source for each, until one gives the wanted
        // first draw. The loop has no other exit, so draw must lie in 0..99.
        for (int seed = 0; ; seed++)
            if (new RandomSource(seed).Range(0, 100) == draw) return seed;
    }

    /// <summary>
    /// The rows sit on both sides of the threshold: 0 to 79 pays coins and 80 to 99 gives an item,
    /// a chance of 20 in 100.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(79, false)]
    [InlineData(80, true)]
    [InlineData(99, true)]
    public void A_later_gift_gives_an_item_only_on_a_draw_of_80_or_more(int draw, bool item)
    {
        using var s = WithShop();
        var skins = GameRun.Content.DataShopSkin.listDataShopSkins;
        int ownedBefore = Owned(s, TypeEquipment.SKIN, skins).Count;
        // Reseeding comes right before the gift because SeedDrawing vouches for the first draw
        // only; any draw made in between would use it up and the gift would be decided by another
        // number.
        s.World.Random.Reseed(SeedDrawing(draw));

        s.Lobby.OnRewardGift();

        Assert.Equal(item ? 1 : 0, Owned(s, TypeEquipment.SKIN, skins).Count - ownedBefore);
        Assert.Equal(!item, s.Data.GetGold() > 0);
        Assert.Equal(item ? 0 : 1, s.RewardSounds);
    }

    [Fact]
    public void Item_candidates_are_items_not_owned_and_not_wheel_prizes_and_none_is_minus_one()
    {
        using var s = WithShop();
        var skins = GameRun.Content.DataShopSkin.listDataShopSkins;
        var allowed = skins.Where(i => (i.typeUnlock & TypeUnlockSkin.SPIN) == 0).Select(i => i.idSkin).ToList();
        // One allowed skin is marked as owned, so the expected set is the rest of the allowed
        // list; this checks the ownership rule together with the wheel rule.
        s.World.Prefs.SetInt(Helper.KeyUnlockSkin(TypeEquipment.SKIN, allowed[0]), 1);

        var picked = new HashSet<int>();
        // Each call picks at random, so many calls are needed for every candidate to turn up; the
        // comparison fails for a missing id as well as for a forbidden one.
        for (int i = 0; i < 400; i++) picked.Add(s.Lobby.GetIdSkin());

        Assert.Equal(allowed.Skip(1).OrderBy(x => x), picked.OrderBy(x => x));

        foreach (int id in allowed) s.World.Prefs.SetInt(Helper.KeyUnlockSkin(TypeEquipment.SKIN, id), 1);
        Assert.Equal(-1, s.Lobby.GetIdSkin());
        // Missing shop data must give the same -1 as an exhausted list, so callers have a single
        // value to test for.
        s.Lobby.dataShopSkin = null;
        Assert.Equal(-1, s.Lobby.GetIdHat());
    }

    /// <summary>
    /// Each row holds the age of the last gift in seconds, whether a gift is due, and whether it
    /// counts as the first. 300 seconds is five minutes, too soon; 660 is eleven, past the
    /// ten-minute limit. Text that can't be parsed makes a gift due but not first.
    /// </summary>
    public static TheoryData<string?, bool, bool> GiftTimes => new()
    {
        { null, true, true },
        { "-300", false, false },
        { "-660", true, false },
        { "not a time", true, false },
    };

    [Theory]
    [MemberData(nameof(GiftTimes))]
    public void A_gift_is_due_first_of_all_and_then_ten_minutes_after_the_last(string? savedOffsetSeconds, bool due, bool first)
    {
        using var s = new LobbyScreensRun();
        // A fixed moment is passed to IsShowGift, so neither the offsets nor the saved text depend
        // on when the test runs.
        var now = new DateTime(2030, 5, 6, 12, 0, 0, DateTimeKind.Local);
        string saved = savedOffsetSeconds switch
        {
            null => "",
            "not a time" => savedOffsetSeconds,
            _ => Helper.TimeToText(now.AddSeconds(double.Parse(savedOffsetSeconds))),
        };
        s.Data.SetTimeLoginOpenGift(saved);

        Assert.Equal(due, s.Lobby.IsShowGift(now));

        Assert.Equal(first, s.Lobby.isFistOpen);
        // IsShowGift also writes: when a later gift is due it stores now as the new time. With
        // -660 the saved 11:49:00 becomes 12:00:00, while with -300 the saved 11:55:00 stays. The
        // first gift leaves the saved value alone, since OnRewardGift stamps it.
        string expectedSaved = due && !first ? Helper.TimeToText(now) : saved;
        Assert.Equal(expectedSaved, s.Data.GetTimeLoginOpenGift());
    }
}
