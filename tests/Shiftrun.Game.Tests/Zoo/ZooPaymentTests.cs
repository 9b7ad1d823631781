/*
 * Covers paying for cage animals on two levels. The rule tests build a CageLedger on in-memory
 * preferences and check its sums without a scene. The others enter a whole zoo, walk to a stand
 * with the stick and compare gold, debt and events. Debts and animal counts live in preferences
 * under keys made from the cage number, which lets a test prepare a cage before the zoo is
 * entered.
 */
using Shiftrun.Engine.Storage;
using Shiftrun.Game.Data;
using Shiftrun.Game.Zoo;

namespace Shiftrun.Game.Tests.Zoo;

/// <summary>Paying into cages by standing at their stands, walked there with the stick.</summary>
public class ZooPaymentTests
{
    [Fact]
    public void Standing_at_an_open_stand_pays_its_first_animal_which_appears_and_the_next_price_is_owed()
    {
        using var zoo = new ZooRun();
        zoo.Enter(gold: 300);
        var cage = zoo.Cage(0);
        // Read before anything is paid, to have the first price for the sum below.
        int price = cage.Ledger.Price(0);
        zoo.WalkToStand(0);
        Assert.True(cage.isPlayerAtStand);
        // The waits come in this order because coins have to be in flight before a cage can be
        // filled; a visit where they never start fails at the first.
        zoo.Run.RunUntil(() => zoo.Zoo.Coins.Flying > 0, 90);
        zoo.Run.RunUntil(() => zoo.Count("cage_filled") == 1, 120);

        Assert.Equal(300 - price, zoo.Gold);
        Assert.Equal(1, cage.Ledger.Animals);
        // Buying an animal at once sets the debt to the next one's price, here the second of
        // three.
        Assert.Equal(cage.Ledger.Price(1), cage.Ledger.Owed);
        Assert.Single(cage.posCenter.Object.GetComponentsInChildren<ZooAnimal>());
        var filled = Assert.Single(zoo.Events, e => e.GetProperty("event").GetString() == "cage_filled");
        Assert.Equal((0, 1), (filled.GetProperty("cage").GetInt32(), filled.GetProperty("animals").GetInt32()));
    }
}

/// <summary>How much each frame's payment is, and what a debt paid down comes to.</summary>
public class CagePaymentRuleTests
{
    /// <summary>
    /// The step from 1 to 10 lies at exactly 100 coins: 100 pays 10 and 99 pays 1. The result is
    /// also limited by the coins held and by the debt, so either of them at 0 gives 0.
    /// </summary>
    [Theory]
    [InlineData(500, 60, 10)]
    [InlineData(100, 60, 10)]
    [InlineData(99, 60, 1)]
    [InlineData(1, 60, 1)]
    [InlineData(0, 60, 0)]
    [InlineData(115, 5, 5)] // never more than is owed
    [InlineData(500, 0, 0)]
    public void A_payment_is_ten_from_100_coins_else_one_and_never_more_than_owed(int gold, int owed, int payment) =>
        Assert.Equal(payment, CageLedger.PaymentFor(gold, owed));

    /// <summary>
    /// The share is 1 - owed / price: with 1 still owed of 50 it is 49/50 = 0.98.
    /// </summary>
    [Theory]
    [InlineData(50, 50, 0f)]
    [InlineData(50, 25, 0.5f)]
    [InlineData(50, 1, 0.98f)]
    public void The_fill_is_the_share_of_the_price_paid(int price, int owed, float fill)
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt(Helper.KeyCostNow(4), owed);
        // No animal count is saved, so the share is measured against the first price. The cage
        // number must match the one in the debt's key above.
        var ledger = new CageLedger(prefs, 4, [price, price * 2, price * 3]);
        Assert.Equal(fill, ledger.Fill, 3);
    }

    [Fact]
    public void A_cage_with_no_saved_debt_owes_its_next_price_and_a_full_cage_owes_nothing()
    {
        var prefs = new MemoryPreferences();
        var ledger = new CageLedger(prefs, 7, [40, 60, 80]);
        Assert.Equal(40, ledger.Owed);
        // The ledger was built before this write, so it has to read the preferences on each use.
        // Two animals held means the third price, 80, is owed.
        prefs.SetInt(Helper.KeyCountAnimalNow(7), 2);
        Assert.Equal(80, ledger.Owed);
        prefs.SetInt(Helper.KeyCountAnimalNow(7), 3);
        Assert.Equal((0, true, 1f), (ledger.Owed, ledger.IsFull, ledger.Fill));
        // Paying into a full cage is refused with false and leaves the count at 3.
        Assert.False(ledger.Pay(10));
        Assert.Equal(3, ledger.Animals);
    }

    [Fact]
    public void Fewer_than_three_prices_are_refused()
    {
        // A cage has three animals, so a shorter price list is turned down when the ledger is
        // built and not later, at a purchase.
        Assert.Throws<ArgumentException>(() => new CageLedger(new MemoryPreferences(), 0, [10, 20]));
    }
}

/// <summary>Debts paid down at a stand by the walker, from the coins held.</summary>
public class ZooStandPaymentTests
{
    [Theory]
    [InlineData(115, 15, 100, 1)] // 10, then 5: the last payment takes only what is owed
    [InlineData(105, 15, 90, 1)]  // 10, then five single coins
    [InlineData(50, 60, 0, 0)]    // 50 single coins, then it waits with 10 owed
    public void Standing_pays_the_debt_down_from_the_coins_held(int gold, int owed, int goldAfter, int animals)
    {
        using var zoo = new ZooRun();
        // The debt is saved before entry and replaces the first price, which keeps the sums short:
        // 115 coins against 15 owed go to 105, then to 100.
        zoo.Enter(gold, setUp: p => p.SetInt(Helper.KeyCostNow(0), owed));
        zoo.WalkToStand(0);
        // Stops at the purchase so that the next animal isn't paid for as well. In the case with
        // too few coins it runs all 180 frames and shows that nothing more happens.
        for (int i = 0; i < 180 && zoo.Count("cage_filled") == 0; i++) zoo.Step();
        var cage = zoo.Cage(0);
        Assert.Equal(goldAfter, zoo.Gold);
        Assert.Equal(animals, cage.Ledger.Animals);
        // After a purchase the second price is owed. Without one the coins are all spent and the
        // rest stays as debt: 60 - 50 = 10.
        Assert.Equal(animals == 1 ? cage.Ledger.Price(1) : owed - gold, cage.Ledger.Owed);
        Assert.Equal(animals, zoo.Count("cage_filled"));
    }

    [Fact]
    public void A_cage_added_after_the_first_launch_sells_its_first_animal_at_its_price()
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt(Helper.IsFirstOpen, 1); // not a first launch: no cage debts get written
        using var zoo = new ZooRun(prefs: prefs);
        zoo.Enter(gold: 200);
        // With no saved debt the ledger falls back on the price list, so the cage must cost its
        // first price and not come free.
        int price = zoo.Cage(0).Ledger.Price(0);
        zoo.WalkToStand(0);
        zoo.Run.RunUntil(() => zoo.Count("cage_filled") == 1, 240);
        Assert.Equal(200 - price, zoo.Gold);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void Cage_1_opens_after_level_2_is_won(int displayLevel, bool open)
    {
        using var zoo = new ZooRun();
        // The displayed level is the one to be played next: 3 means that level 2 has been won, 2
        // that it hasn't.
        zoo.Enter(gold: 1000, displayLevel: displayLevel);
        var cage = zoo.Cage(1);
        Assert.Equal(2, cage.unlockLevel);
        Assert.Equal(!open, cage.txtLevelLock!.Object.ActiveSelf);
        // The label's text is the same in both cases; only its visibility tells locked from open.
        Assert.Equal("Level 2 Unclock", cage.txtLevelLock.Value);
        zoo.WalkToStand(1);
        zoo.Seconds(2f);
        // With 1000 coins money is never the obstacle, so unchanged gold can only mean that the
        // stand took nothing.
        Assert.Equal(open, zoo.Gold < 1000);
        Assert.Equal(open, cage.isPlayerAtStand);
        if (!open) Assert.False(cage.affordMarker!.ActiveSelf, "a locked cage shows no marker");
    }

    [Fact]
    public void A_full_cage_hides_its_stand_takes_nothing_and_the_visit_opens_on_the_next_cage()
    {
        using var zoo = new ZooRun();
        zoo.Enter(gold: 1000, setUp: p => p.SetInt(Helper.KeyCountAnimalNow(0), 3));
        var cage = zoo.Cage(0);
        Assert.False(cage.stand.ActiveSelf);
        Assert.False(cage.affordMarker!.ActiveInHierarchy);
        Assert.Equal(3, cage.posCenter.Object.GetComponentsInChildren<ZooAnimal>().Count);
        // The first cage with room left decides where the visit begins, so with cage 0 full the
        // walker must start by cage 1.
        Assert.Equal(1, zoo.Zoo.FirstCageNotFull());
        var startOfCage1 = zoo.Cage(1).startPoint.Position;
        Assert.True(System.Numerics.Vector3.Distance(startOfCage1, zoo.Walker.Transform.Position) < 0.5f);

        // The hidden stand keeps its position, so the walker can still go to the spot where
        // payments used to be taken.
        zoo.WalkTo(cage.stand.Transform.Position);
        zoo.Seconds(2f);
        Assert.Equal(1000, zoo.Gold);
        Assert.Equal(3, cage.Ledger.Animals);
    }

    [Fact]
    public void Switching_areas_while_standing_at_a_stand_stops_the_payments()
    {
        using var zoo = new ZooRun();
        zoo.Enter(gold: 1000);
        zoo.WalkToStand(0);
        Assert.True(zoo.Cage(0).isPlayerAtStand);
        // The click comes right after arrival, before the first coin is paid, which is why the
        // full 1000 can be expected below.
        zoo.Click(zoo.Zoo.btnRight!);
        Assert.Equal(1, zoo.Zoo.area);
        Assert.False(zoo.Cage(0).isPlayerAtStand);
        zoo.Seconds(2f);
        Assert.Equal(1000, zoo.Gold);
        // Looks at cages in both the area left and the one entered, so a payment that went to
        // another cage would be noticed. Cage 0 still owes its whole debt of 50, the others their
        // first price.
        for (int c = 0; c < 8; c++) Assert.Equal(c == 0 ? 50 : zoo.Cage(c).Ledger.Price(0), zoo.Cage(c).Ledger.Owed);
    }
}
