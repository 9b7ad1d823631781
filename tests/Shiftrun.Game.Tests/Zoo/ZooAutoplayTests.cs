/*
 * Lets the built-in player handle the zoo by itself, once in a whole game from the first race on
 * and once in a zoo entered without coins. The tests only wait for events and phases, each within
 * a frame limit, then compare what was bought and what it cost.
 */
using Shiftrun.Game.Autoplay;
using Shiftrun.Game.Flow;
using Shiftrun.Game.Tests.Autoplay;
using Shiftrun.Game.Zoo;

namespace Shiftrun.Game.Tests.Zoo;

/// <summary>The built-in player's zoo visit after a win, by the stick and the Exit button alone.</summary>
public class ZooAutoplayTests
{
    [Fact]
    public void After_a_win_it_walks_to_cage_0_buys_an_animal_leaves_and_races_on()
    {
        using var auto = new AutoRun(seed: 7);
        var events = new List<string>();
        // Only these four names are recorded, so the exact sequence compared below isn't disturbed
        // by other events.
        auto.Run.World.Events.Emitted += (name, _) => { if (name is "zoo_entered" or "cage_filled" or "zoo_exited" or "race_started") events.Add(name); };
        auto.RunUntil(() => events.Contains("zoo_entered"), 4000, "the zoo after the first win");
        int goldAtEntry = auto.GameManager.Profile.GetGold();
        int enteredAt = auto.Run.World.Time.FrameCount;
        auto.RunUntil(() => auto.Player.Phase == AutoPhase.Zoo, 60, "walking the zoo");
        // The longest visit is given in seconds and turned into frames at 60 per second, with 120
        // frames to spare for the way out.
        auto.RunUntil(() => events.Contains("zoo_exited"), (int)(ZooWalk.MaxSeconds * 60) + 120, "leaving the zoo");
        Assert.True(auto.Run.World.Time.FrameCount - enteredAt <= ZooWalk.MaxSeconds * 60 + 60);
        Assert.Equal(["race_started", "zoo_entered", "cage_filled", "zoo_exited"], events);
        int price = auto.GameManager.characterConfig!.coinCages[0].costCount[0];
        // The gold must have dropped by exactly the first price of cage 0, so nothing was paid
        // towards a second animal.
        Assert.Equal(goldAtEntry - price, auto.GameManager.Profile.GetGold());
        auto.RunUntil(() => auto.State == GameState.IN_GAME, 1800, "the next race");
    }

    [Fact]
    public void With_no_coins_it_leaves_the_zoo_at_once()
    {
        using var zoo = new ZooRun();
        zoo.Enter(gold: 0);
        var cage = zoo.Cage(0);
        // The player is attached only after the zoo has been entered, so it has to take up a visit
        // that is already running.
        AutoPlayer.Attach(zoo.World);
        zoo.Run.RunUntil(() => zoo.Count("zoo_exited") == 1, ZooWalk.LookFrames + 120);
        Assert.Equal(0, cage.Ledger.Animals);
        Assert.Equal(0, zoo.Count("cage_filled"));
    }
}
