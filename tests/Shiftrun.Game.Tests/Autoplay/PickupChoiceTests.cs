/*
 * Checks PickupChoice.Choose, which picks the slot of a row to steer to from the forms on show,
 * the skill, the world's random source and optionally a BotLane. Most tests build a small section
 * for one trap, set the form each slot shows, and draw many times from one seeded world, so that a
 * rule about chance shows up as counts or as a set of slots. Slots are compared by index, with -1
 * for no slot. The remaining tests cover the lane between pick-ups and rows filled by the game's
 * own drawing.
 */
using Shiftrun.Game.Content.Course;
using Shiftrun.Engine.Physics;
using Shiftrun.Game.Content.Runners;
using Shiftrun.Engine;
using Shiftrun.Game.Autoplay;
using Shiftrun.Game.Course;
using Shiftrun.Game.Data;
using Shiftrun.Game.Tests.Course;
using Shiftrun.Game.Tests.Flow;

namespace Shiftrun.Game.Tests.Autoplay;

/// <summary>Which slot of a pick-up row the built-in player steers to.</summary>
public class PickupChoiceTests
{
    static DataGame Data => GameRun.Content.DataGame;

    /// <summary>A row showing <paramref name="forms"/> (0: a slot whose pick-up is gone).</summary>
    static CourseSection Row(World world, TypeTrap trap, params HeroForm[] forms)
    {
        var map = SmallSection.Build(world, Data, 1, trap, forms.Length);
        // A form's pick-up is the child at its number minus one. Kid is 0 and has no such child,
        // so its slot is left with nothing shown.
        for (int s = 0; s < forms.Length; s++)
            if (forms[s] != HeroForm.Kid) map.SetHeroActive(map.ListLoot[s], (int)forms[s] - 1);
        return map;
    }

    /// <summary>
    /// Choose returns null when it picks no slot. That becomes -1, which matches no expected index.
    /// </summary>
    static int SlotIndex(CourseSection map, Transform? slot) => slot == null ? -1 : SmallSection.SlotOf(map, slot);

    [Theory]
    [InlineData(TypeTrap.Water, new[] { HeroForm.Brute, HeroForm.Diver, HeroForm.Comet }, 1)]
    [InlineData(TypeTrap.HighWall, new[] { HeroForm.Grappler, HeroForm.Storm, HeroForm.Jet }, 0)]
    [InlineData(TypeTrap.Wall, new[] { HeroForm.Diver, HeroForm.Crawler, HeroForm.Boulder }, 2)]
    [InlineData(TypeTrap.Abyss, new[] { HeroForm.Frost, HeroForm.Mystic, HeroForm.Brute }, 1)]
    [InlineData(TypeTrap.Enemy, new[] { HeroForm.Storm, HeroForm.Diver, HeroForm.Grappler }, 0)]
    public void WithSkillOneItAlwaysChoosesTheSlotWhoseFormPasses(TypeTrap trap, HeroForm[] forms, int passingSlot)
    {
        var world = new World(3);
        var map = Row(world, trap, forms);
        // One right answer could be luck, so the draw is repeated 50 times on the same row, with
        // the random source moving on between draws.
        for (int i = 0; i < 50; i++)
            Assert.Equal(passingSlot, SlotIndex(map, PickupChoice.Choose(map, 1f, world.Random, out _)));
    }

    [Fact]
    public void WithSkillZeroItChoosesEachFailingSlotAndNeverThePassingOne()
    {
        var world = new World(4);
        var map = Row(world, TypeTrap.Water, HeroForm.Brute, HeroForm.Diver, HeroForm.Comet);
        var chosen = new int[3];
        // A null choice would index the array at -1 and throw, so this loop also proves that a
        // slot is picked on each draw.
        for (int i = 0; i < 200; i++) chosen[SlotIndex(map, PickupChoice.Choose(map, 0f, world.Random, out _))]++;
        Assert.Equal(0, chosen[1]);
        // An even split of 200 draws gives about 100 to each failing slot. The bound of 50 leaves
        // room for chance but catches a choice that favours one side.
        Assert.True(chosen[0] > 50 && chosen[2] > 50, $"{chosen[0]} / {chosen[2]}");
    }

    [Fact]
    public void TheSkillIsTheShareOfPassingChoices()
    {
        var world = new World(5);
        var map = Row(world, TypeTrap.Abyss, HeroForm.Jet, HeroForm.Brute, HeroForm.Diver);
        int passing = 0;
        for (int i = 0; i < 2000; i++) if (SlotIndex(map, PickupChoice.Choose(map, 0.7f, world.Random, out _)) == 0) passing++;
        // A skill of 0.7 over 2000 draws expects 1400 passing choices. The margin of 100 is nearly
        // five standard deviations (about 20 each), wide enough for chance yet narrow enough to
        // notice a wrong share.
        Assert.InRange(passing, 1300, 1500);
    }

    [Fact]
    public void APlayerMeantToMissARowOfOnlyPassingFormsThreadsBetweenTwoPickUps()
    {
        var world = new World(6);
        var map = SmallSection.Build(world, Data, 1, TypeTrap.Wall, Data.LootAmount);
        // The tutorial fill leaves no failing form to pick, so a player meant to miss has no slot
        // to aim for. Choose then returns null with dodge set, while at full skill the same row
        // gives a slot and clears dodge.
        map.SetLootTrapTutorial((int)TypeTrap.Wall, map.LootParent!);

        Assert.Null(PickupChoice.Choose(map, 0f, world.Random, out bool dodge));
        Assert.True(dodge);
        Assert.NotNull(PickupChoice.Choose(map, 1f, world.Random, out dodge));
        Assert.False(dodge);

    }

    [Fact]
    public void TheLaneBetweenTwoPickUpsOfACourseRowIsWiderThanTheRunner()
    {
        var f = new CourseFixture();
        var map = f.Place(CourseTemplates.CreateListMapTrap1(f.Data, CourseFixture.Assets)[0]);
        float gap = PickupChoice.GapX(map);
        for (int s = 0; s < map.ListLoot.Count; s++)
        {
            var slot = map.ListLoot[s].Transform;
            var box = slot.GetChild(0).Object.GetComponent<BoxCollider>()!;
            // The runner touches a pick-up once its centre is within half the box's width plus its
            // own body radius, so the lane must lie farther than that from each slot's centre.
            float reach = box.Size.X * 0.5f + RunnerBuilder.BodyRadius;
            Assert.True(MathF.Abs(slot.Position.X - gap) > reach, $"slot {s} at {slot.Position.X} reaches the lane at {gap}");
        }
    }

    [Fact]
    public void TakenPickUpsAreNotChosenAndAnEmptyRowGivesNone()
    {
        var world = new World(8);
        var map = Row(world, TypeTrap.Water, HeroForm.Diver, HeroForm.Brute, HeroForm.Shark);
        // Hides the pick-up while its slot stays in the list, as for one already taken. Diver
        // would pass the water trap, so only Shark in slot 2 is left as a right answer, Brute
        // being a failing form.
        map.ListLoot[0].Transform.GetChild((int)HeroForm.Diver - 1).Object.SetActive(false);
        for (int i = 0; i < 30; i++) Assert.Equal(2, SlotIndex(map, PickupChoice.Choose(map, 1f, world.Random, out _)));

        var empty = Row(world, TypeTrap.Water, HeroForm.Kid, HeroForm.Kid, HeroForm.Kid);
        Assert.Null(PickupChoice.Choose(empty, 1f, world.Random, out _));
    }

    [Fact]
    public void ADrawnRowOfTheGameGivesAPassingSlotAtSkillOneAndAFailingOneAtZero()
    {
        var world = new World(9);
        // Trap kinds are numbered from 1, so the loop leaves out 0 and ends at TrapKindCount - 1.
        for (int trap = 1; trap < TrapPassRule.TrapKindCount; trap++)
        {
            var map = SmallSection.Build(world, Data, 1, (TypeTrap)trap, Data.LootAmount);
            map.SetRandomLootTrap(trap, map.LootParent!);
            // Both draws must find a slot in the same row, so a drawn row has to hold a passing
            // form and a failing one. A null from either would throw in the checks below.
            var right = PickupChoice.Choose(map, 1f, world.Random, out _)!;
            var wrong = PickupChoice.Choose(map, 0f, world.Random, out _)!;
            Assert.True(TrapPassRule.Passes((TypeTrap)trap, PickupChoice.Shown(right)!.Value));
            Assert.False(TrapPassRule.Passes((TypeTrap)trap, PickupChoice.Shown(wrong)!.Value));
        }
    }

    /// <summary>
    /// An abyss row of Jet at x -3, Diver at -1, Mystic at 1 and Jet at 3; -1: no bot slot; a negative reach: no
    /// limit on how far the runner can still steer.
    /// </summary>
    [Theory]
    [InlineData("the bot beside at 2 walls off the slot at 3", -1, 2f, 0f, true, false, -1f, new[] { 0, 2 })]
    [InlineData("the bot far behind walls off nothing", -1, 2f, 0f, false, false, -1f, new[] { 0, 2, 3 })]
    [InlineData("the bot's own slot is left to it", 0, 5f, 0f, false, false, -1f, new[] { 2, 3 })]
    [InlineData("a bot clearly behind leaves even its own slot", 0, 5f, 0f, false, true, -1f, new[] { 0, 2, 3 })]
    [InlineData("the bot sliding in to its slot at 1 walls off the slot at 3 it has not reached yet", 2, 3.5f, 0f, true, false, -1f, new[] { 0 })]
    [InlineData("the bot sweeping across the runner to its slot pushes the runner there and walls off its own side", 0, 0.5f, 0f, true, false, -1f, new[] { 0 })]
    [InlineData("every passing slot blocked: one is still taken", -1, 3.5f, 4f, true, false, -1f, new[] { 0, 2, 3 })]
    [InlineData("slots farther than the runner can steer are left while one in reach passes", -1, 0f, 0f, false, false, 2.5f, new[] { 2 })]
    public void InATwoPlayerRaceItLeavesTheSlotsTheBotStandsInTheWayOfWhileOthersPass(
        string name, int botSlot, float botX, float runnerX, bool beside, bool behind, float reach, int[] allowed)
    {
        var world = new World(10);
        var map = Row(world, TypeTrap.Abyss, HeroForm.Jet, HeroForm.Diver, HeroForm.Mystic, HeroForm.Jet);
        float[] xs = [-3f, -1f, 1f, 3f];
        for (int s = 0; s < xs.Length; s++)
        {
            // Moves only x, so the distances to the runner and bot are the round numbers used in
            // the cases.
            var slot = map.ListLoot[s].Transform;
            slot.Position = new System.Numerics.Vector3(xs[s], slot.Position.Y, slot.Position.Z);
        }
        var lane = new BotLane(botSlot >= 0 ? map.ListLoot[botSlot].Transform : null, runnerX, botX, beside, behind);
        // Without this call the lane has no steering limit. With a reach of 2.5 and the runner at
        // 0, the Jets at -3 and 3 are too far, leaving only Mystic at 1, slot 2.
        if (reach >= 0f) lane = lane.Within(reach);
        var seen = new HashSet<int>();
        for (int i = 0; i < 60; i++) seen.Add(SlotIndex(map, PickupChoice.Choose(map, 1f, world.Random, out _, lane)));
        // The sets must be equal: a slot outside the list fails the case, and so does an allowed
        // slot that never comes up in the 60 draws. Slot 1 shows the failing Diver and is in no
        // case's list.
        Assert.True(seen.SetEquals(allowed), $"{name}: chose {string.Join(",", seen.Order())}");
    }
}
