/*
 * Checks the chest room, where each key opens a chest and a video brings three more keys. Room
 * saves a gift index, sets the key count and opens the popup with Prize; the tests then call the
 * room's button handlers directly and read the result from keys, gold, visible objects and events.
 * Chests pay coins, except the first one opened after the first video, which holds the prize. The
 * last test goes through the main lobby instead, which opens the room when the player comes back
 * with enough new keys.
 */
using Shiftrun.Game.Data;
using Shiftrun.Game.Rewards;
using Shiftrun.Game.Tests.UI;
using Shiftrun.Game.UI;

namespace Shiftrun.Game.Tests.Rewards;

public class ChestRoomTests
{
    static readonly RewardEndGame Prize = new() { Type = TypeEquipment.SKIN, Id = 6, NumberWin = 3, NumberCoinReplace = 500 };

    /// <summary>
    /// The keys must be set before the room opens, because set-up lays out the key icons and
    /// decides whether the video is offered.
    /// </summary>
    static RewardsRun Room(int keys, int giftIndex = 2)
    {
        var run = new RewardsRun(EndScreensRun.Saved(giftIndex: giftIndex));
        run.Data.SetKey(keys);
        run.Ui.OpenPopupChestKey(Prize);
        return run;
    }

    static int KeysShown(PopupChestKey room) => room.listObjKeys.Count(k => k.Object.ActiveSelf);

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void The_keys_are_laid_out_at_set_up_and_each_opens_one_chest_of_coins(int keys)
    {
        using var run = Room(keys);
        var room = run.Room;
        Assert.Equal(keys, KeysShown(room));
        // With no key the video is offered, so the room is never a dead end.
        Assert.Equal(keys == 0, room.btnVideo!.Object.ActiveSelf);

        // Chests are opened in order, so with 3 keys chests 0 to 2 are used and chest 3 is the
        // first closed one, pressed below with no key left.
        for (int i = 0; i < keys; i++)
        {
            int before = run.Gold;
            room.OnClickBtnChest(i);
            Assert.True(room.listChest[i].IsOpen);
            // InRange includes both ends, so a coin chest may pay from 100 to 249.
            Assert.InRange(run.Gold - before, 100, 249);
        }
        Assert.Equal(0, run.Data.GetKey());
        Assert.Equal(0, KeysShown(room));
        Assert.True(room.btnVideo!.Object.ActiveSelf);

        int gold = run.Gold;
        room.OnClickBtnChest(keys);
        Assert.False(room.listChest[keys].IsOpen);
        Assert.Equal(gold, run.Gold);
        Assert.Equal(PopupChestKey.NotEnoughKey, run.Screens.Dialog.text!.Value);
        // The refused press must emit nothing, so the event count equals the keys spent.
        Assert.Equal(keys, run.Named("chest_opened").Count());
    }

    [Fact]
    public void After_a_video_the_next_chest_holds_the_prize_and_later_ones_coins_again()
    {
        using var run = Room(0);
        var room = run.Room;
        room.OnClickBtnVideo();
        run.Ads.FinishVideo();
        Assert.Equal(3, run.Data.GetKey());
        Assert.Equal(3, KeysShown(room));
        Assert.False(room.btnVideo!.Object.ActiveSelf);

        room.OnClickBtnChest(4);
        Assert.True(room.IsOpenPrize);
        Assert.True(run.Data.GetUnlockSkin(TypeEquipment.SKIN, 6));
        // The chest prize moves the same index as the end-game gifts: Room saved 2, taking the
        // prize makes it 3, and the coin chest opened next leaves it there.
        Assert.Equal(3, run.Data.GetCurrentIndexRewardEndGame());
        Assert.True(room.listChest[4].imgIconReward!.Object.ActiveSelf);
        var found = Assert.Single(run.Named("chest_opened"));
        Assert.Equal("item", found.GetProperty("prize").GetString());
        Assert.Equal("chest", Assert.Single(run.Named("item_unlocked")).GetProperty("via").GetString());

        int before = run.Gold;
        room.OnClickBtnChest(5);
        Assert.InRange(run.Gold - before, 100, 249);
        Assert.Equal(3, run.Data.GetCurrentIndexRewardEndGame());
    }

    [Fact]
    public void An_owned_prize_pays_its_coins_instead()
    {
        // Room would open the popup at once, but the skin has to be owned before that, so the
        // steps are written out here.
        using var run = new RewardsRun();
        run.Data.SetUnlockSkin(TypeEquipment.SKIN, 6);
        run.Ui.OpenPopupChestKey(Prize);
        run.Room.OnClickBtnVideo();
        run.Ads.FinishVideo();
        int before = run.Gold;
        run.Room.OnClickBtnChest(0);
        // The pay is exactly the prize's NumberCoinReplace of 500, which lies outside the range of
        // a coin chest, so the two cannot be confused.
        Assert.Equal(before + 500, run.Gold);
        Assert.Equal("+500", run.Room.listChest[0].txtAmountCoin!.Value);
    }

    [Fact]
    public void Two_videos_a_visit_and_done_shows_once_the_second_video_s_keys_are_in_use()
    {
        using var run = Room(0);
        var room = run.Room;
        for (int video = 0; video < 2; video++)
        {
            room.OnClickBtnVideo();
            run.Ads.FinishVideo();
            Assert.False(room.btnDone!.Object.ActiveSelf);
            // Video 0 opens chests 0 to 2 and video 1 chests 3 to 5, so each press lands on a
            // closed chest and spends one of the three keys just won.
            for (int i = 0; i < 3; i++) room.OnClickBtnChest(video * 3 + i);
        }
        Assert.True(room.btnDone!.Object.ActiveSelf);
        Assert.False(room.btnVideo!.Object.ActiveSelf);
        // A third video is not offered, and a late one pays nothing.
        room.OnRewardedVideo(1);
        Assert.Equal(0, run.Data.GetKey());
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 2)]
    public void Close_gives_up_the_keys_left_and_done_keeps_them(bool done, int keysAfter)
    {
        using var run = Room(3);
        // One of the three keys is spent, which leaves 2 to tell the exits apart: Done keeps 2 and
        // Close drops them to 0.
        run.Room.OnClickBtnChest(0);
        if (done) run.Room.OnClickBtnDone();
        else run.Room.OnClickBtnClose();
        Assert.False(run.Room.IsShow);
        Assert.Equal(keysAfter, run.Data.GetKey());
        Assert.True(run.Ui.UiMainLobby.IsShow);
    }

    [Fact]
    public void Three_keys_open_the_room_on_the_next_return_to_the_main_lobby_and_only_once_per_new_key()
    {
        using var run = new RewardsRun(EndScreensRun.Saved(giftIndex: 1));
        var lobby = run.Ui.UiMainLobby;
        lobby.Show(false, true);
        // Two keys are one short, so this return opens nothing; the single key added after the
        // next hide makes three.
        run.Screens.Game.Profile.AddKey(2);
        lobby.Show(true, true);
        Assert.False(run.Room.IsShow);

        lobby.Show(false, true);
        run.Screens.Game.Profile.AddKey(1);
        lobby.Show(true, true);
        Assert.True(run.Room.IsShow);
        // The room takes its prize from the end-game gift list at the saved index, here 1.
        Assert.Same(run.Data.DataRewardEndGame!.Datas[1], run.Room.reward);

        run.Room.OnClickBtnChest(0);
        run.Room.OnClickBtnDone();
        Assert.Equal(2, run.Data.GetKey());
        lobby.Show(false, true);
        // Nothing is added, so the count stays at 2 and the room must stay shut on this return.
        run.Screens.Game.Profile.AddKey(0);
        lobby.Show(true, true);
        Assert.False(run.Room.IsShow);
    }
}
