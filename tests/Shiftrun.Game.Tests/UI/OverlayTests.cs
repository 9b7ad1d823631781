/*
 * Checks the two overlays that lie above the other screens: the waiting layer, which blocks
 * touches until it is hidden or times out, and the message dialog with its close button. The tests
 * drive both through one UiRig, moving time on with Seconds and pressing with Tap, and read isShow
 * alongside the object's active flag. Time-outs are observed through counters raised in the
 * callbacks, which also reveal one that runs twice or after being cancelled.
 */
using Shiftrun.Engine;
using Shiftrun.Game.UI;

namespace Shiftrun.Game.Tests.UI;

public class OverlayTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no overlay state or sound count
    /// carries over.
    /// </summary>
    readonly UiRig rig = new();

    [Fact]
    public void Both_overlays_start_hidden_and_the_dialog_makes_no_sound_doing_so()
    {
        Assert.False(rig.Waiting.isShow);
        Assert.False(rig.Waiting.Object.ActiveSelf);
        Assert.False(rig.Dialog.isShow);
        Assert.False(rig.Dialog.Object.ActiveSelf);
        Assert.Equal(0, rig.ButtonSounds);
    }

    [Fact]
    public void The_waiting_layer_times_out_hides_and_runs_the_time_out_once()
    {
        int timedOut = 0;
        rig.Waiting.Show("", () => timedOut++, WaitingCanvas.DefaultTimeout);
        Assert.True(rig.Waiting.isShow);
        Assert.True(rig.Waiting.Object.ActiveSelf);

        // The two steps bracket the default time-out: still up at 14.9 seconds, gone by 15.1.
        rig.Seconds(14.9f);
        Assert.True(rig.Waiting.isShow);
        Assert.Equal(0, timedOut);

        rig.Seconds(0.2f);
        Assert.False(rig.Waiting.isShow);
        Assert.False(rig.Waiting.Object.ActiveSelf);
        Assert.Equal(1, timedOut);

        // A long wait afterwards shows that the callback does not repeat.
        rig.Seconds(20f);
        Assert.Equal(1, timedOut);
    }

    [Fact]
    public void A_second_show_replaces_the_text_and_restarts_the_time_out()
    {
        var first = 0;
        var second = 0;
        rig.Waiting.Show("one", () => first++, 2f);
        rig.Seconds(1.5f);
        rig.Waiting.Show("two", () => second++, 2f);
        Assert.Equal("two", rig.Waiting.text!.Value);

        // Now 3 seconds have passed since the first Show but only 1.5 since the second, so a
        // surviving first timer would have fired. One more second takes the second past its limit
        // of 2.
        rig.Seconds(1.5f);
        Assert.True(rig.Waiting.isShow);
        rig.Seconds(1f);

        Assert.Equal((0, 1), (first, second));
        Assert.False(rig.Waiting.isShow);
    }

    [Fact]
    public void Hiding_the_waiting_layer_cancels_its_time_out()
    {
        int timedOut = 0;
        rig.Waiting.Show("", () => timedOut++, 1f);
        rig.Seconds(0.5f);
        rig.Waiting.Hide();
        rig.Seconds(2f);
        Assert.Equal(0, timedOut);
        Assert.False(rig.Waiting.Object.ActiveSelf);
    }

    [Fact]
    public void The_waiting_time_out_counts_real_seconds_while_the_game_is_paused()
    {
        int timedOut = 0;
        // Game time stands still at scale 0, so only a timer on real time can reach its end in the
        // 1.2 seconds below.
        rig.World.Time.Scale = 0f;
        rig.Waiting.Show("", () => timedOut++, 1f);
        rig.Seconds(1.2f);
        Assert.Equal(1, timedOut);
    }

    [Fact]
    public void The_waiting_layer_blocks_touches_to_the_screens_under_it()
    {
        var tap = rig.Ui.TapButton;
        rig.Ui.TapBtn(true);
        int taps = 0;
        tap.Tapped += () => taps++;
        rig.Waiting.Show("", null, 15f);
        rig.Tap(tap.btnTap);
        Assert.Equal(0, taps);

        // The same tap is repeated with the layer gone; its arrival proves that the layer, and not
        // a dead button, stopped the first one.
        rig.Waiting.Hide();
        rig.Tap(tap.btnTap);
        Assert.Equal(1, taps);
    }

    [Fact]
    public void The_dialog_shows_its_message_on_top_and_its_button_closes_it_with_the_click()
    {
        rig.Dialog.Show(PopupDialogCanvas.NoVideo);
        Assert.True(rig.Dialog.isShow);
        Assert.Equal("No Video!", rig.Dialog.text!.Value);
        rig.Seconds(0.5f);
        // The last canvas in the list is the topmost one, so this shows the dialog lying over
        // everything else.
        var top = rig.World.Ui.GetCanvas(rig.World.Ui.CanvasCount - 1);
        Assert.Same(rig.Dialog.Object, top.Object);

        rig.Tap(rig.Dialog.btnClose!);

        Assert.False(rig.Dialog.isShow);
        Assert.Equal(1, rig.ButtonSounds);
        // isShow falls with the tap, but the object is checked only after half a second, which
        // leaves time for it to close.
        rig.Seconds(0.5f);
        Assert.False(rig.Dialog.Object.ActiveSelf);
    }

    [Fact]
    public void A_new_message_while_the_dialog_is_up_replaces_the_old_one()
    {
        rig.Dialog.Show(PopupDialogCanvas.NoVideo);
        rig.Dialog.Show(PopupDialogCanvas.NoInternet);
        Assert.Equal("No Internet!", rig.Dialog.text!.Value);
        Assert.True(rig.Dialog.Object.ActiveSelf);
    }

    [Fact]
    public void Hiding_either_overlay_after_its_object_is_gone_does_nothing()
    {
        // The references are taken first, because the calls below must reach components whose
        // objects are already destroyed.
        var waiting = rig.Waiting;
        var dialog = rig.Dialog;
        rig.World.DestroyImmediate(waiting.Object);
        rig.World.DestroyImmediate(dialog.Object);

        waiting.Hide();
        dialog.Hide();
        waiting.Show("", null, 1f);
        dialog.Show("x");

        Assert.Equal(0, rig.ButtonSounds);
        Assert.False(waiting.isShow);
        Assert.False(dialog.isShow);
    }

    [Fact]
    public void A_second_waiting_layer_destroys_itself_and_the_first_stays_the_instance()
    {
        var first = rig.Waiting;
        var copy = WaitingCanvasBuilder.Build(rig.World);
        // The copy is checked after a frame has run, which gives it the chance to find the
        // existing instance and remove itself.
        rig.Frame();
        Assert.True(copy.Object.IsDestroyed);
        Assert.Same(first, WaitingCanvas.Instance);
    }
}
