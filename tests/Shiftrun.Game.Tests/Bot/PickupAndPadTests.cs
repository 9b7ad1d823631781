/*
 * Runs the bot over clear ground into hand-placed pick-ups and a sword, and checks what touching
 * or leaving them does to its form, slide, speed and weapon. A test builds its rig through
 * Running, places objects with Ahead, then starts the bot and waits for a state to show. Placing
 * comes before starting because distances are measured from where the bot stands at that moment.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Physics;
using Shiftrun.Game.Bots;
using Shiftrun.Game.Runners;
using Shiftrun.Game.Course;
using Shiftrun.Game.Tests.Runners;

namespace Shiftrun.Game.Tests.Bots;

/// <summary>Hero pick-ups, coins, boost pads and the sword, met by the running bot.</summary>
public class PickupAndPadTests
{
    static BotRig Running(HeroForm own = HeroForm.Kid)
    {
        var rig = new BotRig();
        rig.BotOnClearGround();
        rig.OwnForm(own);
        return rig;
    }

    /// <summary>
    /// Gives a world Z measured from the bot's position at the call, so the same argument yields a
    /// larger value once the bot is running.
    /// </summary>
    static float Ahead(BotRig rig, float metres) => rig.Position.Z + metres;

    [Fact]
    public void The_first_pick_up_of_a_row_changes_the_form_is_taken_and_later_ones_change_nothing()
    {
        using var rig = Running();
        var first = TrackFixture.HeroPickup(rig.World, rig.Race.Data, HeroForm.Brute, new Vector3(0f, 0f, Ahead(rig, 2f)));
        // Lies 0.6 m behind the first, so the bot reaches it with ChangeHero already set, and that
        // flag keeps it from being taken.
        var second = TrackFixture.HeroPickup(rig.World, rig.Race.Data, HeroForm.Diver, new Vector3(0f, 0f, Ahead(rig, 2.6f)));
        // Serves as a marker: finding this point in PositionRevive later shows that the pick-up
        // copied PositionStartBeforeTrap.
        var revive = rig.Bot.PositionStartBeforeTrap = new Vector3(0f, 0f, 123f);
        rig.StartBot();
        rig.Until(() => rig.Bot.ChangeHero, 60);

        Assert.Equal((int)HeroForm.Brute, rig.Bot.heroForm);
        Assert.False(first.ActiveSelf);
        Assert.False(rig.Bot.CanBump);
        Assert.Equal(revive, rig.Bot.PositionRevive);
        var changed = Assert.Single(rig.Race.EventsNamed("hero_changed"));
        Assert.Equal("bot", changed.GetProperty("racer").GetString());
        Assert.Equal("Brute", changed.GetProperty("form").GetString());

        rig.Until(() => rig.Position.Z > second.Transform.Position.Z + 1f, 30);
        Assert.Equal((int)HeroForm.Brute, rig.Bot.heroForm);
        Assert.True(second.ActiveSelf);
    }

    [Fact]
    public void The_own_forms_pick_up_changes_no_form_but_counts_for_the_trap()
    {
        using var rig = Running(HeroForm.Diver);
        TrackFixture.HeroPickup(rig.World, rig.Race.Data, HeroForm.Diver, new Vector3(0f, 0f, Ahead(rig, 2f)));
        rig.StartBot();
        rig.Until(() => rig.Bot.ChangeHero, 60);
        Assert.Equal(characterState.Run, rig.Bot.botFSM.CurrentState);
        Assert.Equal((int)HeroForm.Diver, rig.Bot.idHuman);
        Assert.Empty(rig.Race.EventsNamed("hero_changed"));
    }

    [Fact]
    public void Any_pick_up_touched_ends_the_slide_the_slow_down_and_the_sword()
    {
        using var rig = Running();
        var slot = new SceneObject(rig.World, "Slot").Transform;
        slot.Position = new Vector3(3f, 0f, Ahead(rig, 30f));
        rig.Bot.target = slot;
        rig.Bot.hasTarget = rig.Bot.GoHorizontal = true;
        // With the flag already set the pick-up is not taken, so whatever is cleared below is
        // cleared by the touch alone, and the form stays Kid.
        rig.Bot.ChangeHero = true;
        rig.Bot.SetSword();
        rig.Bot.SetSpeedDown();
        TrackFixture.HeroPickup(rig.World, rig.Race.Data, HeroForm.Storm, new Vector3(0f, 0f, Ahead(rig, 1f)));
        rig.StartBot();
        rig.Frames(1);
        // Proves that a slide was under way; otherwise the null check further down could pass
        // without one ever starting.
        Assert.NotNull(rig.Bot.Move_X);
        rig.Until(() => !rig.Bot.hasTarget, 30);

        Assert.Null(rig.Bot.Move_X);
        Assert.False(rig.Bot.hasWeapon);
        Assert.Equal(1f, rig.Bot.speedup);
        Assert.False(rig.Bot.Slow!.Object.ActiveSelf);
        // An unfinished slide would carry X on towards the slot at 3, so X has to stay exactly
        // equal for half a second.
        float x = rig.Position.X;
        rig.Seconds(0.5f);
        Assert.Equal(x, rig.Position.X);
        Assert.Equal((int)HeroForm.Kid, rig.Bot.heroForm);
    }

    [Fact]
    public void Leaving_a_pick_up_that_was_not_taken_lets_the_row_count_again()
    {
        using var rig = Running();
        // Starts as if the row had already been counted; the flag falling again is the effect
        // under test.
        rig.Bot.ChangeHero = true;
        var untaken = TrackFixture.HeroPickup(rig.World, rig.Race.Data, HeroForm.Brute, new Vector3(0f, 0f, Ahead(rig, 2f)));
        rig.StartBot();
        rig.Until(() => !rig.Bot.ChangeHero, 60);
        Assert.True(untaken.ActiveSelf);
        Assert.True(rig.Position.Z > untaken.Transform.Position.Z);
    }

    [Fact]
    public void The_sword_arms_the_bot_for_its_time_and_an_armed_bot_kills_the_runner_on_contact()
    {
        using var rig = Running();
        var data = rig.Race.Data;
        TrackFixture.Tagged(rig.World, CourseTags.Sword, new Vector3(0f, 0f, Ahead(rig, 2f)));
        rig.StartBot();
        rig.Until(() => rig.Bot.hasWeapon, 30);
        Assert.True(rig.Bot.FxSword!.Object.ActiveSelf);

        rig.Runner.CanBump = true;
        rig.RunnerAt(0f, rig.Position.Z + 3f);
        rig.Until(() => rig.Runner.characterFSM.CurrentState == characterState.Die, 60);

        // This wait begins after the kill, later than the arming, so a full TimeSword is certain
        // to have run out.
        rig.Seconds(data.TimeSword);
        Assert.False(rig.Bot.hasWeapon);
        Assert.False(rig.Bot.FxSword.Object.ActiveSelf);
    }
}
