using Shiftrun.Engine;

namespace Shiftrun.Game.Data;

/// <summary>The lucky wheel: its slices, daily video spins and free-reward milestones.</summary>
public sealed class DataLuckyWheel
{
    /// <summary>Video spins per day; also the default of "NumberWatchDailyVideo".</summary>
    public int NumberSpinDaily { get; set; }
    public List<DataRewardLuckyWheel> Rewards { get; set; } = [];
    public List<RewardEndGame> ListDataReceiveFrees { get; set; } = [];

    /// <summary>A uniformly random slice index.</summary>
    public int GetIdLuckyWheel() => World.Current.Random.Range(0, Rewards.Count);
}
