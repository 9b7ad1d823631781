/*
 * Checks how a section fills its pick-up row: which forms pass the trap, which do not, and which
 * slots are offered to the bot. SmallSection builds a bare section with a chosen trap kind, slot
 * count and level, and the first frame makes it draw its row; later draws come from reseeding the
 * world and calling Init again. Tests read the outcome through SmallSection.Shown, one form number
 * per slot, and through the target and wrongTarget lists. The remaining tests cover tutorial rows,
 * restoring a row with SetDefaultLoot after a revive, and the errors raised for unusable data.
 */
using Shiftrun.Game.Course;
using Shiftrun.Game.Data;

namespace Shiftrun.Game.Tests.Course;

public class LootDrawTests
{
    /// <summary>
    /// Draws per trap kind. The seeds are the loop numbers themselves, so a failure can be repeated
    /// from the seed in its message.
    /// </summary>
    const int Seeds = 150;

    /// <summary>
    /// TypeTrap.None is left out because no form passes it; it has its own test further down.
    /// </summary>
    static readonly TypeTrap[] Traps = [TypeTrap.Water, TypeTrap.HighWall, TypeTrap.Wall, TypeTrap.Abyss, TypeTrap.Enemy];

    /// <summary>
    /// Passing and wrong slots add up to the row: 3 with one player, 4 with two. Levels 14 and 15
    /// sit on either side of the step where a two-player row goes from two passing slots to one.
    /// </summary>
    public static TheoryData<int, int, int, int> Rows()
    {
        // numberPlayer, display level, expected passing slots, expected wrong slots
        var rows = new TheoryData<int, int, int, int> { { 1, 3, 1, 2 }, { 1, 40, 1, 2 }, { 2, 14, 2, 2 }, { 2, 15, 1, 3 }, { 2, 1, 2, 2 } };
        return rows;
    }

    /// <summary>
    /// ListTrap is indexed by trap kind, and each entry holds the form numbers that get through
    /// that trap.
    /// </summary>
    static bool Passes(DataGame data, int trap, int form) => data.ListTrap[trap].Contains(form);

    /// <summary>
    /// Starts at 1 because index 0 is TypeTrap.None. A form that passes any trap also shares one
    /// with itself, so the pairwise check below rejects repeated wrong forms too.
    /// </summary>
    static bool ShareATrap(DataGame data, int a, int b)
    {
        for (int k = 1; k < data.ListTrap.Count; k++)
            if (data.ListTrap[k].Contains(a) && data.ListTrap[k].Contains(b)) return true;
        return false;
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void Every_trap_kind_over_many_seeds_gets_the_right_passers_and_wrong_forms_that_share_no_trap(
        int numberPlayer, int displayLevel, int passing, int wrong)
    {
        var f = new CourseFixture();
        int slots = numberPlayer == 2 ? f.Data.LootAmount + 1 : f.Data.LootAmount;
        foreach (var trap in Traps)
        {
            var map = SmallSection.Build(f.World, f.Data, numberPlayer, trap, slots, new FixedRaceLevel(displayLevel));
            f.Frames(1);
            for (int seed = 0; seed < Seeds; seed++)
            {
                f.World.Random.Reseed(seed);
                // The same section is drawn again for each seed, so Init has to replace the
                // earlier row and bot lists; leftovers would break the counts below.
                map.Init();
                var shown = SmallSection.Shown(map);
                // Form numbers run from 1 to HumanAmount - 1. A slot reads 0 before a draw, so
                // this also catches a slot that was left unfilled.
                Assert.All(shown, form => Assert.InRange(form, 1, f.Data.HumanAmount - 1));
                var passers = Enumerable.Range(0, slots).Where(s => Passes(f.Data, (int)trap, shown[s])).ToList();
                var failers = Enumerable.Range(0, slots).Except(passers).ToList();
                Assert.Equal(passing, passers.Count);
                Assert.Equal(wrong, failers.Count);
                // When two slots pass, both must hold the same form; a row never offers two
                // different right answers.
                Assert.Single(passers.Select(s => shown[s]).Distinct());
                for (int i = 0; i < failers.Count; i++)
                    for (int j = i + 1; j < failers.Count; j++)
                        Assert.False(ShareATrap(f.Data, shown[failers[i]], shown[failers[j]]),
                            $"{trap}, seed {seed}: wrong forms {shown[failers[i]]} and {shown[failers[j]]} pass the same trap");
                if (numberPlayer == 2)
                {
                    // For two players the bot's lists must name exactly the slots found by reading
                    // the row. SlotOf turns each listed object back into its index, and sorting
                    // removes the order of the draw.
                    Assert.Equal(passers, map.target.Select(t => SmallSection.SlotOf(map, t)).Order());
                    Assert.Equal(failers, map.wrongTarget.Select(t => SmallSection.SlotOf(map, t)).Order());
                }
                else
                {
                    Assert.Empty(map.target);
                    Assert.Empty(map.wrongTarget);
                }
            }
        }
    }

    [Fact]
    public void Every_slot_and_every_form_turns_up_over_many_seeds()
    {
        var f = new CourseFixture();
        var map = SmallSection.Build(f.World, f.Data, 1, TypeTrap.Water, f.Data.LootAmount, new FixedRaceLevel(2));
        f.Frames(1);
        var rightSlots = new HashSet<int>();
        var rightForms = new HashSet<int>();
        for (int seed = 0; seed < Seeds; seed++)
        {
            f.World.Random.Reseed(seed);
            map.Init();
            // trapLootCorrect is the index of the passing slot and idTrap1 the passing form.
            // Together the seeds must reach all three slots and each form listed for water, so
            // neither draw may leave out an end of its range.
            rightSlots.Add(map.trapLootCorrect);
            rightForms.Add(map.idTrap1);
        }
        Assert.Equal([0, 1, 2], rightSlots.Order());
        Assert.Equal(f.Data.ListTrap[(int)TypeTrap.Water].Order(), rightForms.Order());
    }

    [Fact]
    public void A_tutorial_row_shows_one_passing_form_in_every_boss_slot_and_leaves_the_bot_lists_empty()
    {
        var f = new CourseFixture();
        var map = SmallSection.Build(f.World, f.Data, 1, TypeTrap.Abyss, f.Data.LootAmount, new FixedRaceLevel(1, tutorial: true));
        f.Frames(1);
        var shown = SmallSection.Shown(map);
        // A normal one-player row would hold one passer and two wrong forms, so a single distinct
        // form shows that the tutorial rule was applied.
        Assert.Single(shown.Distinct());
        Assert.Contains(shown[0], f.Data.ListTrap[(int)TypeTrap.Abyss]);
        Assert.Empty(map.target);
        Assert.Empty(map.wrongTarget);
    }

    [Fact]
    public void A_two_player_tutorial_row_fills_LootAmount_slots_and_leaves_the_extra_slot_as_laid_out()
    {
        var f = new CourseFixture();
        var map = SmallSection.Build(f.World, f.Data, 2, TypeTrap.Wall, f.Data.LootAmount + 1, new FixedRaceLevel(20, tutorial: true));
        f.Frames(1);
        var shown = SmallSection.Shown(map);
        // The tutorial fills only the first LootAmount slots. The fourth slot of a two-player row
        // still reads 0, meaning no form is shown there.
        Assert.Single(shown.Take(f.Data.LootAmount).Distinct());
        Assert.Equal(0, shown[f.Data.LootAmount]);
    }

    /// <summary>
    /// Covers a row without bot lists, a row with two right slots and a row with one, so the
    /// restore is tried on each shape of draw.
    /// </summary>
    [Theory]
    [InlineData(1, 5)]
    [InlineData(2, 14)]
    [InlineData(2, 15)]
    public void After_a_revive_the_row_shows_the_same_forms_in_the_same_slots_and_the_bot_lists_come_back(int numberPlayer, int displayLevel)
    {
        var f = new CourseFixture(seed: 42);
        int slots = numberPlayer == 2 ? f.Data.LootAmount + 1 : f.Data.LootAmount;
        var map = SmallSection.Build(f.World, f.Data, numberPlayer, TypeTrap.HighWall, slots, new FixedRaceLevel(displayLevel));
        f.Frames(1);
        var first = SmallSection.Shown(map);
        var right = map.target.ToList();
        var wrong = map.wrongTarget.ToList();

        // Racers take pick-ups: the pick-up is hidden and its slot leaves the right list.
        foreach (var slot in map.ListLoot)
            foreach (var child in slot.Transform.Children) child.Object.SetActive(false);
        map.target.Clear();
        // One-player rows have no wrong list, so there may be nothing to remove here.
        if (map.wrongTarget.Count > 0) map.wrongTarget.RemoveAt(0);
        // Moves the random source to another state, so that a revive which drew again, instead of
        // putting back the stored row, would be likely to show different forms.
        f.World.Random.Reseed(999);

        map.SetDefaultLoot();
        Assert.Equal(first, SmallSection.Shown(map));
        // Compared without sorting: the lists must come back in their first order, not just with
        // the same slots.
        Assert.Equal(right, map.target);
        Assert.Equal(wrong, map.wrongTarget);
    }

    [Fact]
    public void A_revive_on_a_tutorial_row_brings_its_one_form_back()
    {
        var f = new CourseFixture();
        var map = SmallSection.Build(f.World, f.Data, 1, TypeTrap.Water, f.Data.LootAmount, new FixedRaceLevel(1, tutorial: true));
        f.Frames(1);
        var first = SmallSection.Shown(map);
        // Child positions start at 0 and forms at 1, so form n is child n - 1. This hides the
        // pick-up in the middle slot as if a racer had taken it.
        map.LootParent!.Transform.GetChild(1).GetChild(first[1] - 1).Object.SetActive(false);
        map.SetDefaultLoot();
        Assert.Equal(first, SmallSection.Shown(map));
    }

    [Fact]
    public void A_section_without_a_draw_keeps_its_row_and_a_revive_leaves_it_alone()
    {
        var f = new CourseFixture();
        // The draw is tested for one and two players; with 3 the row must stay as laid out, and
        // SetDefaultLoot must cope with having nothing stored.
        var map = SmallSection.Build(f.World, f.Data, 3, TypeTrap.Water, 4, new FixedRaceLevel(2));
        f.Frames(1);
        map.SetDefaultLoot();
        Assert.All(SmallSection.Shown(map), form => Assert.Equal(0, form));
        Assert.Empty(map.target);
        Assert.Empty(map.wrongTarget);
    }

    [Fact]
    public void GetTarget_gives_a_right_slot_until_all_are_taken_then_none()
    {
        var f = new CourseFixture();
        // At level 3 a two-player row has two right slots, enough to take one and still have one
        // left.
        var map = SmallSection.Build(f.World, f.Data, 2, TypeTrap.Abyss, f.Data.LootAmount + 1, new FixedRaceLevel(3));
        f.Frames(1);
        Assert.Equal(2, map.target.Count);
        var picked = map.GetTarget();
        Assert.Contains(picked!, map.target);
        Assert.Contains(map.GetWrongTarget()!, map.wrongTarget);
        map.target.Remove(picked!);
        // Only one right slot remains, so the pick is no longer random and can be compared
        // exactly.
        Assert.Same(map.target[0], map.GetTarget());
        map.target.Clear();
        Assert.Null(map.GetTarget());
    }

    [Fact]
    public void A_boss_level_section_offers_the_bot_nothing()
    {
        var f = new CourseFixture();
        var map = SmallSection.Build(f.World, f.Data, 1, TypeTrap.Wall, f.Data.LootAmount, new FixedRaceLevel(3));
        f.Frames(1);
        // One-player rows leave both lists empty, and the getters answer that with null instead of
        // throwing.
        Assert.Null(map.GetTarget());
        Assert.Null(map.GetWrongTarget());
    }

    [Fact]
    public void A_section_without_a_level_controller_reads_no_tutorial_and_display_level_one()
    {
        var f = new CourseFixture();
        var map = SmallSection.Build(f.World, f.Data, 2, TypeTrap.Water, f.Data.LootAmount + 1);
        f.Frames(1);
        Assert.Equal(1, map.DisplayLevel);
        // Two right slots is what Rows expects for two players at level 1, so the fallback level
        // reaches the draw and not only the property.
        Assert.Equal(2, map.target.Count);
    }

    [Fact]
    public void A_trap_kind_no_form_passes_is_reported_with_the_section()
    {
        var f = new CourseFixture();
        var map = SmallSection.Build(f.World, f.Data, 1, TypeTrap.None, f.Data.LootAmount, new FixedRaceLevel(2));
        // No frame is run first, since the section would draw its row there; calling the method
        // directly makes the exception surface inside the assertion.
        var e = Assert.Throws<InvalidOperationException>(() => map.SetRandomLootTrap(0, map.LootParent!));
        Assert.Contains("Section", e.Message);
        Assert.Contains("trap kind 0", e.Message);
    }

    [Fact]
    public void Too_few_slots_for_the_row_is_reported_before_anything_changes()
    {
        var f = new CourseFixture();
        // Two players need LootAmount + 1 slots, 4 here, but only 3 are built. The row must still
        // read 0 everywhere afterwards, so the count has to be checked before any form is switched
        // on.
        var map = SmallSection.Build(f.World, f.Data, 2, TypeTrap.Water, f.Data.LootAmount, new FixedRaceLevel(2));
        var e = Assert.Throws<InvalidOperationException>(() => map.SetRandomLootTrap((int)TypeTrap.Water, map.LootParent!));
        Assert.Contains("needs 4 pick-up slots", e.Message);
        Assert.All(SmallSection.Shown(map), form => Assert.Equal(0, form));
    }

    [Fact]
    public void A_pass_table_that_leaves_no_failing_form_is_reported()
    {
        var f = new CourseFixture();
        // Forms 1..4; 2 and 3 both climb, so three wrong forms that share no trap cannot be found for water.
        f.Data.HumanAmount = 5;
        f.Data.ListTrap = [[], [1], [2, 3], [3], [4], [3]];
        // Level 20 asks for one passer and three wrong forms. With form 1 passing, 2, 3 and 4
        // remain, but 2 and 3 exclude each other, so only two can be placed. Below level 15 two
        // wrong forms would be enough and nothing would be thrown.
        var map = SmallSection.Build(f.World, f.Data, 2, TypeTrap.Water, f.Data.LootAmount + 1, new FixedRaceLevel(20));
        var e = Assert.Throws<InvalidOperationException>(() => map.Init());
        Assert.Contains("no failing form", e.Message);
    }

    [Fact]
    public void Showing_a_form_a_slot_does_not_hold_is_an_out_of_range_error()
    {
        var f = new CourseFixture();
        var map = SmallSection.Build(f.World, f.Data, 1, TypeTrap.Water, f.Data.LootAmount);
        // SetHeroActive takes a child index, not a form number. Valid values are 0 to HumanAmount
        // - 2, so these two calls fall just outside each end.
        Assert.Throws<ArgumentOutOfRangeException>(() => map.SetHeroActive(map.ListLoot[0], -1));
        Assert.Throws<ArgumentOutOfRangeException>(() => map.SetHeroActive(map.ListLoot[0], f.Data.HumanAmount - 1));
    }

    [Fact]
    public void RandomHeroInIdTrap_draws_every_passer_of_the_row_and_nothing_else()
    {
        var f = new CourseFixture();
        var map = SmallSection.Build(f.World, f.Data, 1, TypeTrap.HighWall, f.Data.LootAmount);
        var seen = new HashSet<int>();
        // Enough draws for each listed form to turn up; comparing the whole set also fails if a
        // form outside the list is ever returned.
        for (int i = 0; i < 300; i++) seen.Add(map.RandomHeroInIdTrap((int)TypeTrap.HighWall));
        Assert.Equal(f.Data.ListTrap[(int)TypeTrap.HighWall].Order(), seen.Order());
    }
}
