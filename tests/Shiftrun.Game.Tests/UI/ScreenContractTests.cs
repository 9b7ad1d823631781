/*
 * Checks the rules that screens share, using real screens from the rig for show, hide and destroy,
 * and a bare TestPopup for the behaviour of popups. The first group covers close callbacks, which
 * wait until a hide that really closes something. The popup group steps frames to watch scale,
 * alpha and touch blocking while the popup opens and closes. IsShow changes at once, but the
 * object stays active until the fade is over, so tests wait before they look at ActiveSelf.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Game.UI;
using Shiftrun.Game.UI.Kit;

namespace Shiftrun.Game.Tests.UI;

public class ScreenContractTests
{
    readonly UiRig rig = new();

    /// <summary>
    /// The popup is built under the root canvas and has yet to be shown; the panel is handed out
    /// for tests that tap it or read its scale.
    /// </summary>
    TestPopup Popup(out UiPanel panel) =>
        PopupBuilder.Build<TestPopup>(rig.Ui.Transform, "TestPopup", new Vector2(700, 600), out panel);

    [Fact]
    public void Hiding_a_hidden_screen_does_nothing_and_keeps_its_close_callback_for_the_next_hide()
    {
        var screen = rig.Ui.UiLose;
        int closed = 0;
        screen.SetActionClose(() => closed++);

        // The screen starts hidden, so this hide closes nothing and must not use up the callback.
        screen.Show(false, true);
        Assert.Equal(0, closed);
        Assert.False(screen.Object.ActiveSelf);

        screen.Show(true, true);
        screen.Show(false, true);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void Close_callbacks_run_one_per_hide_latest_first()
    {
        var screen = rig.Ui.UiWin;
        var ran = new List<int>();
        screen.SetActionClose(() => ran.Add(1));
        screen.SetActionClose(() => ran.Add(2));
        // Three rounds for two callbacks: the first hide runs 2, the second runs 1 and the third
        // finds none left.
        for (int i = 0; i < 3; i++)
        {
            screen.Show(true, true);
            screen.Show(false, true);
        }
        Assert.Equal([2, 1], ran);
    }

    [Fact]
    public void A_screen_destroyed_when_closed_stays_gone_when_shown_again()
    {
        var screen = rig.Ui.UiPrestart;
        screen.isDisableWhenClosed = false;
        screen.isDestroyWhenClosed = true;
        int opened = 0;
        screen.Show(true, true);
        screen.Show(false, true);
        screen.SetActionOpen(() => opened++);

        // Two attempts: this one comes before any frame has run since the close, the next one
        // after a frame.
        screen.Show(true, true);
        Assert.False(screen.IsShow);
        rig.Frame();
        screen.Show(true, true);

        Assert.True(screen.Object.IsDestroyed);
        Assert.False(screen.IsShow);
        Assert.Equal(0, opened);
    }

    [Fact]
    public void The_rect_is_the_screens_own()
    {
        var screen = rig.Ui.UiMainLobby;
        Assert.Same(screen.Object.GetComponent<Engine.UI.RectTransform>(), screen.Rect);
    }

    [Fact]
    public void Tapping_the_dimmed_background_closes_the_popup_through_the_pointer()
    {
        var popup = Popup(out _);
        int closed = 0;
        popup.SetActionClose(() => closed++);
        popup.Show(true, true);
        rig.Seconds(0.5f);

        // A point near the corner of the window, which the panel does not cover.
        rig.Tap(new Vector2(20, 20));

        Assert.False(popup.IsShow);
        Assert.Equal(1, closed);
        rig.Seconds(0.5f);
        Assert.False(popup.Object.ActiveSelf);
    }

    [Fact]
    public void Tapping_the_panel_leaves_the_popup_open()
    {
        var popup = Popup(out var panel);
        popup.Show(true, true);
        rig.Seconds(0.5f);

        rig.Tap(panel.Body);

        Assert.True(popup.IsShow);
        Assert.True(popup.Object.ActiveSelf);
    }

    [Fact]
    public void A_popup_pops_in_past_full_size_and_settles_at_it()
    {
        var popup = Popup(out var panel);
        var group = popup.Object.GetComponent<Engine.UI.CanvasGroup>()!;
        popup.Show(true, true);
        // Read before any frame runs, so this is the state that Show itself sets up.
        Assert.Equal(0f, group.Alpha);
        Assert.True(panel.Root.Transform.LocalScale.X < 0.8f);

        float largest = 0f;
        // Forty frames are two thirds of a second. The peak has to be collected on the way, since
        // the scale is back at 1 by the end.
        for (int i = 0; i < 40; i++)
        {
            rig.Frame();
            largest = MathF.Max(largest, panel.Root.Transform.LocalScale.X);
        }
        Assert.True(largest > 1.02f, $"largest scale {largest}");
        Assert.Equal(1f, panel.Root.Transform.LocalScale.X, 3);
        Assert.Equal(1f, group.Alpha, 3);
    }

    [Fact]
    public void A_hidden_popup_fades_out_without_taking_touches_and_then_goes()
    {
        var popup = Popup(out _);
        var group = popup.Object.GetComponent<Engine.UI.CanvasGroup>()!;
        popup.Show(true, true);
        rig.Seconds(0.5f);

        popup.Show(false, true);
        // Three frames land inside the fade: the object is still active and partly transparent,
        // yet already lets touches through.
        rig.Frame(3);
        Assert.True(popup.Object.ActiveSelf);
        Assert.False(group.BlocksRaycasts);
        Assert.InRange(group.Alpha, 0.01f, 0.99f);

        rig.Seconds(0.3f);
        Assert.False(popup.Object.ActiveSelf);
    }

    [Fact]
    public void Showing_a_popup_again_while_it_fades_out_keeps_it_up()
    {
        var popup = Popup(out _);
        popup.Show(true, true);
        rig.Seconds(0.5f);
        popup.Show(false, true);
        rig.Frame(2);

        popup.Show(true, true);
        // A second is far longer than the fade takes, so a hide that was still pending would have
        // switched the popup off by now.
        rig.Seconds(1f);

        Assert.True(popup.IsShow);
        Assert.True(popup.Object.ActiveSelf);
        Assert.Equal(1f, popup.Object.GetComponent<Engine.UI.CanvasGroup>()!.Alpha, 3);
    }

    [Fact]
    public void A_popup_fades_out_even_while_the_game_is_paused()
    {
        var popup = Popup(out _);
        popup.Show(true, true);
        rig.Seconds(0.5f);
        // Paused after the popup has opened, so the closing fade alone has to run without game
        // time.
        rig.World.Time.Scale = 0f;

        popup.OnBackPressed();
        rig.Seconds(0.5f);

        Assert.False(popup.Object.ActiveSelf);
    }
}
