using Shiftrun.Engine;
using Shiftrun.Engine.UI;
using Shiftrun.Game.Data;
using Shiftrun.Game.Flow;
using Shiftrun.Game.Lobby;
using Shiftrun.Game.UI.Shop;

namespace Shiftrun.Game.Autoplay;

/// <summary>
/// The built-in player's shopping: back in the lobby (leaving the classroom for the main lobby), when the coins buy an item it does not own, it opens the
/// shop, opens that item's tab, turns to its page, buys the cheapest such item with coins (which also equips it) and
/// closes the shop again. Once per visit to the lobby, and only through taps on what is shown.
/// </summary>
internal sealed class ShopVisit
{
    /// <summary>Frames between one tap and the next look (the screen settles, a page scrolls into place).</summary>
    public const int SettleFrames = 24, PageFrames = 50;

    enum Visit { Idle, LeaveClassroom, OpenShop, OpenTab, TurnPage, Buy, Close }

    readonly World world;
    readonly AutoFinger finger;
    GameState lastState = GameState.NONE;
    bool due, releasing;
    Visit step;
    int wait;
    TypeEquipment kind;
    int id, page;

    public ShopVisit(World world, AutoFinger finger)
    {
        this.world = world;
        this.finger = finger;
    }

    /// <summary>One frame. True while the player is shopping (nothing else should act this frame).</summary>
    public bool Step(GameManager? gm, GameState state)
    {
        if (state != lastState)
        {
            if (state == GameState.LOBBY) due = true;
            lastState = state;
        }
        if (releasing)
        {
            finger.Lift();
            releasing = false;
            return true;
        }
        if (step == Visit.Idle && !Begin(gm, state)) return false;
        if (wait > 0) { wait--; return true; }
        var shop = gm!.UiController.ShopScreen;
        switch (step)
        {
            case Visit.LeaveClassroom:
                Tap((gm.CurrentLevelManager as LobbyManager)?.UiClass.btnBack, Visit.OpenShop, SettleFrames);
                break;
            case Visit.OpenShop:
                Tap(gm.UiController.UiMainLobby.btnSkin, Visit.OpenTab, SettleFrames);
                break;
            case Visit.OpenTab:
                var tab = shop.listTabsTop.Count > (int)kind ? shop.listTabsTop[(int)kind].btnTab : null;
                Tap(shop.IsShow ? tab : null, page > 0 ? Visit.TurnPage : Visit.Buy, SettleFrames);
                break;
            case Visit.TurnPage:
                Tap(page < shop.listObjTabBottom.Count ? shop.listObjTabBottom[page].button : null, Visit.Buy, PageFrames);
                break;
            case Visit.Buy:
                Tap(shop.TabOf(kind)?.CardOf(id)?.ButtonOf(ShopButton.UNLOCK_BY_COIN), Visit.Close, SettleFrames);
                break;
            case Visit.Close:
                Tap(shop.IsShow ? shop.btnClose : null, Visit.Idle, SettleFrames);
                if (step == Visit.Idle) due = false;
                break;
        }
        return true;
    }

    /// <summary>Starts a visit when the lobby is up and an item can be bought.</summary>
    bool Begin(GameManager? gm, GameState state)
    {
        if (!due || gm == null || state != GameState.LOBBY) return false;
        var ui = gm.UiController;
        if (ui.ShopScreen.dataShopSkin == null) return false;
        // After a race the game goes straight back to the classroom; its back button leads to the main lobby.
        var classroom = (gm.CurrentLevelManager as LobbyManager)?.UiClass;
        bool inClassroom = classroom != null && classroom.IsShow && ScreenHit.IsPressable(world, classroom.btnBack, out _);
        if (!inClassroom && !(ui.UiMainLobby.IsShow && ScreenHit.IsPressable(world, ui.UiMainLobby.btnSkin, out _))) return false;
        if (!Cheapest(gm, ui.ShopScreen.dataShopSkin, out kind, out id, out int index))
        {
            due = false;
            return false;
        }
        page = index / Math.Max(1, ui.ShopScreen.TabOf(kind)?.CardsPerPage ?? 1);
        step = inClassroom ? Visit.LeaveClassroom : Visit.OpenShop;
        wait = SettleFrames;
        return true;
    }

    /// <summary>The cheapest item sold for coins that is not owned and that the coins pay for.</summary>
    static bool Cheapest(GameManager gm, DataShopSkin catalogue, out TypeEquipment kind, out int id, out int index)
    {
        kind = TypeEquipment.SKIN;
        id = index = -1;
        int gold = gm.Profile.GetGold(), best = int.MaxValue;
        foreach (var k in ShopKinds.All)
        {
            var list = catalogue.GetList(k);
            for (int i = 0; i < list.Count; i++)
            {
                var item = list[i];
                if (!item.typeUnlock.HasFlag(TypeUnlockSkin.COIN) || item.numberCoinUnlock > gold || item.numberCoinUnlock >= best) continue;
                if (gm.playerDataManager.GetUnlockSkin(k, item.idSkin)) continue;
                (best, kind, id, index) = (item.numberCoinUnlock, k, item.idSkin, i);
            }
        }
        return id >= 0;
    }

    /// <summary>Presses <paramref name="button"/> when a person could; otherwise the visit ends (the shop's close button is a main button, so nothing is left open).</summary>
    void Tap(Button? button, Visit next, int settle)
    {
        if (!ScreenHit.IsPressable(world, button, out var centre))
        {
            step = Visit.Idle;
            due = false;
            return;
        }
        finger.Press(centre);
        releasing = true;
        step = next;
        wait = settle;
    }
}
