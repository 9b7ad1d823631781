namespace Shiftrun.Game.Data;

/// <summary>How a shop item can be unlocked; the flags combine.</summary>
[Flags]
public enum TypeUnlockSkin
{
    NONE = 0,
    SPIN = 2,
    COIN = 4,
    VIDEO = 8,
}
