using Shiftrun.Engine.Storage;
using Shiftrun.Game.Data;

namespace Shiftrun.Game.Zoo;

/// <summary>
/// A cage's saved animal count and debt, and the payment rule. A cage with no saved debt (one added to the
/// catalogue after the first launch) owes the price of its next animal, so it never sells one for free.
/// The keys are made once, so reading every frame makes no garbage.
/// </summary>
public sealed class CageLedger
{
    /// <summary>Payments are this big from <see cref="BigPaymentFrom"/> coins held, single coins below.</summary>
    public const int BigPayment = 10, BigPaymentFrom = 100;

    readonly IPreferences prefs;
    readonly string costKey, countKey;
    readonly int[] prices;

    public CageLedger(IPreferences prefs, int cage, int[] prices)
    {
        if (prices.Length < ZooAreas.MaxAnimals) throw new ArgumentException($"Cage {cage} needs {ZooAreas.MaxAnimals} prices.", nameof(prices));
        this.prefs = prefs;
        this.prices = prices;
        costKey = Helper.KeyCostNow(cage);
        countKey = Helper.KeyCountAnimalNow(cage);
    }

    public int Animals => Math.Clamp(prefs.GetInt(countKey, 0), 0, ZooAreas.MaxAnimals);

    public bool IsFull => Animals >= ZooAreas.MaxAnimals;

    /// <summary>Coins still owed for the next animal; 0 once the cage is full.</summary>
    public int Owed
    {
        get
        {
            int k = Animals;
            if (k >= ZooAreas.MaxAnimals) return 0;
            return prefs.HasKey(costKey) ? prefs.GetInt(costKey, 0) : prices[k];
        }
    }

    /// <summary>The price of animal <paramref name="k"/> (0, 1 or 2).</summary>
    public int Price(int k) => prices[k];

    /// <summary>How much of the next animal is paid, 0 to 1; a full cage reads 1.</summary>
    public float Fill
    {
        get
        {
            int k = Animals;
            if (k >= ZooAreas.MaxAnimals) return 1f;
            float price = prices[k];
            return price > 0f ? Math.Clamp((price - Owed) / price, 0f, 1f) : 1f;
        }
    }

    /// <summary>This frame's payment for a player holding <paramref name="gold"/>: never more than is owed.</summary>
    public static int PaymentFor(int gold, int owed)
    {
        if (owed <= 0 || gold <= 0) return 0;
        return Math.Min(gold >= BigPaymentFrom ? BigPayment : 1, owed);
    }

    /// <summary>Takes <paramref name="payment"/> off the debt; true when it buys the next animal (the count and the next price are saved).</summary>
    public bool Pay(int payment)
    {
        int k = Animals;
        if (k >= ZooAreas.MaxAnimals || payment <= 0) return false;
        int owed = Owed - payment;
        if (owed > 0)
        {
            Save(owed, k);
            return false;
        }
        k++;
        Save(k < ZooAreas.MaxAnimals ? prices[k] : 0, k);
        return true;
    }

    void Save(int owed, int animals)
    {
        prefs.SetInt(costKey, owed);
        prefs.SetInt(countKey, animals);
    }
}
