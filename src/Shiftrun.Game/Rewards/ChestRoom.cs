using Shiftrun.Engine;
using Shiftrun.Game.Data;

namespace Shiftrun.Game.Rewards;

/// <summary>What one opened chest gave.</summary>
public readonly record struct ChestFind(bool Opened, bool Prize, int Coins);

/// <summary>
/// The chest room's rules for one visit: each chest costs a key and gives 100–249 coins; after a video (+3 keys)
/// the next chest holds the room's prize, and finding it moves the gift track on. Leaving by Close gives up the
/// keys left; Done keeps them.
/// </summary>
public sealed class ChestRoom
{
    public const string Source = "video_reward_chest_key";
    public const int KeysPerVideo = 3;
    /// <summary>Keys in hand when the room opens on its own.</summary>
    public const int KeysToOpen = 3;

    readonly PlayerDataManager data;
    readonly Profile profile;

    public ChestRoom(PlayerDataManager data, Profile profile, RewardEndGame prize)
    {
        this.data = data;
        this.profile = profile;
        Prize = prize;
    }

    public RewardEndGame Prize { get; }
    public int NumberWatchVideo { get; private set; }
    public bool IsOpenPrize { get; private set; }
    public int Keys => profile.GetKey();

    /// <summary>The video button shows when no key is left and fewer than two videos were watched.</summary>
    public bool OffersVideo => Keys <= 0 && NumberWatchVideo <= 1;
    /// <summary>Done shows once the second video's keys are in use.</summary>
    public bool OffersDone => NumberWatchVideo > 1;

    /// <summary>Opens chest <paramref name="chest"/>; without a key nothing happens.</summary>
    public ChestFind Open(int chest)
    {
        if (Keys <= 0) return default;
        ChestFind find;
        if (NumberWatchVideo <= 0 || IsOpenPrize)
        {
            int coins = Helper.GetRandomGoldReward();
            profile.AddGold(coins, Source);
            find = new ChestFind(true, false, coins);
        }
        else
        {
            IsOpenPrize = true;
            bool owned = data.GetUnlockSkin(Prize.Type, Prize.Id);
            GiftTrack.Give(data, profile, Prize, Source, ItemGrant.ViaChest);
            data.SetCurrentIndexRewardEndGame(Math.Max(0, data.GetCurrentIndexRewardEndGame()) + 1);
            find = new ChestFind(true, true, owned ? Prize.NumberCoinReplace : 0);
        }
        profile.AddKey(-1, Source);
        var events = data.World.Events;
        if (events.Enabled)
            events.Emit("chest_opened", ("chest", chest), ("prize", find.Prize && find.Coins == 0 ? "item" : "coins"), ("amount", find.Coins));
        return find;
    }

    /// <summary>A watched video: three more keys.</summary>
    public void VideoWatched()
    {
        profile.AddKey(KeysPerVideo, Source);
        NumberWatchVideo++;
    }

    /// <summary>Close gives up every key left; Done keeps them.</summary>
    public void Leave(bool done)
    {
        if (!done && Keys != 0) profile.AddKey(-Keys, Source);
    }
}
