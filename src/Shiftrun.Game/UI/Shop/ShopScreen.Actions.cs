using Shiftrun.Game.Data;

namespace Shiftrun.Game.UI.Shop;

// What the cards' buttons do, kind by kind. Every unlock equips the item and sets its whole tab up again, so
// exactly one card of a kind shows REMOVE.
public sealed partial class ShopScreen
{
    /// <summary>Tries an item on the preview: skins and hats and skill gear on the model, pets beside it.</summary>
    public void Preview(TypeEquipment kind, int id)
    {
        switch (kind)
        {
            case TypeEquipment.SKIN: skinCharacterController?.ChangeSkin(id); break;
            case TypeEquipment.PET: ChangePet(id); break;
            default: previewGear?.Wear(kind, id); break;
        }
    }

    /// <summary>SPIN: off to the lucky wheel once there is one; until then the tap only clicks.</summary>
    public void Spin()
    {
        if (!wheelOpens) return;
        OnBackPressed();
        Game?.UiController.OpenLuckyWheel();
    }

    /// <summary>COIN: with too few coins the notice shows at the card and nothing changes; otherwise the item is bought and worn.</summary>
    public void BuyWithCoins(ShopCard card)
    {
        var item = card.dataShop;
        var game = Game;
        if (item == null || game == null) return;
        if (game.Profile.GetGold() < item.numberCoinUnlock)
        {
            ShowNotEnoughGold(card.Transform);
            return;
        }
        game.playerDataManager.SetUnlockSkin(card.kind, item.idSkin);
        game.Profile.AddGold(-item.numberCoinUnlock, ShopKinds.CoinSource(card.kind));
        ShopEvents.Unlocked(World, card.kind, item.idSkin, ShopEvents.ViaCoin);
        AfterUnlock(card.kind, item.idSkin);
    }

    /// <summary>A video of <paramref name="item"/> was watched: the last one needed unlocks and equips it.</summary>
    public void VideoWatched(TypeEquipment kind, DataShop item)
    {
        var data = Data;
        if (data == null) return;
        int watched = data.GetNumberWatchVideoSkin(kind, item.idSkin) + 1;
        bool unlocks = watched >= item.numberVideoUnlock && !data.GetUnlockSkin(kind, item.idSkin);
        if (unlocks) data.SetUnlockSkin(kind, item.idSkin);
        data.SetNumberWatchVideoSkin(kind, item.idSkin, watched);
        if (unlocks) ShopEvents.Unlocked(World, kind, item.idSkin, ShopEvents.ViaVideo);
        if (unlocks) AfterUnlock(kind, item.idSkin);
        else ReloadLayout(kind);
    }

    void AfterUnlock(TypeEquipment kind, int id)
    {
        ShopEvents.Equipped(World, kind, id);
        Preview(kind, id);
        ReloadLayout(kind);
    }

    /// <summary>USE: equips the item, shows it on the preview and sets the tab up again.</summary>
    public void Use(ShopCard card)
    {
        var data = Data;
        if (card.dataShop == null || data == null) return;
        int id = card.dataShop.idSkin;
        data.SetIdEquipSkin(card.kind, id);
        ShopEvents.Equipped(World, card.kind, id);
        Preview(card.kind, id);
        ReloadLayout(card.kind);
    }

    /// <summary>
    /// REMOVE: nothing of the kind equipped (the starting skill for skills). The preview takes it off: skin 0 on the
    /// model, no pet, no hat.
    /// </summary>
    public void Remove(ShopCard card)
    {
        var data = Data;
        if (card.dataShop == null || data == null) return;
        var kind = card.kind;
        int equipped = kind == TypeEquipment.SKILL ? 0 : -1;
        data.SetIdEquipSkin(kind, equipped);
        ShopEvents.Equipped(World, kind, equipped);
        switch (kind)
        {
            case TypeEquipment.SKIN:
                skinCharacterController?.ChangeSkin(0);
                card.Init(card.dataShop);
                break;
            case TypeEquipment.PET:
                InitPet();
                card.Init(card.dataShop);
                break;
            default:
                previewGear?.Wear(kind, equipped);
                // The starting skill takes the place of the one removed, so its card changes too.
                ReloadLayout(kind);
                break;
        }
    }
}
