/*
 * Checks the lucky wheel screen: the free spin, the day's video spins, the pay-out and the clock
 * that counts down to the next free spin. A spin starts from the free button or from OnRewardVideo
 * once a video is watched, and when it ends, or is cut short, it pays its slot and emits one
 * wheel_spun event that the tests compare with gold and saved data. Time runs on two tracks:
 * run.Now is the wall clock, which tests move by hand, while Seconds and Frames step the turn and
 * the screen's clock tick.
 */
using Shiftrun.Game.Data;
using Shiftrun.Game.Rewards;
using Shiftrun.Game.Services;
using Shiftrun.Game.UI;

namespace Shiftrun.Game.Tests.Rewards;

public class LuckyWheelScreenTests
{
    static void Open(RewardsRun run)
    {
        run.Ui.OpenLuckyWheel();
        run.Frames(1);
    }

    [Fact]
    public void A_first_time_player_has_the_free_spin_and_the_day_s_video_spins()
    {
        using var run = new RewardsRun();
        Open(run);
        Assert.True(run.Wheel.btnFreeSpin!.Interactable);
        Assert.True(run.Wheel.btnVideoSpin!.Interactable);
        // The expected count is read from the config, so the test still holds when the daily
        // number changes.
        Assert.Equal(run.Data.DataLuckyWheel!.NumberSpinDaily.ToString(), run.Wheel.txtNumberDaily!.Value);
        Assert.False(run.Wheel.objClockFreeSpin!.ActiveSelf);
    }

    [Fact]
    public void The_free_spin_pays_its_slot_once_and_then_waits_an_hour()
    {
        using var run = new RewardsRun();
        Open(run);
        int before = run.Gold;
        run.Screens.Tap(run.Wheel.btnFreeSpin!);
        Assert.True(run.Wheel.IsSpinning);
        // A second press mid-turn starts nothing.
        run.Wheel.OnClickBtnFreeSpin();
        run.UntilSpinEnds();
        run.Frames(2);

        var spun = Assert.Single(run.Named("wheel_spun"));
        int slot = spun.GetProperty("slot").GetInt32();
        Assert.Equal(run.Wheel.Session.Slot, slot);
        Assert.True(spun.GetProperty("free").GetBoolean());
        // Each slot spans 45 degrees, so slot 3 must stop at 135. Normalised brings an angle that
        // may hold full turns into one range first, and the last argument compares to one decimal
        // place.
        Assert.Equal(45f * slot, WheelAngles.Normalised(run.Wheel.wheel!.LocalEulerAngles.Z), 1);
        Assert.Equal(before + spun.GetProperty("amount").GetInt32(), run.Gold);
        // The free spin counts here as well, so the number stands at 1 although no video was
        // watched.
        Assert.Equal(1, run.Data.GetNumberWatchVideoSpin());
        Assert.False(run.Data.GetFreeSpin());
        Assert.False(run.Wheel.btnFreeSpin!.Interactable);
        Assert.Equal("01H 00M", run.Wheel.txtClockFreeSpin!.Value);

        // 59 minutes on, reopened: one minute left; an hour on, available within a second.
        run.Wheel.Show(false, true);
        run.Now = run.Now.AddMinutes(59);
        Open(run);
        Assert.Equal("00H 01M", run.Wheel.txtClockFreeSpin!.Value);
        Assert.False(run.Wheel.btnFreeSpin!.Interactable);
        run.Now = run.Now.AddMinutes(1);
        // Moving run.Now does not refresh the screen by itself; 1.05 seconds is just long enough
        // for the next clock tick to notice that the hour is over.
        run.Seconds(1.05f);
        Assert.True(run.Wheel.btnFreeSpin!.Interactable);
        Assert.False(run.Wheel.objClockFreeSpin!.ActiveSelf);
    }

    [Fact]
    public void The_clock_tick_during_a_video_spin_does_not_bring_back_the_free_spin()
    {
        using var run = new RewardsRun();
        Open(run);
        // Read before the spin and compared after it: one fewer at the end shows that the second
        // OnRewardVideo, sent mid-turn, used up nothing.
        int videos = VideoSpins.Left(run.Data);
        run.Wheel.OnRewardVideo(1);
        Assert.True(run.Wheel.IsSpinning);
        // Long enough for at least one clock tick while the wheel is still turning; that tick must
        // not switch the free button on.
        run.Seconds(1.5f);
        Assert.False(run.Wheel.btnFreeSpin!.Interactable);
        run.Wheel.OnClickBtnFreeSpin();
        run.Wheel.OnRewardVideo(1);
        run.UntilSpinEnds();
        run.Frames(2);

        Assert.Single(run.Named("wheel_spun"));
        Assert.False(run.Named("wheel_spun").Single().GetProperty("free").GetBoolean());
        Assert.Equal(videos - 1, VideoSpins.Left(run.Data));
        Assert.Equal(1, run.Data.GetNumberWatchVideoSpin());
        // The free spin was not used by the video spin, so it is on offer again once the turn has
        // ended.
        Assert.True(run.Data.GetFreeSpin());
        Assert.True(run.Wheel.btnFreeSpin.Interactable);
    }

    [Fact]
    public void Back_waits_for_the_turn_and_a_turn_cut_short_still_pays()
    {
        using var run = new RewardsRun();
        Open(run);
        run.Wheel.OnClickBtnFreeSpin();
        run.Seconds(0.5f);
        run.Wheel.OnBackPressed();
        Assert.True(run.Wheel.IsShow);
        Assert.True(run.Wheel.IsSpinning);

        int before = run.Gold;
        // Hiding the screen ends the turn and pays in the same call: the event and the gold are
        // read below without stepping a frame.
        run.Wheel.Show(false, true);
        var spun = Assert.Single(run.Named("wheel_spun"));
        Assert.Equal(before + spun.GetProperty("amount").GetInt32(), run.Gold);
        // Runs on so that a pay-out left over from the cut turn would show up as a second event.
        run.Seconds(3.5f);
        Assert.Single(run.Named("wheel_spun"));
    }

    [Fact]
    public void With_no_video_spin_left_the_video_button_is_off_and_a_late_video_spins_nothing()
    {
        using var run = new RewardsRun();
        Open(run);
        // The number of videos is changed while the wheel is closed, so that reopening it sets the
        // button from the new value of 0.
        run.Wheel.Show(false, true);
        run.Data.SetNumberWatchDailyVideo(0);
        Open(run);
        Assert.False(run.Wheel.btnVideoSpin!.Interactable);
        run.Wheel.OnRewardVideo(1);
        Assert.False(run.Wheel.IsSpinning);
    }

    [Fact]
    public void A_video_spin_asks_for_the_wheel_s_video_and_spins_when_it_is_watched()
    {
        using var run = new RewardsRun();
        Open(run);
        run.Wheel.OnClickBtnVideoSpin();
        run.Frames(2);
        Assert.Equal([Helper.video_reward_lucky_wheel], run.Ads.Placements);
        // Asking for the video must not start the turn; only the finished video does.
        Assert.False(run.Wheel.IsSpinning);
        run.Ads.FinishVideo();
        Assert.True(run.Wheel.IsSpinning);
    }

    [Fact]
    public void An_item_prize_is_unlocked_and_shown_in_a_claim_only_popup()
    {
        using var run = new RewardsRun();
        var config = run.Data.DataLuckyWheel!;
        // The test needs a skin among the configured rewards: without one FindIndex gives -1 and
        // the next line throws.
        int slot = config.Rewards.FindIndex(r => r.Type == TypeGift.SKIN);
        var prize = config.Rewards[slot];
        // Every slot holds that skin, so whatever is drawn is the item.
        for (int i = 0; i < config.Rewards.Count; i++) config.Rewards[i] = prize;
        Open(run);
        run.Wheel.OnClickBtnFreeSpin();
        run.UntilSpinEnds();
        run.Frames(2);

        Assert.True(run.Data.GetUnlockSkin(TypeEquipment.SKIN, prize.IdType));
        Assert.True(run.Popup.IsShow);
        Assert.Equal(TypeDialogReward.LUCKY_WHEEL, run.Popup.type);
        // The item is already unlocked when the popup opens, so there is nothing to earn by video
        // or to decline, and Claim is the only way on.
        Assert.True(run.Popup.btnClaim!.Object.ActiveSelf);
        Assert.False(run.Popup.btnVideo!.Object.ActiveSelf);
        Assert.False(run.Popup.btnClose!.Object.ActiveSelf);
        Assert.Same(run.Data.DataTexture.GetIconSkin(prize.IdType), run.Popup.imgIcon!.Sprite);
        // An item that was not owned pays no coins, so the event's amount is 0.
        Assert.Equal(0, run.Named("wheel_spun").Single().GetProperty("amount").GetInt32());
    }

    [Fact]
    public void A_sector_for_an_owned_skin_shows_the_plain_coin_and_its_coins()
    {
        using var run = new RewardsRun();
        var config = run.Data.DataLuckyWheel!;
        int slot = config.Rewards.FindIndex(r => r.Type == TypeGift.SKIN);
        // Marked as owned before the wheel opens, so the sector is filled with its coin
        // replacement instead of the skin.
        run.Data.SetUnlockSkin(TypeEquipment.SKIN, config.Rewards[slot].IdType);
        Open(run);
        var view = run.Wheel.listItemRewards[slot];
        Assert.Same(run.Data.DataTexture.IconCoin ?? Shiftrun.Game.UI.Kit.UiIcons.IconCoin, view.iconReward!.Sprite);
        Assert.Equal(config.Rewards[slot].NumberCoinReplace.ToString(), view.txtNumberCoin!.Value);
    }
}
