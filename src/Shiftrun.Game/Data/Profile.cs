namespace Shiftrun.Game.Data;

/// <summary>The coin and key wallet. Balances are plain read-add-write: callers check a purchase is affordable.</summary>
public sealed class Profile
{
    readonly PlayerDataManager data;

    /// <summary>Skill 0 is always owned and equipped, so a fresh install starts with it.</summary>
    public Profile(PlayerDataManager playerDataManager)
    {
        data = playerDataManager;
        if (!data.GetUnlockSkin(TypeEquipment.SKILL, 0)) data.SetUnlockSkin(TypeEquipment.SKILL, 0);
        if (data.GetIdEquipSkin(TypeEquipment.SKILL) == -1) data.SetIdEquipSkin(TypeEquipment.SKILL, 0);
        Equipment.StarterItems.Own(data);
    }

    public int GetGold() => data.GetGold();

    /// <summary>Adds <paramref name="goldBonus"/> (negative to spend); <paramref name="_analytic"/> labels the source.</summary>
    public void AddGold(int goldBonus, string _analytic = "")
    {
        data.SetGold(data.GetGold() + goldBonus);
        data.actionUITop?.Invoke(TypeItem.Coin);
    }

    public int GetKey() => data.GetKey();

    /// <summary>Adds <paramref name="amount"/> keys (negative to spend); the top bar hears of every real change.</summary>
    public void AddKey(int amount, string _analytic = "")
    {
        data.SetKey(data.GetKey() + amount);
        if (amount != 0) data.actionUITop?.Invoke(TypeItem.Key);
    }
}
