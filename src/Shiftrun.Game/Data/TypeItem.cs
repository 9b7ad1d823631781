namespace Shiftrun.Game.Data;

/// <summary>What changed in the wallet.</summary>
public enum TypeItem
{
    Coin = 0,
    Key = 1,
}
