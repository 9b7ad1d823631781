/*
 * Lays out the win and lose screens in four window sizes and fails when a piece leaves the window,
 * overlaps another or cuts off its text. Each theory takes its cases from Screens, has Show build
 * a rig with the chosen screen open, then compares world rectangles read through Bounds. The
 * checks see whatever state Show leaves behind, so a piece that starts hidden has to be switched
 * on there before it can be tested.
 */
using Shiftrun.Engine;
using Shiftrun.Engine.UI;

namespace Shiftrun.Game.Tests.UI;

/// <summary>The win and lose screens, with every piece they can show, on several window shapes.</summary>
public class EndScreensLayoutTests
{
    /// <summary>
    /// Crosses two screens with four sizes, so each theory runs eight times. The screen name must
    /// be "win" or "lose", because Show treats anything but "win" as the lose screen.
    /// </summary>
    public static TheoryData<string, int, int> Screens()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var screen in new[] { "win", "lose" })
            foreach (var (w, h) in new[] { (540, 960), (360, 900), (1280, 720), (720, 1280) })
                data.Add(screen, w, h);
        return data;
    }

    static UiRig Show(string screen, int width, int height)
    {
        var rig = new UiRig(width, height);
        rig.Ui.UiTop.Object.SetActive(true);
        if (screen == "win")
        {
            rig.Ui.OpenUiWin(100);
            // The gift amount is filled in and switched on by hand, since the text check skips
            // inactive components and would pass without measuring it.
            rig.Ui.UiWin.txtCoinReward!.Value = "+500";
            rig.Ui.UiWin.txtCoinReward.Object.SetActive(true);
        }
        else rig.Ui.OpenUiLose();
        rig.Seconds(1.2f);
        return rig;
    }

    static Rect Bounds(Component c) => c.Object.GetComponent<RectTransform>()!.GetWorldRect();

    /// <summary>
    /// Lets an edge stick out by up to half a unit, so X = -0.4 passes against a window starting at
    /// 0 and X = -0.6 fails.
    /// </summary>
    static bool Inside(Rect inner, Rect outer, float slack = 0.5f) =>
        inner.X >= outer.X - slack && inner.Y >= outer.Y - slack && inner.XMax <= outer.XMax + slack && inner.YMax <= outer.YMax + slack;

    /// <summary>
    /// The comparisons are strict, so boxes that merely touch count as apart: one ending at 100 and
    /// one starting at 100 do not overlap.
    /// </summary>
    static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    static IEnumerable<T> Visible<T>(World world) where T : Component
    {
        foreach (var c in world.FindAll<T>())
            if (c.IsActiveAndEnabled) yield return c;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_button_and_text_lies_on_screen_and_no_text_is_cut_off(string screen, int width, int height)
    {
        var rig = Show(screen, width, height);
        var window = new Rect(0, 0, width, height);
        foreach (var button in Visible<Button>(rig.World))
            Assert.True(Inside(Bounds(button), window), $"{button.Name} at {Bounds(button)} leaves the {width}x{height} window");
        var measurer = rig.World.Ui.TextMeasurer;
        foreach (var text in Visible<Text>(rig.World))
        {
            Assert.True(Inside(Bounds(text), window), $"{text.Name} at {Bounds(text)} leaves the {width}x{height} window");
            Assert.True(text.LineCount * text.LineHeight <= text.Rect.Size.Y + 0.01f, $"{text.Name} \"{text.Value}\" is too tall");
            for (int i = 0; i < text.LineCount; i++)
            {
                // Width is checked line by line with the resolved font size and weight, so one
                // overlong line fails even when the block's height fits.
                float w = measurer.MeasureWidth(text.GetLine(i), text.ResolvedFontSize, text.Bold);
                Assert.True(w <= text.Rect.Size.X + 0.01f, $"{text.Name} line \"{text.GetLine(i)}\" is {w} wide in {text.Rect.Size.X}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_pieces_of_the_card_keep_apart_and_clear_of_the_top_bar(string screen, int width, int height)
    {
        var rig = Show(screen, width, height);
        var ui = rig.Ui;
        // The parent of the gold text stands for the coin counter, so the box compared is the
        // parent's and not just that of the digits.
        var coins = ("coins", Bounds(ui.UiTop.txtGold!.Transform.Parent!.Object.GetComponent<RectTransform>()!));
        (string, Rect)[] pieces = screen == "win"
            ?
            [
                coins,
                ("gift", Bounds(ui.UiWin.iconReward!)),
                ("gift coins", Bounds(ui.UiWin.txtCoinReward!)),
                ("bar", Bounds(ui.UiWin.txtProcessReward!)),
                ("video", Bounds(ui.UiWin.btnX3Coin!)),
                ("collect", Bounds(ui.UiWin.btnCollectGold!)),
            ]
            : [coins, ("revive", Bounds(ui.UiLose.btnSkipLevel!)), ("countdown", Bounds(ui.UiLose.imgSkipLevelBg!)), ("retry", Bounds(ui.UiLose.btnRetry!))];
        // Starting j after i compares each pair once and no piece with itself: six win pieces give
        // 15 pairs, four lose pieces give 6.
        for (int i = 0; i < pieces.Length; i++)
            for (int j = i + 1; j < pieces.Length; j++)
                Assert.False(Overlap(pieces[i].Item2, pieces[j].Item2), $"{pieces[i].Item1} {pieces[i].Item2} overlaps {pieces[j].Item1} {pieces[j].Item2} at {width}x{height}");
    }
}
