using Shiftrun.Game.Data;

namespace Shiftrun.Game.Rewards;

/// <summary>
/// Pays one wheel prize: gold as coins; a hat, skin or pet the player owns as its coins; a new one is unlocked
/// and shown in the reward popup (claim only). Any other kind pays nothing.
/// </summary>
public static class WheelPrize
{
    public const string CoinSource = "lucky_wheel";

    /// <summary>Coins paid (0 for a new item or nothing); <paramref name="show"/> gets the item to show.</summary>
    public static int Pay(PlayerDataManager data, Profile profile, DataRewardLuckyWheel prize, Action<RewardEndGame>? show)
    {
        switch (prize.Type)
        {
            case TypeGift.GOLD:
                profile.AddGold(prize.Amount, CoinSource);
                return prize.Amount;
            case TypeGift.HAT or TypeGift.SKIN or TypeGift.PET:
                var kind = CatalogueRules.EquipmentOf(prize.Type);
                if (data.GetUnlockSkin(kind, prize.IdType))
                {
                    profile.AddGold(prize.NumberCoinReplace, CoinSource);
                    return prize.NumberCoinReplace;
                }
                ItemGrant.Unlock(data, kind, prize.IdType, ItemGrant.ViaSpin);
                show?.Invoke(new RewardEndGame { Type = kind, Id = prize.IdType, NumberCoinReplace = prize.NumberCoinReplace });
                return 0;
            default:
                return 0;
        }
    }

    /// <summary>Whether a prize shows as coins: gold, or an item already owned.</summary>
    public static bool ShowsCoins(PlayerDataManager data, DataRewardLuckyWheel prize) => prize.Type switch
    {
        TypeGift.GOLD => true,
        TypeGift.HAT or TypeGift.SKIN or TypeGift.PET => data.GetUnlockSkin(CatalogueRules.EquipmentOf(prize.Type), prize.IdType),
        _ => false,
    };
}
