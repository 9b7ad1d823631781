/*
 * Starts the game from hand-written preferences and checks what the shop cards show for them. The
 * main theory writes one saved state per kind and item, opens that kind's tab and compares the
 * card's buttons, texts and background with the expected ones. The other two tests look at the
 * layout of a card with two unlock buttons, and at what the save holds for skins right after a
 * start. Preferences go in through the callback of ShopRun, which runs before the game is built,
 * so the game loads them as it would an earlier save.
 */
using Shiftrun.Engine.Storage;
using Shiftrun.Game.Data;
using Shiftrun.Game.UI.Shop;

namespace Shiftrun.Game.Tests.Shop;

public class ShopCardStateTests
{
    public enum Saved { NotOwned, Owned, OwnedAndEquipped }

    /// <summary>A card's buttons come from the saved values alone, for every kind.</summary>
    [Theory]
    [InlineData(1, Saved.NotOwned, 0, new[] { ShopButton.UNLOCK_BY_COIN }, "100", null)]
    [InlineData(2, Saved.NotOwned, 1, new[] { ShopButton.UNLOCK_BY_VIDEO }, null, "1/3")]
    [InlineData(3, Saved.NotOwned, 0, new[] { ShopButton.UNLOCK_BY_COIN, ShopButton.UNLOCK_BY_VIDEO }, "200", "0/2")]
    [InlineData(4, Saved.NotOwned, 0, new[] { ShopButton.SPIN }, null, null)]
    [InlineData(5, Saved.NotOwned, 0, new[] { ShopButton.SPIN, ShopButton.UNLOCK_BY_VIDEO }, null, "0/1")]
    [InlineData(1, Saved.Owned, 0, new[] { ShopButton.USE }, null, null)]
    [InlineData(3, Saved.OwnedAndEquipped, 1, new[] { ShopButton.REMOVE }, null, null)]
    public void Buttons_follow_the_saved_state(int id, Saved saved, int watched, ShopButton[] expected, string? coinText, string? videoText)
    {
        // The fixture gives the four lists the same six entries, so one row of expectations can
        // serve each kind.
        foreach (var kind in ShopKinds.All)
        {
            using var run = new ShopRun(saved: prefs => Save(prefs, kind, id, saved, watched), catalogue: ShopRun.Fixture());
            run.Open();
            run.OpenTab(kind);
            var card = run.Card(kind, id);

            // The order counts here. Shown lists the buttons in the order of the ShopButton
            // values, so a row has to name them in that order too.
            Assert.True(expected.SequenceEqual(ShopRun.Shown(card)), $"{kind} {id}: {string.Join(",", ShopRun.Shown(card))}");
            if (coinText != null) Assert.Equal(coinText, card.txtCoin!.Value);
            if (videoText != null) Assert.Equal(videoText, card.txtVideo!.Value);
            // The equipped card stands out, except a skill's, whose background is left alone.
            bool highlighted = saved == Saved.OwnedAndEquipped && kind != TypeEquipment.SKILL;
            Assert.Equal(highlighted ? card.equippedBg : card.normalBg, card.imgBg!.Color);
        }
    }

    static void Save(MemoryPreferences prefs, TypeEquipment kind, int id, Saved saved, int watched)
    {
        // The watched count is written even for an item that isn't owned: item 2 with 1 watched of
        // the 3 it needs must read "1/3".
        prefs.SetInt(Helper.KeyNumberWatchVideo(kind, id), watched);
        if (saved == Saved.NotOwned) return;
        prefs.SetInt(Helper.KeyUnlockSkin(kind, id), 1);
        // Equipping comes on top of the unlock key written above, so an equipped item is always an
        // owned one here.
        if (saved == Saved.OwnedAndEquipped) prefs.SetInt(Helper.KeyEquipSkin(kind), id);
    }

    [Fact]
    public void Stacked_buttons_never_overlap_and_the_lowest_sits_at_the_bottom()
    {
        using var run = new ShopRun(catalogue: ShopRun.Fixture());
        run.Open();
        var card = run.Card(TypeEquipment.SKIN, 3);
        var coin = card.ButtonOf(ShopButton.UNLOCK_BY_COIN)!.GetComponent<Engine.UI.RectTransform>()!.GetWorldRect();
        var video = card.ButtonOf(ShopButton.UNLOCK_BY_VIDEO)!.GetComponent<Engine.UI.RectTransform>()!.GetWorldRect();
        Assert.True(coin.YMax <= video.Y || video.YMax <= coin.Y, "the two unlock buttons overlap");
        // Either button may be the lower one. The smaller of the two Y values must equal
        // ButtonBottom, so the stack leaves no gap below it.
        Assert.Equal(ShopCard.ButtonBottom, MathF.Min(card.ButtonOf(ShopButton.UNLOCK_BY_COIN)!.GetComponent<Engine.UI.RectTransform>()!.AnchoredPosition.Y,
            card.ButtonOf(ShopButton.UNLOCK_BY_VIDEO)!.GetComponent<Engine.UI.RectTransform>()!.AnchoredPosition.Y));
    }

    [Fact]
    public void Skin_0_is_owned_from_the_first_start_and_an_old_save_keeps_its_equipped_skin()
    {
        using (var fresh = new ShopRun())
        {
            // Asked before the shop is opened, so the unlock must come from starting the game and
            // not from showing the card.
            Assert.True(fresh.Data.GetUnlockSkin(TypeEquipment.SKIN, 0));
            fresh.Open();
            Assert.Equal([ShopButton.REMOVE], ShopRun.Shown(fresh.Card(TypeEquipment.SKIN, 0)));
        }
        using var old = new ShopRun(saved: prefs =>
        {
            // This save has no unlock key for skin 0. Starting must add that unlock without moving
            // the equipped skin from 5 back to 0.
            prefs.SetInt(Helper.KeyUnlockSkin(TypeEquipment.SKIN, 5), 1);
            prefs.SetInt(Helper.KeyEquipSkin(TypeEquipment.SKIN), 5);
        });
        Assert.True(old.Data.GetUnlockSkin(TypeEquipment.SKIN, 0));
        Assert.Equal(5, old.Data.GetIdEquipSkin(TypeEquipment.SKIN));
    }
}
