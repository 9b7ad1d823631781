/*
 * Covers equipping, removing, trying on and the way from SPIN to the wheel. Tests start from a
 * save or the fixture, press a card's button through ShopRun, then compare the places that must
 * agree: the saved id, the card showing REMOVE, the preview and the emitted item event. Trying on
 * is the exception, as it changes the preview alone. ShopPurchaseTests.Worn reads the preview for
 * each kind.
 */
using Shiftrun.Game.Data;
using Shiftrun.Game.UI.Shop;

namespace Shiftrun.Game.Tests.Shop;

public class ShopEquipTests
{
    public static TheoryData<TypeEquipment> Kinds => new(ShopKinds.All);

    /// <summary>
    /// Items 1 and 3 are owned through the save and not bought, so no unlock event gets into the
    /// list and a test can expect a single event.
    /// </summary>
    static ShopRun OwningOneAndThree(TypeEquipment kind, int equipped) => new(catalogue: ShopRun.Fixture(), saved: prefs =>
    {
        prefs.SetInt(Helper.KeyUnlockSkin(kind, 1), 1);
        prefs.SetInt(Helper.KeyUnlockSkin(kind, 3), 1);
        prefs.SetInt(Helper.KeyEquipSkin(kind), equipped);
    });

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Use_equips_the_item_and_moves_REMOVE_to_its_card(TypeEquipment kind)
    {
        using var run = OwningOneAndThree(kind, 3);
        run.Open();

        run.Press(kind, 1, ShopButton.USE);

        Assert.Equal(1, run.Data.GetIdEquipSkin(kind));
        // The list holds 1 alone, so card 3, which showed REMOVE before, must have given it up.
        Assert.Equal([1], run.ShowingRemove(kind));
        Assert.Equal(1, ShopPurchaseTests.Worn(run.Shop, kind));
        var e = Assert.Single(run.Events);
        Assert.Equal(("item_equipped", 1), (e.Name, e.Fields.GetProperty("id").GetInt32()));
    }

    /// <summary>Removing leaves nothing of the kind equipped; for skills the starting skill takes its place.</summary>
    [Theory]
    [InlineData(TypeEquipment.SKIN, -1, 0)]
    [InlineData(TypeEquipment.PET, -1, -1)]
    [InlineData(TypeEquipment.HAT, -1, -1)]
    [InlineData(TypeEquipment.SKILL, 0, 0)]
    public void Remove_takes_the_item_off_the_save_and_the_preview(TypeEquipment kind, int equippedAfter, int wornAfter)
    {
        using var run = OwningOneAndThree(kind, 3);
        run.Open();
        // Makes sure the item is on the preview first; otherwise the check after the removal could
        // pass without anything having been taken off.
        Assert.Equal(3, ShopPurchaseTests.Worn(run.Shop, kind));

        run.Press(kind, 3, ShopButton.REMOVE);

        Assert.Equal(equippedAfter, run.Data.GetIdEquipSkin(kind));
        // The saved id and the preview can differ: a removed skin is saved as -1 while the preview
        // falls back to skin 0, as a figure needs some skin.
        Assert.Equal(wornAfter, ShopPurchaseTests.Worn(run.Shop, kind));
        Assert.Equal([ShopButton.USE], ShopRun.Shown(run.Card(kind, 3)));
        // An id of -1 belongs to no card, so no REMOVE is left. For skills the save goes to 0, and
        // card 0 shows it.
        Assert.Equal(equippedAfter >= 0 && kind != TypeEquipment.SKIN ? [equippedAfter] : new List<int>(), run.ShowingRemove(kind));
        // The event carries the id equipped after the removal, -1 or 0, and not the 3 that was
        // taken off.
        Assert.Equal(equippedAfter, Assert.Single(run.Events).Fields.GetProperty("id").GetInt32());
    }

    [Fact]
    public void Tapping_a_picture_tries_the_item_on_without_saving_it()
    {
        using var run = new ShopRun(catalogue: ShopRun.Fixture());
        run.Open();
        foreach (var kind in ShopKinds.All)
        {
            run.OpenTab(kind);
            run.S.Tap(run.Card(kind, 4).btnView!);
            Assert.Equal(4, ShopPurchaseTests.Worn(run.Shop, kind));
        }
        // These are the values of a new save, so trying on item 4 left them as they were.
        Assert.Equal(0, run.Data.GetIdEquipSkin(TypeEquipment.SKIN));
        Assert.Equal(-1, run.Data.GetIdEquipSkin(TypeEquipment.HAT));
        Assert.Empty(run.Events);
    }

    [Fact]
    public void Spin_goes_to_the_wheel_and_says_Soon_while_no_wheel_opens()
    {
        using var run = new ShopRun(catalogue: ShopRun.Fixture());
        // The game's shop leads to its wheel; without one SPIN says Soon and only clicks.
        Assert.True(run.Shop.wheelOpens);
        run.Shop.wheelOpens = false;
        run.Open();
        Assert.Equal("Soon", run.Card(TypeEquipment.SKIN, 4).txtSpin!.Value);
        run.Press(TypeEquipment.SKIN, 4, ShopButton.SPIN);
        Assert.True(run.Shop.IsShow);
        Assert.False(run.S.Ui.LuckyWheelScreen.IsShow);

        run.Shop.wheelOpens = true;
        // The shop is closed and opened again after the switch, so the cards are set up with the
        // new value before the label is read.
        run.S.Tap(run.Shop.btnClose!);
        run.Open();
        run.OpenTab(TypeEquipment.PET);
        Assert.Equal("SPIN", run.Card(TypeEquipment.PET, 4).txtSpin!.Value);
        run.Press(TypeEquipment.PET, 4, ShopButton.SPIN);
        Assert.False(run.Shop.IsShow);
        Assert.True(run.S.Ui.LuckyWheelScreen.IsShow);
    }
}
