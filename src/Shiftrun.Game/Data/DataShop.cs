namespace Shiftrun.Game.Data;

/// <summary>One item of the shop catalogue.</summary>
public sealed class DataShop
{
    public int idSkin { get; set; }
    public TypeUnlockSkin typeUnlock { get; set; }
    /// <summary>Rewarded videos needed (with <see cref="TypeUnlockSkin.VIDEO"/>).</summary>
    public int numberVideoUnlock { get; set; }
    /// <summary>Price in coins (with <see cref="TypeUnlockSkin.COIN"/>).</summary>
    public int numberCoinUnlock { get; set; }
    public int levelUnlock { get; set; }
}
