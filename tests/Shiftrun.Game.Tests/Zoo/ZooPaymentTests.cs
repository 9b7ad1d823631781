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
        int price = cage.Ledger.Price(0);
        zoo.WalkToStand(0);
        Assert.True(cage.isPlayerAtStand);
        zoo.Run.RunUntil(() => zoo.Zoo.Coins.Flying > 0, 90);
        zoo.Run.RunUntil(() => zoo.Count("cage_filled") == 1, 120);

        Assert.Equal(300 - price, zoo.Gold);
        Assert.Equal(1, cage.Ledger.Animals);
        Assert.Equal(cage.Ledger.Price(1), cage.Ledger.Owed);
        Assert.Single(cage.posCenter.Object.GetComponentsInChildren<ZooAnimal>());
        var filled = Assert.Single(zoo.Events, e => e.GetProperty("event").GetString() == "cage_filled");
        Assert.Equal((0, 1), (filled.GetProperty("cage").GetInt32(), filled.GetProperty("animals").GetInt32()));
    }
}
