namespace Shiftrun.Game.Data;

/// <summary>The end-game gift track, in order.</summary>
public sealed class DataRewardEndGame
{
    public List<RewardEndGame> Datas { get; set; } = [];
}
