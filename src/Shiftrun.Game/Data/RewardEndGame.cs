namespace Shiftrun.Game.Data;

/// <summary>An item reward: end-game gifts, wheel milestones and chests.</summary>
public sealed class RewardEndGame
{
    public TypeEquipment Type { get; set; }
    public int Id { get; set; }
    /// <summary>Wins (or spins, for wheel milestones) needed.</summary>
    public int NumberWin { get; set; }
    /// <summary>Coins given instead when the item is already owned.</summary>
    public int NumberCoinReplace { get; set; }
}
