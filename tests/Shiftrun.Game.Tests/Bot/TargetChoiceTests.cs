/*
 * Checks which pick-up slot the bot steers to when it is given a section, and how it slides there.
 * Section builds a two-player section with two right and two wrong slots, and Lead then places
 * runner and bot to set the distance that decides between them. Most tests hand the section over
 * directly with SetMap; the last one lets the bot run through a marker trigger instead. Lead must
 * come before the choice, because the choice depends on the positions at that moment.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Physics;
using Shiftrun.Game.Bots;
using Shiftrun.Game.Content.Course;
using Shiftrun.Game.Course;
using Shiftrun.Game.Tests.Course;

namespace Shiftrun.Game.Tests.Bots;

/// <summary>The pick-up the bot steers to at a section marker: chosen by its lead over the runner, once per entry.</summary>
public class TargetChoiceTests
{
    /// <summary>A started two-player section with four slots spread across the lanes: two right pick-ups, two wrong.</summary>
    static CourseSection Section(BotRig rig, TypeTrap trap = TypeTrap.Water)
    {
        var map = SmallSection.Build(rig.World, rig.Race.Data, 2, trap, 4, new FixedRaceLevel(3));
        map.Transform.Position = new Vector3(0f, 0f, BotRig.ClearZ + 20f);
        // Respaces the slots by index, so that each has its own X and a slide to one can be told
        // from a slide to another.
        for (int s = 0; s < map.ListLoot.Count; s++)
            map.ListLoot[s].Transform.LocalPosition = new Vector3(TrackLayout.SlotX(s, map.ListLoot.Count), 0f, 0f);
        rig.Frames(1);
        // The tests rely on both lists being filled, so a different split fails here rather than
        // in a misleading place later.
        Assert.Equal(2, map.target.Count);
        Assert.Equal(2, map.wrongTarget.Count);
        return map;
    }

    /// <summary>A pick-up the detector can touch: its form's tag and a trigger box, as the course builds them.</summary>
    static void MakeTouchable(SceneObject pickup, string tag)
    {
        pickup.Tag = tag;
        var box = pickup.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        // Centre 1.1 with height 2.2 makes the box reach from the slot's floor, 0, up to 2.2.
        box.Center = new Vector3(0f, 1.1f, 0f);
        box.Size = new Vector3(1.2f, 2.2f, 1f);
    }

    /// <summary>The bot <paramref name="lead"/> ahead of the runner (negative: behind).</summary>
    static void Lead(BotRig rig, float lead)
    {
        const float runnerZ = BotRig.ClearZ;
        // Runner at X -3 and bot at X 3 stand six metres apart sideways, so even a lead of 0 does
        // not put them in the same spot.
        rig.RunnerAt(-3f, runnerZ);
        rig.BotOnClearGround(3f, runnerZ + lead);
        Assert.Equal(lead, rig.Bot.Lead(), 3);
    }

    /// <summary>
    /// Leads are multiples of BotChoiceRange. The limit itself still counts as near: 1 gives a
    /// right pick-up, 1.01 a wrong one.
    /// </summary>
    [Theory]
    [InlineData(-8f, true)]
    [InlineData(0f, true)]
    [InlineData(0.5f, true)]
    [InlineData(1f, true)]
    [InlineData(1.01f, false)]
    [InlineData(3f, false)]
    public void Up_to_BotChoiceRange_ahead_the_bot_picks_a_right_pick_up_and_beyond_it_a_wrong_one(float leadInSpaces, bool right)
    {
        using var rig = new BotRig();
        var map = Section(rig);
        float space = rig.Race.Data.BotChoiceRange;
        Lead(rig, space * leadInSpaces);
        // Two slots qualify, so the choice is repeated. A bot that ignored its lead and drew
        // evenly from all four slots would pass twelve draws with a chance of 1 in 4096.
        for (int draw = 0; draw < 12; draw++)
        {
            rig.Bot.SetMap(map);
            Assert.Same(map, rig.Bot.CourseSection);
            Assert.True(rig.Bot.GoHorizontal && rig.Bot.hasTarget);
            Assert.NotNull(rig.Bot.target);
            Assert.Contains(rig.Bot.target!, right ? map.target : map.wrongTarget);
        }
    }

    [Fact]
    public void Far_ahead_on_a_section_without_wrong_pick_ups_the_bot_still_steers_to_a_right_one()
    {
        using var rig = new BotRig();
        var map = Section(rig);
        // At four times the range the bot would want a wrong pick-up; emptying that list forces it
        // to fall back on the right ones.
        map.wrongTarget.Clear();
        Lead(rig, rig.Race.Data.BotChoiceRange * 4f);
        rig.Bot.SetMap(map);
        Assert.Contains(rig.Bot.target!, map.target);
    }

    [Fact]
    public void When_the_right_pick_ups_are_taken_the_bot_has_no_target_and_runs_straight_through_the_section()
    {
        using var rig = new BotRig();
        var map = Section(rig);
        rig.Runner.CourseSection = map;
        // Loops over a copy, since taking a pick-up removes its slot from map.target and changing
        // a list while enumerating it throws. Pick-ups are stored from id 1, so the one for
        // idTrap1 is child idTrap1 - 1.
        foreach (var slot in map.target.ToArray())
            rig.Runner.SetActiveFalseLoot(slot.GetChild(map.idTrap1 - 1).Object);
        Assert.Empty(map.target);
        Lead(rig, 0f);

        rig.Bot.SetMap(map);
        Assert.Null(rig.Bot.target);
        float x = rig.Position.X;
        rig.StartBot();
        rig.Seconds(1f);
        Assert.Equal(x, rig.Position.X);
        Assert.Null(rig.Bot.Move_X);
        Assert.True(rig.Position.Z > BotRig.ClearZ + 5f);
    }

    [Fact]
    public void A_section_without_a_trap_is_stored_but_sets_no_target()
    {
        using var rig = new BotRig();
        var map = Section(rig);
        // Without a trap SetMap still records the section but skips the choice, so both the switch
        // and the target stay unset.
        map.hasTrap = false;
        Lead(rig, 0f);
        rig.Bot.SetMap(map);
        Assert.Same(map, rig.Bot.CourseSection);
        Assert.False(rig.Bot.GoHorizontal);
        Assert.Null(rig.Bot.target);
    }

    [Fact]
    public void The_first_step_after_the_choice_starts_one_slide_onto_the_target_slowed_by_BotSlideSpeedLoss_the_run_then_goes_on_at_full_speed()
    {
        using var rig = new BotRig();
        var map = Section(rig);
        Lead(rig, 0f);
        rig.Bot.SetMap(map);
        var target = rig.Bot.target!;
        rig.StartBot();
        // Read after StartBot and before the first frame, so the difference divided by the frame
        // time is the speed of exactly that one step.
        float z0 = rig.Position.Z;
        rig.Frames(1);
        float dt = rig.World.Time.Delta;
        var data = rig.Race.Data;
        Assert.Equal(rig.Bot.Speed - data.BotSlideSpeedLoss, (rig.Position.Z - z0) / dt, 2);
        // The first step uses up the switch, which is why the second step keeps the same slide
        // instead of starting another.
        Assert.False(rig.Bot.GoHorizontal);
        var slide = rig.Bot.Move_X;
        Assert.NotNull(slide);

        float z1 = rig.Position.Z;
        rig.Frames(1);
        Assert.Equal(rig.Bot.Speed, (rig.Position.Z - z1) / dt, 2);
        Assert.Same(slide, rig.Bot.Move_X);

        // The extra 0.05 s is about three frames at 60 Hz, enough for the slide to end before X is
        // compared.
        rig.Seconds(data.TimeBotMoveHorizontal + 0.05f);
        Assert.Equal(target.Position.X, rig.Position.X, 3);
    }

    [Fact]
    public void Running_through_the_section_marker_chooses_a_target_and_the_bot_takes_that_slots_pick_up()
    {
        using var rig = new BotRig();
        var map = Section(rig);
        foreach (var slot in map.ListLoot)
            for (int k = 0; k < slot.Transform.ChildCount; k++)
                MakeTouchable(slot.Transform.GetChild(k).Object, rig.Race.Data.HeroTags[k + 1]);
        TrapGate.Trigger(rig.World, map.Transform, "SetMap", CourseTags.SetMap, new Vector3(0f, 1.5f, -12f), new Vector3(9f, 3f, 0.6f));
        Lead(rig, -6f);
        // The marker sits 12 m before the section's origin, so the bot starts 3 m short of it.
        // This replaces the Z set by Lead: the origin is at ClearZ + 20, which puts the bot at
        // ClearZ + 5.
        rig.Bot.Transform.Position = new Vector3(3f, 0f, map.Transform.Position.Z - 15f);
        rig.OwnForm(HeroForm.Kid);
        rig.StartBot();

        rig.Until(() => rig.Bot.CourseSection == map, 120);
        var target = rig.Bot.target!;
        Assert.Contains(target, map.target);
        rig.Until(() => rig.Bot.ChangeHero, 180);
        Assert.Equal(map.idTrap1, rig.Bot.idHuman);
        Assert.Equal(map.idTrap1, rig.Bot.heroForm);
        Assert.False(target.GetChild(map.idTrap1 - 1).Object.ActiveSelf);
        // Taking the pick-up also strikes its slot from the section's right ones, so it can't be
        // chosen again.
        Assert.DoesNotContain(target, map.target);
    }
}
