/*
 * Plays races through pointer input and host steps, then judges them by recorded events and race
 * state. DriveOneFrame does the steering: it finds the nearest trap row ahead, turns the sideways
 * offset into a drag and steps the host once. Two tests use it on whole levels, one aiming at
 * passing pick-ups and one at failing ones. The others put a single section template in front of a
 * runner on clear ground and take the forms from the pass table, so table and section must agree.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Game.Course;
using Shiftrun.Game.Flow;
using Shiftrun.Game.Runners;

namespace Shiftrun.Game.Tests.Runners;

/// <summary>Races over the real course sections, steered by a dragging finger as a player would.</summary>
public class CourseRunTests
{
    /// <summary>Steers toward the slot of the next row ahead: the passing one, or a failing one when <paramref name="wrong"/>.</summary>
    static void DriveOneFrame(RaceRig rig, ref float finger, bool wrong)
    {
        var runner = rig.Position;
        CourseSection? next = null;
        float nextZ = float.MaxValue;
        foreach (var section in rig.Race.map)
        {
            // The list is indexed by trapLootCorrect next, so a trap section without pick-ups must
            // be skipped first.
            if (!section.hasTrap || section.ListLoot.Count == 0) continue;
            float z = section.ListLoot[section.trapLootCorrect].Transform.Position.Z;
            // A row stays the target until the runner is more than one unit past it, so steering
            // holds while the pick-up is taken: a row at 20 still counts at 20.5 and is dropped at
            // 21.5. Of the rest the smallest Z wins, whatever the order of the map.
            if (z + 1f < runner.Z || z >= nextZ) continue;
            next = section;
            nextZ = z;
        }
        // With no row left ahead the runner is steered back to the middle.
        float targetX = 0f;
        if (next != null) targetX = next.ListLoot[wrong ? next.TrapLoot2 : next.trapLootCorrect].Transform.Position.X;
        // The drag grows with the offset up to a limit: half a unit gives 20, a full unit would
        // give 40 and is cut to 25.
        float drag = Math.Clamp((targetX - runner.X) * 40f, -25f, 25f);
        // The pointer is fed as an absolute position, so the finger has to carry over from frame
        // to frame.
        finger += drag;
        rig.World.Input.FeedPointer(new Vector2(finger, 300f), true);
        rig.Game.Host.Step();
    }

    [Theory]
    [InlineData(2, 1)]
    [InlineData(4, 2)]
    [InlineData(3, 3)]
    [InlineData(5, 4)]
    public void Steering_to_the_right_pick_ups_passes_every_trap_of_the_level_and_reaches_the_finish(int level, int seed)
    {
        using var rig = new RaceRig(level: level, seed: seed);
        rig.Start();
        // The runner's own course: the computer runner of two-player levels stays out of the way.
        rig.Race.bot?.Object.SetActive(false);
        rig.Press();
        rig.Hold(1);
        float finger = 270f;
        int traps = rig.Race.map.Count(m => m.hasTrap);
        // The cap of 3600 frames turns a stuck runner into a failed assertion instead of an
        // endless loop.
        for (int f = 0; f < 60 * 60 && !rig.Race.isEndGame; f++)
        {
            DriveOneFrame(rig, ref finger, wrong: false);
            Assert.Empty(rig.EventsNamed("trap_failed"));
        }
        Assert.True(rig.Race.isEndGame);
        Assert.Equal(traps, rig.EventsNamed("trap_passed").Count());
        // Changes back to Kid are left out, which leaves exactly one hero form per trap.
        Assert.Equal(traps, rig.EventsNamed("hero_changed").Count(e => e.GetProperty("form").GetString() != "Kid"));
        foreach (var wall in rig.World.FindAll<BreakableWall>()) Assert.True(wall.isBrooked, $"{wall.Object.Name} stands");
        foreach (var enemy in rig.World.FindAll<EnemyGroup>()) Assert.True(enemy.isBrooked, $"{enemy.Object.Name} stands");
        Assert.True(rig.Runner.CoinsInRace > 0);

        rig.World.Input.FeedPointer(new Vector2(finger, 300f), false);
        rig.Seconds(2f);
        Assert.Equal(rig.Race.numberPlayer == 1 ? characterState.Boxing : characterState.Win, rig.State);
    }

    [Fact]
    public void Steering_to_a_wrong_pick_up_fails_the_first_trap_and_loses_the_race()
    {
        using var rig = new RaceRig(level: 2, seed: 5);
        rig.Start();
        rig.Press();
        rig.Hold(1);
        float finger = 270f;
        // Stops at the first failure, so the single-event check below covers just that trap.
        for (int f = 0; f < 60 * 30 && !rig.EventsNamed("trap_failed").Any(); f++) DriveOneFrame(rig, ref finger, wrong: true);
        Assert.Single(rig.EventsNamed("trap_failed"));
        Assert.Empty(rig.EventsNamed("trap_passed"));
        rig.Until(() => rig.Game.State == GameState.END_GAME, 240);
        Assert.Equal(LevelResult.Lose, rig.Race.result);
        Assert.True(rig.Game.GameManager.UiController.UiLose.IsShow);
    }

    public static TheoryData<int, HeroForm> EveryPassingFormOnItsSection()
    {
        var data = new TheoryData<int, HeroForm>();
        var table = Shiftrun.Game.Course.TrapPassRule.BuildPassTable();
        // Template index of each kind in the boss-level list: 0 water, 1 high wall, 2 wall, 3 abyss, 4 enemy.
        int[] templateOf = [-1, 0, 1, 2, 3, 4];
        // Starts at 1 because entry 0 of templateOf is -1 and has no template; kind 3, for
        // example, runs on template 2.
        for (int kind = 1; kind < table.Count; kind++)
        {
            foreach (int form in table[kind]) data.Add(templateOf[kind], (HeroForm)form);
        }
        return data;
    }

    [Fact]
    public void Every_climber_crosses_the_real_high_wall()
    {
        foreach (var form in new[] { HeroForm.Crawler, HeroForm.Grappler, HeroForm.Lynx })
            Every_passing_form_crosses_the_real_section_of_its_trap(1, form);
    }

    [Theory]
    [MemberData(nameof(EveryPassingFormOnItsSection))]
    public void Every_passing_form_crosses_the_real_section_of_its_trap(int template, HeroForm form)
    {
        using var rig = new RaceRig();
        rig.Start();
        rig.MoveToClearGround();
        var section = rig.Data.ListMapTrap1[template].Instantiate(null);
        section.Transform.Position = new Vector3(0f, 0f, rig.Position.Z + 4f);
        // The pick-up lies two units ahead and the section four, so the form is on before the
        // section begins.
        TrackFixture.HeroPickup(rig.World, rig.Data, form, new Vector3(0f, 0f, rig.Position.Z + 2f));
        var map = section.GetComponent<CourseSection>()!;
        float end = section.Transform.Position.Z + Content.Course.SectionKit.SectionLength(rig.Data, (TypeTrap)map.idTrap);

        // Ends on crossing or death; the assertion after it tells the two apart and reports the
        // state.
        for (int f = 0; f < 60 * 20 && !(rig.Position.Z > end || rig.State == characterState.Die); f++) rig.Frames(1);
        Assert.True(rig.Position.Z > end, $"at {rig.Position} state {rig.ActiveState} end {end} events {string.Join(",", rig.Events.Select(e => e.Name))} exit {rig.Runner.isExit} trap {rig.Runner.typeTrap}");
        Assert.NotEqual(characterState.Die, rig.State);
        Assert.Single(rig.EventsNamed("trap_passed"));
        Assert.Equal((int)HeroForm.Kid, rig.Runner.heroForm);
        var wall = section.GetComponentInChildren<BreakableWall>();
        if (wall != null) Assert.True(wall.isBrooked);
        var enemy = section.GetComponentInChildren<EnemyGroup>();
        if (enemy != null) Assert.True(enemy.isBrooked);
    }
}
