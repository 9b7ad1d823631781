using Shiftrun.Engine;
using Shiftrun.Engine.UI;
using Shiftrun.Game.Flow;

namespace Shiftrun.Game.Autoplay;

/// <summary>
/// The rewarded offers of the end screens the built-in player takes: the ×N coins video once per win screen, and
/// the revive video once per race. Each is tapped once; a "No Video!" or "No Internet!" message is closed, and
/// the screen's main button follows.
/// </summary>
internal sealed class OfferTaker
{
    readonly World world;
    bool winTried, loseTried, revivedThisRace;
    object? race;

    public OfferTaker(World world) => this.world = world;

    /// <summary>The offer to tap now, or null.</summary>
    public Button? Find(GameManager? gm)
    {
        // An offer that had nothing to show leaves the message popup up: it is read and closed first.
        var ui = gm?.UiController;
        if (gm == null || ui == null || !ui.IsAlive()) return null;
        if (UI.PopupDialogCanvas.Instance is { isShow: true } dialog && ScreenHit.IsPressable(world, dialog.btnClose, out _))
            return dialog.btnClose;
        if (!ReferenceEquals(race, gm.CurrentLevelManager))
        {
            race = gm.CurrentLevelManager;
            revivedThisRace = false;
        }
        var win = ui.UiWin;
        if (!win.IsAlive() || !win.IsShow) winTried = false;
        else if (!winTried && ScreenHit.IsPressable(world, win.btnX3Coin, out _)) return win.btnX3Coin;
        var lose = ui.UiLose;
        if (!lose.IsAlive() || !lose.IsShow) loseTried = false;
        else if (!loseTried && !revivedThisRace && ScreenHit.IsPressable(world, lose.btnSkipLevel, out _)) return lose.btnSkipLevel;
        return null;
    }

    /// <summary>A button was pressed: an offer among them is taken.</summary>
    public void Pressed(GameManager? gm, Button button)
    {
        var ui = gm?.UiController;
        if (ui == null) return;
        if (button == ui.UiWin.btnX3Coin) winTried = true;
        else if (button == ui.UiLose.btnSkipLevel) loseTried = revivedThisRace = true;
    }
}
