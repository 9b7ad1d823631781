/*
 * Each test builds its own ZooRun, a headless game disposed at the end of the test, and brings the
 * zoo up through Enter or the lobby's button. Game time passes only as frames are stepped, 60 to
 * the second, so input that is fed takes effect on a later Step. Results are read from the live
 * controller and walker, or from the zoo events the run records. Saves that the visit depends on
 * must be set before the zoo loads, either through Enter's setUp or in the lobby beforehand.
 */
using System.Numerics;
using Shiftrun.Engine.Input;
using Shiftrun.Game.Content.Scenes;
using Shiftrun.Game.Data;
using Shiftrun.Game.Flow;
using Shiftrun.Game.Zoo;

namespace Shiftrun.Game.Tests.Zoo;

/// <summary>A visit: where it opens, walking, droppings, the stick after a pause, the ad timer and leaving.</summary>
public class ZooVisitTests
{
    /// <summary>
    /// Inactive objects are included because the area not on show is switched off: a visit opening
    /// on area 1 still has visitors to count in area 0.
    /// </summary>
    static int VisitorsIn(ZooRun zoo, int area) => zoo.Zoo.cage[area].GetComponentsInChildren<Visitor>(includeInactive: true).Count;

    [Fact]
    public void A_new_player_enters_area_0_at_cage_0_with_3_to_6_visitors()
    {
        using var zoo = new ZooRun();
        zoo.Enter();
        Assert.Equal(0, zoo.Zoo.area);
        Assert.True(Vector3.Distance(zoo.Cage(0).startPoint.Position, zoo.Walker.Transform.Position) < 0.5f);
        Assert.InRange(VisitorsIn(zoo, 0), 3, 6);
        Assert.Equal(0, VisitorsIn(zoo, 1));
        Assert.False(zoo.Zoo.btnLeft!.Object.ActiveSelf);
        Assert.True(zoo.Zoo.btnRight!.Object.ActiveSelf);
        // The run records only zoo_ events and cage_filled, so a single entry also proves that
        // entering fills no cage.
        var entered = Assert.Single(zoo.Events);
        Assert.Equal(("zoo_entered", 0), (entered.GetProperty("event").GetString(), entered.GetProperty("area").GetInt32()));
    }

    [Fact]
    public void With_cages_0_to_5_full_the_visit_opens_on_area_1_with_both_areas_populated()
    {
        using var zoo = new ZooRun();
        // setUp runs after the lobby starts and before the zoo loads, so the opening area is
        // chosen with these counts already saved.
        zoo.Enter(setUp: p => { for (int c = 0; c < 6; c++) p.SetInt(Helper.KeyCountAnimalNow(c), 3); });
        Assert.Equal(1, zoo.Zoo.area);
        Assert.True(zoo.Zoo.cage[1].ActiveSelf && !zoo.Zoo.cage[0].ActiveSelf);
        Assert.InRange(VisitorsIn(zoo, 0), 3, 6);
        Assert.InRange(VisitorsIn(zoo, 1), 3, 6);
        Assert.True(Vector3.Distance(zoo.Cage(6).startPoint.Position, zoo.Walker.Transform.Position) < 0.5f);
    }

    [Theory]
    [InlineData(0.25f, false)]
    [InlineData(0.6f, true)]
    public void The_walker_moves_only_for_a_push_past_0_3_and_turns_toward_where_it_walks(float push, bool moves)
    {
        using var zoo = new ZooRun();
        zoo.Enter();
        var start = zoo.Walker.Transform.Position;
        // Hold only feeds the pointer; the Step after it lets the walker act. The push is a
        // fraction of the stick's radius, so 0.25 stays short of the 0.3 threshold.
        for (int i = 0; i < 30; i++) { zoo.Hold(new Vector2(1f, 0f), push); zoo.Step(); }
        // Read before Lift, which steps a frame after which the walker is no longer walking.
        Assert.Equal(moves, zoo.Walker.isWalking);
        zoo.Lift();
        Assert.Equal(moves, zoo.Walker.Transform.Position.X - start.X > 0.5f);
        if (moves) Assert.InRange(zoo.Walker.parentRotate.LocalEulerAngles.Y, 85f, 95f);
        Assert.False(zoo.Walker.isWalking);
    }

    [Fact]
    public void The_walker_wears_the_equipped_skin_and_hat_and_its_pet_follows_it()
    {
        using var zoo = new ZooRun();
        zoo.Run.StartInLobby();
        var data = zoo.Game.PlayerDataManager;
        data.SetIdEquipSkin(TypeEquipment.SKIN, 3);
        data.SetIdEquipSkin(TypeEquipment.HAT, 1);
        data.SetIdEquipSkin(TypeEquipment.PET, 0);
        // Enter starts the lobby again, so the equipped ids must outlast that as well as the load.
        zoo.Enter();
        Assert.Equal(1, zoo.Walker.gear!.Hat);
        Assert.True(zoo.Walker.gear.Piece(TypeEquipment.HAT, 1)!.ActiveInHierarchy);
        var pet = zoo.Walker.pet;
        Assert.NotNull(pet);
        Assert.Equal(0, pet!.id);
        var start = zoo.Walker.Transform.Position;
        zoo.WalkTo(start + new Vector3(6f, 0f, 0f));
        zoo.Seconds(2f);
        Assert.InRange(Vector3.Distance(pet.Transform.Position, zoo.Walker.Transform.Position), 0f, 5f);
        // Distance alone could pass for a pet that never moved: one left 1 unit ahead of the start
        // would be under 5 from a walker 6 units along.
        Assert.True(pet.Transform.Position.X - start.X > 2f, "the pet stayed behind");
    }

    [Fact]
    public void The_arrow_keys_walk_the_walker_too()
    {
        using var zoo = new ZooRun();
        zoo.Enter();
        var start = zoo.Walker.Transform.Position;
        zoo.World.Input.FeedKey(Key.Left, true);
        zoo.Seconds(0.5f);
        zoo.World.Input.FeedKey(Key.Left, false);
        zoo.Step();
        // Left lowers X, so the difference is positive; 2 to 3 units in half a second is a speed
        // of 4 to 6 units a second.
        Assert.InRange(start.X - zoo.Walker.Transform.Position.X, 2f, 3f);
    }

    [Fact]
    public void Treading_on_a_dropping_earns_10_coins_and_sends_coins_to_the_counter()
    {
        using var zoo = new ZooRun();
        zoo.Enter(gold: 5);
        var template = zoo.Game.characterConfig!.itemShit!;
        var spot = zoo.Walker.Transform.Position + new Vector3(-2f, 0f, 0f);
        var dropping = template.Instantiate(zoo.Zoo.cage[0].Transform);
        dropping.Transform.Position = spot;
        // WalkTo stops within 0.3 of the spot, so the pickup has to work from that far off.
        zoo.WalkTo(spot);
        zoo.Frames(2);
        Assert.Equal(15, zoo.Gold);
        Assert.True(dropping.IsDestroyed);
    }

    [Fact]
    public void The_stick_comes_back_after_a_pause_in_the_zoo()
    {
        using var zoo = new ZooRun();
        zoo.Enter();
        zoo.Game.Pause();
        Assert.False(zoo.Walker.stick!.Enabled);
        zoo.Game.Resume();
        Assert.True(zoo.Walker.stick.Enabled);
        var start = zoo.Walker.Transform.Position;
        // Needs no assertion after it, since WalkTo itself fails the test if the walker does not
        // arrive.
        zoo.WalkTo(start + new Vector3(2f, 0f, 0f));
    }

    [Fact]
    public void The_interstitial_timer_arms_at_15_s_and_fires_at_30_s()
    {
        using var zoo = new ZooRun();
        zoo.Enter();
        zoo.Seconds(14.5f);
        Assert.False(zoo.Zoo.adOnExit);
        zoo.Seconds(1f);
        Assert.True(zoo.Zoo.adOnExit);
        zoo.Seconds(15f);
        Assert.False(zoo.Zoo.adOnExit);
        // About 30.5 s have passed, so a value under 1 shows the timer restarted when it fired.
        Assert.True(zoo.Zoo.timeSinceAd < 1f);
    }

    [Fact]
    public void Exit_goes_back_to_the_lobby_once_and_a_load_asked_for_meanwhile_is_ignored()
    {
        using var zoo = new ZooRun();
        zoo.Enter();
        var loaded = new List<int>();
        // Subscribed after Enter so that the zoo's own load is not in the list.
        zoo.World.Scenes.SceneLoaded += s => loaded.Add(s.BuildIndex);
        var visit = zoo.Zoo;
        zoo.Click(visit.btnExit!);
        Assert.True(zoo.Game.IsLevelLoading);
        zoo.Game.LoadLevel();
        zoo.Game.LoadLevelBonus();
        visit.MapExit();
        zoo.Run.RunUntil(() => zoo.Run.Lobby != null && !zoo.Game.IsLevelLoading, 240);
        // Half a second more gives a wrongly queued second load time to show up.
        zoo.Frames(30);
        Assert.Equal([BuildList.Lobby], loaded);
        Assert.Equal(1, zoo.Count("zoo_exited"));
        Assert.True(zoo.Game.UiController.UiMainLobby.IsShow);
    }

    [Fact]
    public void The_lobby_zoo_button_opens_the_zoo()
    {
        using var zoo = new ZooRun();
        zoo.Run.StartInLobby();
        var button = zoo.Game.UiController.UiMainLobby.btnGoZoo!;
        Assert.True(button.Object.ActiveInHierarchy);
        // Enter calls the button's handler directly; this goes through the pointer, so the button
        // must really be hit.
        zoo.Click(button);
        // Instance is static, so the World check rules out a controller belonging to another game.
        zoo.Run.RunUntil(() => ZooController.Instance is { IsDestroyed: false } z && z.World == zoo.World && !zoo.Game.IsLevelLoading, 240);
        Assert.Equal(1, zoo.Count("zoo_entered"));
    }

    [Theory]
    [InlineData(1, false, false, false)]
    [InlineData(2, true, false, false)]
    [InlineData(3, false, false, true)]
    public void Tutorial_hints_show_at_display_levels_2_and_3(int displayLevel, bool first, bool second, bool third)
    {
        using var zoo = new ZooRun();
        zoo.Enter(displayLevel: displayLevel);
        Assert.Equal((first, second, third), (zoo.Zoo.tutorialHint1!.ActiveSelf, zoo.Zoo.tutorialHint2!.ActiveSelf, zoo.Zoo.tutorialHint3!.ActiveSelf));
        zoo.Seconds(10.2f);
        // At level 2 the hints take turns: the first gives way to the second within 10.2 s.
        if (displayLevel == 2) Assert.Equal((false, true), (zoo.Zoo.tutorialHint1.ActiveSelf, zoo.Zoo.tutorialHint2.ActiveSelf));
    }
}
