namespace Shiftrun.Game.Data;

/// <summary>One slice of the lucky wheel.</summary>
public sealed class DataRewardLuckyWheel
{
    public TypeGift Type { get; set; }
    /// <summary>Item id for HAT, SKIN and PET.</summary>
    public int IdType { get; set; }
    /// <summary>Coins for GOLD.</summary>
    public int Amount { get; set; }
    public int NumberCoinReplace { get; set; }
}
