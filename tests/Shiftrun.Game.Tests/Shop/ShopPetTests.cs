/*
 * Follows the pet model on the shop's preview: which one is visible, when it acts and what happens
 * if it has no model. Tapping a card's picture changes currentPet, while dictObjPets holds the
 * pets made so far, so the tests count the active ones there to catch a pet left showing.
 * PetActions is compared with a value read beforehand, and time moves only by the seconds a test
 * asks for.
 */
using Shiftrun.Engine;
using Shiftrun.Game.Data;
using Shiftrun.Game.UI.Shop;
using Shiftrun.Game.Util;

namespace Shiftrun.Game.Tests.Shop;

public class ShopPetTests
{
    static int Visible(ShopScreen shop) => shop.dictObjPets.Values.Count(p => p.Object.ActiveInHierarchy);

    [Fact]
    public void Pets_changed_quickly_leave_one_shown_which_acts_10_s_after_the_last_change_and_every_5_s_after()
    {
        using var run = new ShopRun(catalogue: ShopRun.Fixture());
        run.Open();
        run.OpenTab(TypeEquipment.PET);
        for (int id = 1; id <= 4; id++) run.S.Tap(run.Card(TypeEquipment.PET, id).btnView!);

        Assert.Equal(1, Visible(run.Shop));
        Assert.Equal(4, run.Shop.currentPet!.id);
        Assert.True(run.Shop.currentPet.Object.ActiveInHierarchy);
        // Counted from here, 9.8 s is just short of the first action, 10.2 s just past it and 15.2
        // s just past the second. An earlier pet's timer still running would add actions and break
        // these counts.
        int before = run.Shop.PetActions;
        run.S.Seconds(9.8f);
        Assert.Equal(before, run.Shop.PetActions);
        run.S.Seconds(0.4f);
        Assert.Equal(before + 1, run.Shop.PetActions);
        run.S.Seconds(5f);
        Assert.Equal(before + 2, run.Shop.PetActions);
    }

    [Fact]
    public void The_equipped_pet_made_on_opening_is_the_one_shown_and_acting()
    {
        // Pet 1 was shown last time; pet 2 is equipped since and is made when the shop opens again.
        using var run = new ShopRun(catalogue: ShopRun.Fixture());
        run.Open();
        run.OpenTab(TypeEquipment.PET);
        run.S.Tap(run.Card(TypeEquipment.PET, 1).btnView!);
        run.S.Tap(run.Shop.btnClose!);
        // Written straight to the data while the shop is closed, so only the next opening can
        // bring pet 2 onto the preview.
        run.Data.SetIdEquipSkin(TypeEquipment.PET, 2);

        run.Open();
        Assert.Equal(2, run.Shop.currentPet!.id);
        Assert.Equal(1, Visible(run.Shop));
        int before = run.Shop.PetActions;
        run.S.Seconds(10.2f);
        Assert.Equal(before + 1, run.Shop.PetActions);
    }

    [Fact]
    public void A_pet_without_a_model_shows_nothing_and_is_reported_once()
    {
        var lines = new List<string>();
        // Log.Sink is static and outlives this test, so the old one is kept and put back in the
        // finally block, even when an assertion fails.
        var sink = Log.Sink;
        Log.Sink = lines.Add;
        try
        {
            using var run = new ShopRun(catalogue: ShopRun.Fixture());
            Log.DiagnosticsEnabled = true;
            var pets = PrefabStorage.Instance!.Pets;
            // Keeps the models at index 0 to 2, so pet 4 still has a card but no model.
            pets.RemoveRange(3, pets.Count - 3);
            run.Open();
            run.OpenTab(TypeEquipment.PET);
            run.S.Tap(run.Card(TypeEquipment.PET, 4).btnView!);
            // The second tap asks for the same missing model again; the single line expected below
            // shows that the report isn't repeated.
            run.S.Tap(run.Card(TypeEquipment.PET, 4).btnView!);

            Assert.Null(run.Shop.currentPet);
            Assert.Equal(0, Visible(run.Shop));
            Assert.Single(lines, l => l.Contains("pet 4"));
        }
        finally { Log.Sink = sink; }
    }
}
