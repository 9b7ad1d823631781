namespace Shiftrun.Game.Data;

/// <summary>The coin and key wallet. Balances are plain read-add-write: callers check a purchase is affordable.</summary>
public sealed class Profile
{
    readonly PlayerDataManager data;

    /// <summary>Skin 0 and skill 0 are always owned (skill 0 equipped when no skill is), so a fresh install starts with them.</summary>
    public Profile(PlayerDataManager playerDataManager)
    {
        data = playerDataManager;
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
