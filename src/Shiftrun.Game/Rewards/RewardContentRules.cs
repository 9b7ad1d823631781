using Shiftrun.Game.Data;

namespace Shiftrun.Game.Rewards;

/// <summary>
/// What the wheel and the gift track need of their content beyond its shape: an item the player already owns
/// always pays some coins, and the wheel has a view for every milestone.
/// </summary>
public static class RewardContentRules
{
    /// <summary>Milestone views on the wheel's spin bar.</summary>
    public const int MilestoneViews = 4;

    public static void Validate(DataRewardEndGame gifts, ContentCheck check)
    {
        for (int i = 0; i < gifts.Datas.Count; i++)
            check.Positive(gifts.Datas[i].NumberCoinReplace, ContentLimits.MaxCoins, $"{nameof(gifts.Datas)}[{i}].NumberCoinReplace");
    }

    public static void Validate(DataLuckyWheel wheel, ContentCheck check)
    {
        for (int i = 0; i < wheel.Rewards.Count; i++)
            if (wheel.Rewards[i].Type != TypeGift.GOLD)
                check.Positive(wheel.Rewards[i].NumberCoinReplace, ContentLimits.MaxCoins, $"{nameof(wheel.Rewards)}[{i}].NumberCoinReplace");
        check.That(wheel.ListDataReceiveFrees.Count <= MilestoneViews, nameof(wheel.ListDataReceiveFrees),
            $"must hold at most {MilestoneViews} milestones, one per view on the spin bar (holds {wheel.ListDataReceiveFrees.Count})");
        for (int i = 0; i < wheel.ListDataReceiveFrees.Count; i++)
            check.Positive(wheel.ListDataReceiveFrees[i].NumberCoinReplace, ContentLimits.MaxCoins, $"{nameof(wheel.ListDataReceiveFrees)}[{i}].NumberCoinReplace");
    }
}
