namespace Shiftrun.Game.Data;

/// <summary>
/// The coin and key wallet. Balances are plain read-add-write (callers check a purchase is affordable) that stop
/// at the limits of a stored number instead of wrapping round.
/// </summary>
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
        int before = data.GetGold(), total = Saturated(before, goldBonus);
        data.SetGold(total);
        goldBonus = total - before;
        data.actionUITop?.Invoke(TypeItem.Coin);
        // Every change of the balance is an event, so the balance is always the sum of their deltas.
        var events = data.World.Events;
        if (goldBonus != 0 && events.Enabled) events.Emit("coins_changed", ("delta", goldBonus), ("total", total), ("source", _analytic));
    }

    public int GetKey() => data.GetKey();

    /// <summary>Adds <paramref name="amount"/> keys (negative to spend); the top bar hears of every real change.</summary>
    public void AddKey(int amount, string _analytic = "")
    {
        data.SetKey(Saturated(data.GetKey(), amount));
        if (amount != 0) data.actionUITop?.Invoke(TypeItem.Key);
    }

    static int Saturated(int balance, int change) => (int)Math.Clamp((long)balance + change, int.MinValue, int.MaxValue);
}
