/*
 * Covers buying with coins, both with exactly enough and with one coin too few. A successful
 * purchase has to change the save, the purse, the cards of the tab, the preview and the events
 * together, and the tests check each of these after one press. A failed one may only show the
 * notice, which then has to go away in each of the ways listed in Hide. Worn turns the preview
 * into a single id per kind and is shared with the other shop tests.
 */
using Shiftrun.Game.Data;
using Shiftrun.Game.UI.Shop;

namespace Shiftrun.Game.Tests.Shop;

public class ShopPurchaseTests
{
    public static TheoryData<TypeEquipment> Kinds => new(ShopKinds.All);

    /// <summary>Buying with exactly the price: owned, equipped, worn on the preview, 0 coins left, one REMOVE on the tab.</summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void Coins_buy_and_equip_the_item_and_the_whole_tab_is_set_up_again(TypeEquipment kind)
    {
        // Item 3 is already owned and equipped: after the purchase its card must offer USE again.
        using var run = new ShopRun(gold: 100, catalogue: ShopRun.Fixture(), saved: prefs =>
        {
            prefs.SetInt(Helper.KeyUnlockSkin(kind, 3), 1);
            prefs.SetInt(Helper.KeyEquipSkin(kind), 3);
        });
        run.Open();

        // Item 1 costs 100 in the fixture, the whole purse, so this also checks that a price equal
        // to the gold is accepted.
        run.Press(kind, 1, ShopButton.UNLOCK_BY_COIN);

        Assert.True(run.Data.GetUnlockSkin(kind, 1));
        Assert.Equal(1, run.Data.GetIdEquipSkin(kind));
        Assert.Equal(0, run.Data.GetGold());
        Assert.Equal([1], run.ShowingRemove(kind));
        Assert.Equal([ShopButton.USE], ShopRun.Shown(run.Card(kind, 3)));
        Assert.Equal(1, Worn(run.Shop, kind));
        // One purchase emits both an unlock and an equip event, so each is picked out by name and
        // must occur once.
        var unlocked = Assert.Single(run.Events, e => e.Name == "item_unlocked");
        Assert.Equal((ShopKinds.EventName(kind), 1, "coin"),
            (unlocked.Fields.GetProperty("kind").GetString(), unlocked.Fields.GetProperty("id").GetInt32(), unlocked.Fields.GetProperty("via").GetString()));
        var equipped = Assert.Single(run.Events, e => e.Name == "item_equipped");
        Assert.Equal(1, equipped.Fields.GetProperty("id").GetInt32());
    }

    /// <summary>What the preview shows of the kind: the skin, the shown pet, the hat, the skill gear.</summary>
    internal static int Worn(ShopScreen shop, TypeEquipment kind) => kind switch
    {
        TypeEquipment.SKIN => shop.skinCharacterController!.heroForm,
        TypeEquipment.PET => shop.currentPet is { } pet && pet.Object.ActiveInHierarchy ? pet.id : -1,
        TypeEquipment.HAT => shop.previewGear!.Hat,
        _ => shop.previewGear!.Skill,
    };

    public enum Hide { Waiting, NextTap, TabChange, Close }

    [Theory]
    [InlineData(Hide.Waiting)]
    [InlineData(Hide.NextTap)]
    [InlineData(Hide.TabChange)]
    [InlineData(Hide.Close)]
    public void Too_few_coins_show_the_notice_at_the_card_spend_nothing_and_the_notice_goes_again(Hide how)
    {
        // One coin short of the price of 100, the closest case that must be refused.
        using var run = new ShopRun(gold: 99, catalogue: ShopRun.Fixture());
        run.Open();
        var card = run.Card(TypeEquipment.SKIN, 1);

        run.Press(TypeEquipment.SKIN, 1, ShopButton.UNLOCK_BY_COIN);

        Assert.True(run.Shop.IsNoticeShown);
        // The notice is moved under the card that was pressed, so it appears there and not at a
        // fixed place.
        Assert.Same(card.Transform, run.Shop.notEnoughGold!.Transform.Parent);
        Assert.Equal(99, run.Data.GetGold());
        Assert.False(run.Data.GetUnlockSkin(TypeEquipment.SKIN, 1));
        Assert.Empty(run.Events);

        switch (how)
        {
            case Hide.Waiting:
                // Two waits bracket the time it stays: still shown after 1.2 s, gone after 1.6 s
                // in all.
                run.S.Seconds(1.2f);
                Assert.True(run.Shop.IsNoticeShown);
                run.S.Seconds(0.4f);
                break;
            // The preview window lies outside the cards, so the tap hides the notice without
            // pressing another button.
            case Hide.NextTap: run.S.Tap(run.Shop.preview!.window!); break;
            case Hide.TabChange: run.OpenTab(TypeEquipment.PET); break;
            case Hide.Close: run.S.Tap(run.Shop.btnClose!); break;
        }
        // ActiveSelf looks at the notice itself. Its parent is a card, so a check through the
        // hierarchy would also pass when only the tab or the shop around it was hidden.
        Assert.False(run.Shop.notEnoughGold.ActiveSelf);
    }
}
