/*
 * Builds the in-game interface with its bars, popups and dialogs open together, then measures it
 * in five window sizes. ShowEverything prepares the rig, and the tests read world rectangles from
 * it to check window edges, text size and overlaps. One more test resizes a live window and
 * measures the same button again.
 */
using Shiftrun.Engine;
using Shiftrun.Engine.UI;
using Shiftrun.Game.UI;

namespace Shiftrun.Game.Tests.UI;

/// <summary>Everything the interface can show at once, checked on several window shapes: on screen, apart, and no text cut off.</summary>
public class LayoutTests
{
    public static TheoryData<int, int> Windows => new() { { 540, 960 }, { 1280, 720 }, { 720, 1280 }, { 400, 1000 }, { 1920, 1080 } };

    /// <summary>
    /// The popups and bars are forced open together, whether or not play would combine them. The
    /// tests skip inactive components, so a new piece that starts hidden must be switched on here
    /// or its texts and buttons go unchecked.
    /// </summary>
    static UiRig ShowEverything(int width, int height)
    {
        var rig = new UiRig(width, height);
        var ui = rig.Ui;
        ui.UiTop.Object.SetActive(true);
        ui.TapBtn(true);
        ui.ShowHeart(true);
        ui.OpenUiForceBar(true);
        ui.PopupCheckInternet!.SetActive(true);
        rig.Waiting.Show("Please wait a moment", null, 15f);
        rig.Dialog.Show(PopupDialogCanvas.NoInternet);
        rig.Seconds(1f);
        return rig;
    }

    /// <summary>
    /// Needs a RectTransform on the component's object, and reads it at the time of the call. A box
    /// taken before a resize is therefore out of date and must be read again.
    /// </summary>
    static Rect Bounds(Component c) => c.Object.GetComponent<RectTransform>()!.GetWorldRect();

    /// <summary>
    /// The slack forgives rounding of up to half a unit on each side. In a window 540 wide, a right
    /// edge at 540.5 passes and one at 541 fails.
    /// </summary>
    static bool Inside(Rect inner, Rect outer, float slack = 0.5f) =>
        inner.X >= outer.X - slack && inner.Y >= outer.Y - slack && inner.XMax <= outer.XMax + slack && inner.YMax <= outer.YMax + slack;

    /// <summary>
    /// Has no slack, unlike Inside: two boxes sharing 0.1 of a unit both ways overlap, while boxes
    /// with a common edge do not.
    /// </summary>
    static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    static IEnumerable<T> Visible<T>(World world) where T : Component
    {
        foreach (var c in world.FindAll<T>())
            if (c.IsActiveAndEnabled) yield return c;
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Every_button_and_text_lies_on_screen(int width, int height)
    {
        var rig = ShowEverything(width, height);
        var screen = new Rect(0, 0, width, height);
        foreach (var button in Visible<Button>(rig.World))
            Assert.True(Inside(Bounds(button), screen), $"{button.Name} at {Bounds(button)} leaves the {width}x{height} window");
        foreach (var text in Visible<Text>(rig.World))
            Assert.True(Inside(Bounds(text), screen), $"{text.Name} at {Bounds(text)} leaves the {width}x{height} window");
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void No_text_is_cut_off(int width, int height)
    {
        var rig = ShowEverything(width, height);
        var measurer = rig.World.Ui.TextMeasurer;
        foreach (var text in Visible<Text>(rig.World))
        {
            var size = text.Rect.Size;
            float lineHeight = text.LineHeight;
            // Lines times line height must fit the text's own box, so two lines of 30 need a
            // height of 60. The 0.01 absorbs float error.
            Assert.True(text.LineCount * lineHeight <= size.Y + 0.01f, $"{text.Name} \"{text.Value}\": {text.LineCount} lines of {lineHeight} in {size.Y}");
            for (int i = 0; i < text.LineCount; i++)
            {
                float w = measurer.MeasureWidth(text.GetLine(i), text.ResolvedFontSize, text.Bold);
                Assert.True(w <= size.X + 0.01f, $"{text.Name} line \"{text.GetLine(i)}\" is {w} wide in {size.X}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_heads_up_pieces_keep_apart(int width, int height)
    {
        var rig = ShowEverything(width, height);
        var ui = rig.Ui;
        // Popups are left out because they are drawn over the others. These seven pieces share the
        // screen during play, and the loops below compare their 21 pairs.
        var pieces = new (string Name, Rect Box)[]
        {
            ("settings", Bounds(ui.UiTop.btnSetting!)),
            ("coins", Bounds(ui.UiTop.txtGold!.Transform.Parent!.Object.GetComponent<RectTransform>()!)),
            ("keys", Bounds(ui.UiTop.objKey!)),
            ("player hearts", Bounds(ui.HeartBar.HeartPlayer.GetComponent<RectTransform>()!)),
            ("boss hearts", Bounds(ui.HeartBar.HeartBoss.GetComponent<RectTransform>()!)),
            ("force bar", Bounds(ui.ForceBar)),
            ("tap button", Bounds(ui.TapButton.btnTap)),
        };
        for (int i = 0; i < pieces.Length; i++)
            for (int j = i + 1; j < pieces.Length; j++)
                Assert.False(Overlap(pieces[i].Box, pieces[j].Box), $"{pieces[i].Name} {pieces[i].Box} overlaps {pieces[j].Name} {pieces[j].Box} at {width}x{height}");
    }

    [Fact]
    public void Resizing_the_window_moves_the_layout_with_it()
    {
        var rig = ShowEverything(540, 960);
        var okButton = rig.Dialog.btnClose!;
        Assert.True(Inside(Bounds(okButton), new Rect(0, 0, 540, 960)));

        rig.World.Screen.SetSize(1280, 720);
        // The new size reaches the rectangles when a frame runs, so the button is measured after
        // it.
        rig.Frame();

        var box = Bounds(okButton);
        Assert.True(Inside(box, new Rect(0, 0, 1280, 720)), $"OK at {box}");
        // Half of 1280 is 640, compared to one decimal, so the button must be centred in the new
        // width and not left near the old centre of 270.
        Assert.Equal(640f, box.Center.X, 1);
        // The limit works out at 80, so a button that kept a larger size after the height fell
        // from 960 to 720 would fail.
        Assert.True(box.Height < 160f * 0.5f, "the button shrinks with the shorter window");
    }
}
