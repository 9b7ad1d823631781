using Shiftrun.Engine;
using Shiftrun.Engine.Input;
using Shiftrun.Game.Flow;

namespace Shiftrun.Game.UI;

/// <summary>
/// Escape (or the gamepad's Start) closes the top-most thing that can be closed: the message popup (drawn over
/// everything), then the pause popup, then the topmost open popup screen. With none of them open in a running race
/// it pauses with the pause popup.
/// </summary>
public sealed class BackKeyHandler : Behaviour
{
    public UiController? ui;

    readonly List<UICanvasPopup> popups = new();

    protected override void OnUpdate()
    {
        var input = World.Input;
        if (!input.WasKeyPressed(Key.Escape) && !input.WasGamepadButtonPressed(GamepadButton.Start)) return;
        var message = PopupDialogCanvas.Instantiated ? PopupDialogCanvas.Instance : null;
        if (message != null && message.isShow) { Handled(); message.Hide(); return; }
        var pause = ui?.UiPause;
        if (pause != null && pause.IsShow) { Handled(); pause.Show(false, true); return; }
        var gm = GameManager.Instance;
        if (pause != null && gm != null && gm.GameStateController.CurrentGameState == GameState.IN_GAME && TopPopup() == null)
        {
            Handled();
            pause.Open();
            return;
        }
        if (TopPopup() is { } top) { Handled(); top.OnBackPressed(); }
    }

    void Handled() { if (ui != null) ui.BackKeyHandledFrame = World.Time.FrameCount; }

    /// <summary>The open popup drawn last (the one on top).</summary>
    UICanvasPopup? TopPopup()
    {
        popups.Clear();
        ui?.Object.GetComponentsInChildren(false, popups);
        UICanvasPopup? top = null;
        foreach (var p in popups)
            if (p.IsShow && p != ui?.UiPause) top = p;
        return top;
    }
}
