/*
 * Checks that equipped gear ends up on the runner's figure, first through a whole race and then on
 * a figure built by itself. The race test writes the equipped ids into the preferences before the
 * run starts, lets the game build the runner, and reads the result from its FigureGear. The second
 * test calls Wear directly and watches which pieces stay active.
 */
using Shiftrun.Engine;
using Shiftrun.Game.Content.Skins;
using Shiftrun.Game.Data;
using Shiftrun.Game.Equipment;
using Shiftrun.Game.Flow;
using Shiftrun.Game.Tests.Flow;
using Shiftrun.Game.Tests.UI;

namespace Shiftrun.Game.Tests.Shop;

public class FigureGearTests
{
    [Fact]
    public void The_runner_races_in_the_equipped_hat_and_skill_gear_with_its_pet()
    {
        var prefs = LobbyScreensRun.Saved();
        prefs.SetInt(Helper.KeyEquipSkin(TypeEquipment.HAT), 7);
        prefs.SetInt(Helper.KeyEquipSkin(TypeEquipment.SKILL), 4);
        prefs.SetInt(Helper.KeyEquipSkin(TypeEquipment.PET), 2);
        using var run = new GameRun(3, prefs);
        run.Start();
        new SceneObject(run.World, "PracticeLevelStarter").AddComponent<PracticeLevelStarter>().Level = 2;
        // The level manager changes over before the player exists, so the wait asks for both; the
        // extra run after it gives the figure time to dress.
        run.RunUntil(() => run.GameManager.CurrentLevelManager is GameController { player: not null }, 300);
        run.Host.Run(3);

        var runner = ((GameController)run.GameManager.CurrentLevelManager!).player!;
        var gear = runner.skinCharacter!.gear!;
        var plain = gear.GetComponent<FigureParts>()!;
        Assert.Equal((7, 4), (gear.Hat, gear.Skill));
        // A hat has to hang on the head and skill gear on the body, so that each piece follows the
        // part it belongs to.
        Assert.Same(plain.Head, gear.Piece(TypeEquipment.HAT, 7)!.Transform.Parent);
        Assert.Same(plain.Body, gear.Piece(TypeEquipment.SKILL, 4)!.Transform.Parent);
        Assert.True(gear.Piece(TypeEquipment.HAT, 7)!.ActiveInHierarchy);
        Assert.Equal(2, runner.petController!.id);
    }

    [Fact]
    public void Wearing_another_piece_hides_the_one_before_and_an_id_without_a_model_wears_nothing()
    {
        using var run = new GameRun(1);
        run.Start();
        var figure = FigureBuilder.Build(null, Game.Course.HeroForm.Kid);
        // Nothing is put on at the start, so the only pieces worn are those the test asks for.
        var gear = FigureGear.AddTo(figure, wearOnStart: false);

        gear.Wear(TypeEquipment.HAT, 1);
        gear.Wear(TypeEquipment.HAT, 2);
        Assert.False(gear.Piece(TypeEquipment.HAT, 1)!.ActiveSelf);
        Assert.True(gear.Piece(TypeEquipment.HAT, 2)!.ActiveSelf);

        // Neither 99 nor -1 has a model, so both slots report -1, and the hat worn before is
        // hidden and not left on.
        gear.Wear(TypeEquipment.HAT, 99);
        gear.Wear(TypeEquipment.SKILL, -1);
        Assert.Equal((-1, -1), (gear.Hat, gear.Skill));
        Assert.False(gear.Piece(TypeEquipment.HAT, 2)!.ActiveSelf);
    }
}
