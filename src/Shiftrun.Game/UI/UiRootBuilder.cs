using Shiftrun.Engine;
using Shiftrun.Engine.UI;
using Shiftrun.Game.UI.Kit;

namespace Shiftrun.Game.UI;

/// <summary>
/// Builds the interface of the main scene: the UI root canvas with every screen as a hidden child and the boss
/// fight's heads-up, a front canvas (top bar, flying coins), the covers (loading, no connection) and the two
/// global overlays (waiting layer, message popup).
/// </summary>
public static class UiRootBuilder
{
    /// <summary>Above the top bar, under the covers.</summary>
    public const int RewardsCanvasOrder = 30;

    /// <summary>Builds it all; <paramref name="bannerRoom"/> is kept free at the bottom for the banner strip.</summary>
    public static UiController Build(World world, out Transform coinParent, out Transform coinCounter, float bannerRoom = 0f)
    {
        world.BeginBuild();
        try { return BuildAll(world, out coinParent, out coinCounter, bannerRoom); }
        finally { world.EndBuild(); }
    }

    static UiController BuildAll(World world, out Transform coinParent, out Transform coinCounter, float bannerRoom)
    {
        var canvas = UiCanvases.Create(world, "Canvas", UiCanvases.ScreensOrder);
        var root = canvas.Transform;
        var ui = canvas.Object.AddComponent<UiController>();

        var hud = Content.Bosses.BossHudBuilder.Build(root);
        ui.Hud = hud;
        ui.TapButton = hud.TapButton;
        ui.HeartBar = hud.HeartBar;
        ui.ForceBar = hud.ForceBar;
        ui.UiMainLobby = UiMainLobbyBuilder.Build(root);
        ui.UiPrestart = UiPrestartBuilder.Build(root);
        ui.UiWin = UiWinBuilder.Build(root);
        ui.UiLose = UiLoseBuilder.Build(root);
        ui.ShopScreen = Shop.ShopScreenBuilder.Build(root);
        // The shop's SPIN buttons lead to the lucky wheel.
        ui.ShopScreen.wheelOpens = true;
        ui.LuckyWheelScreen = LuckyWheelBuilder.Build(root);
        ui.UiPause = UiPauseBuilder.Build(root);
        ui.UiMainLobby.uiSetting = UiSettingBuilder.Build(root);
        canvas.Object.AddComponent<BackKeyHandler>().ui = ui;
        // The zoo's on-screen stick lives in the zoo scene; this placeholder is kept for the root's field.
        ui.ObjJoyStick = UiKit.Rect(root, "ObjJoyStick", active: false).Object;

        var front = UiCanvases.Create(world, "FrontCanvas", UiCanvases.FrontOrder).Transform;
        ui.UiTop = TopBarBuilder.Build(front);
        RaceProgressBuilder.Build(front);
        RaceLeadIndicator.Build(front);
        Hints.HintBoardBuilder.Build(front, ui);
        ui.UiMainLobby.uiTop = ui.UiTop;
        var coins = UiKit.Rect(front, "CoinParent").Fill();
        coinParent = coins.Transform;
        coinCounter = ui.UiTop.transCoin!;
        ui.UiWin.coinShower = CoinShower.Build(coins, coinCounter);
        ui.UiWin.uiTop = ui.UiTop;

        BannerRoom.Leave(root, bannerRoom);
        BannerRoom.Leave(front, bannerRoom);

        // Rewards open over every screen, the classroom's too.
        var rewards = UiCanvases.Create(world, "RewardsCanvas", RewardsCanvasOrder).Transform;
        ui.PopupChestKey = ChestRoomBuilder.Build(rewards);
        ui.PopupRewardEndGame = PopupRewardBuilder.Build(rewards);
        BannerRoom.Leave(rewards, bannerRoom);

        var covers = UiCanvases.Create(world, "CoverCanvas", UiCanvases.CoversOrder).Transform;
        ui.PopupCheckInternet = NoInternetCoverBuilder.Build(covers);
        ui.Loading = LoadingCoverBuilder.Build(covers);

        WaitingCanvasBuilder.Build(world);
        PopupDialogBuilder.Build(world);
        return ui;
    }

    /// <summary>A full-screen, hidden screen object of type <typeparamref name="T"/>.</summary>
    public static T HiddenScreen<T>(Transform parent, string name) where T : UICanvas, new()
    {
        var rect = UiKit.Rect(parent, name, active: false).Fill();
        return rect.Object.AddComponent<T>();
    }
}
