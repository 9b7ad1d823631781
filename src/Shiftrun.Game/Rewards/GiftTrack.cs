using Shiftrun.Game.Data;

namespace Shiftrun.Game.Rewards;

/// <summary>
/// The end-game gift track: the saved index picks the current gift (an index out of range starts again at 0),
/// wins count toward it, and taking or declining it moves on to the next.
/// </summary>
public static class GiftTrack
{
    public const string LoseDeclinedKey = "next_reward_end_game_user_lose_it";

    /// <summary>The current gift, or null for an empty list; a saved index out of range is set back to 0.</summary>
    public static RewardEndGame? Current(PlayerDataManager data, IReadOnlyList<RewardEndGame>? gifts)
    {
        if (gifts == null || gifts.Count == 0) return null;
        int index = data.GetCurrentIndexRewardEndGame();
        if (index < 0 || index >= gifts.Count)
        {
            index = 0;
            data.SetCurrentIndexRewardEndGame(0);
        }
        return gifts[index];
    }

    /// <summary>Wins a gift needs; below 1 counts as 1.</summary>
    public static int Needed(RewardEndGame gift) => Math.Max(1, gift.NumberWin);

    /// <summary>On to the next gift: wins toward it 0, index + 1.</summary>
    public static void Advance(PlayerDataManager data)
    {
        data.SetProcessReceiveRewardEndGame(0);
        data.SetCurrentIndexRewardEndGame(Math.Max(0, data.GetCurrentIndexRewardEndGame()) + 1);
    }

    /// <summary>Gives a gift: the coins for an owned item, else the item, owned and equipped.</summary>
    public static void Give(PlayerDataManager data, Profile profile, RewardEndGame gift, string coinSource, string via)
    {
        if (data.GetUnlockSkin(gift.Type, gift.Id)) profile.AddGold(gift.NumberCoinReplace, coinSource);
        else ItemGrant.Unlock(data, gift.Type, gift.Id, via);
    }
}
