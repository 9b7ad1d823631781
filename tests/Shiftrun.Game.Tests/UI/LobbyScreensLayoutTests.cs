/*
 * Opens the lobby, pre-start and settings screens in portrait and landscape windows and checks the
 * rectangles and text lines that come out. Show builds a new UiRig for the case, forces on
 * controls that may be hidden and runs frames until the layout has had time to settle. The tests
 * then read world rectangles through Bounds and compare them with Inside and Overlap. A test that
 * changes text or visibility after Show runs another frame before it measures, because the
 * rectangles would otherwise still describe the earlier state.
 */
using Shiftrun.Engine;
using Shiftrun.Engine.UI;
using Shiftrun.Game.UI;

namespace Shiftrun.Game.Tests.UI;

/// <summary>The lobby, pre-start and settings screens on several window shapes: on screen, apart, and no text cut off.</summary>
public class LobbyScreensLayoutTests
{
    public static TheoryData<string, int, int> Screens()
    {
        // Three screens times three window sizes give nine cases for each theory that uses this
        // data.
        var data = new TheoryData<string, int, int>();
        foreach (var screen in new[] { "lobby", "prestart", "settings" })
            foreach (var (w, h) in new[] { (540, 960), (1280, 720), (720, 1280) })
                data.Add(screen, w, h);
        return data;
    }

    /// <summary>The screen with every control it can show: the hidden lobby buttons and the rate button too, the key row slid down.</summary>
    static UiRig Show(string screen, int width, int height)
    {
        var rig = new UiRig(width, height);
        var ui = rig.Ui;
        // There is no default branch, so a misspelt name opens no screen and the rig is returned
        // as it was built.
        switch (screen)
        {
            case "lobby":
                ui.UiMainLobby.Show(true, true);
                foreach (var b in LobbyButtons(ui.UiMainLobby)) b.Object.SetActive(true);
                break;
            case "prestart":
                ui.UiTop.Object.SetActive(true);
                ui.UiPrestart.Show(true, true);
                break;
            case "settings":
                // The settings popup is reached through the lobby screen, so the lobby is shown
                // first. The rate button is forced on to test the fullest set of rows.
                ui.UiMainLobby.Show(true, true);
                ui.UiMainLobby.uiSetting!.Open();
                ui.UiMainLobby.uiSetting.btnRateUs!.Object.SetActive(true);
                break;
        }
        rig.Frame();
        // Only Y changes; X keeps the place the layout gave it. Setting the position by hand tests
        // the row where it takes up room, without needing the event that slides it in.
        ui.UiTop.objKey!.AnchoredPosition = new System.Numerics.Vector2(ui.UiTop.objKey.AnchoredPosition.X, UiTop.KeysShownY);
        // Half a second of frames gives anything that moves on opening time to come to rest before
        // a rectangle is read.
        rig.Seconds(0.5f);
        return rig;
    }

    static Button[] LobbyButtons(UiMainLobby lobby) =>
        [lobby.btnHide!, lobby.btnSetting!, lobby.btnLuckySpin!, lobby.btnSkin!, lobby.btnGift!, lobby.btnGoZoo!];

    /// <summary>
    /// The result is compared with a window rectangle running from 0,0 to width,height, so both
    /// must use the same units. The object must carry a RectTransform, or the call throws.
    /// </summary>
    static Rect Bounds(Component c) => c.Object.GetComponent<RectTransform>()!.GetWorldRect();

    /// <summary>
    /// The slack forgives rounding at the edges: with 0.5, a left edge at -0.4 still counts as
    /// inside a window starting at 0, while -0.6 does not.
    /// </summary>
    static bool Inside(Rect inner, Rect outer, float slack = 0.5f) =>
        inner.X >= outer.X - slack && inner.Y >= outer.Y - slack && inner.XMax <= outer.XMax + slack && inner.YMax <= outer.YMax + slack;

    /// <summary>
    /// The comparisons are strict, so boxes that only touch are apart: one ending at X 100 does not
    /// overlap one starting at X 100.
    /// </summary>
    static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    /// <summary>
    /// Disabled components and those on inactive objects are left out, since a hidden control may
    /// lie anywhere without harm.
    /// </summary>
    static IEnumerable<T> Visible<T>(World world) where T : Component
    {
        foreach (var c in world.FindAll<T>())
            if (c.IsActiveAndEnabled) yield return c;
    }

    static void AssertApart(IReadOnlyList<(string Name, Rect Box)> pieces, string where)
    {
        // Starting j after i compares each pair once and no piece with itself; six pieces make 15
        // comparisons.
        for (int i = 0; i < pieces.Count; i++)
            for (int j = i + 1; j < pieces.Count; j++)
                Assert.False(Overlap(pieces[i].Box, pieces[j].Box), $"{pieces[i].Name} {pieces[i].Box} overlaps {pieces[j].Name} {pieces[j].Box} {where}");
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_button_and_text_lies_on_screen(string screen, int width, int height)
    {
        var rig = Show(screen, width, height);
        var window = new Rect(0, 0, width, height);
        int buttons = 0;
        foreach (var button in Visible<Button>(rig.World))
        {
            buttons++;
            Assert.True(Inside(Bounds(button), window), $"{button.Name} at {Bounds(button)} leaves the {width}x{height} window");
        }
        foreach (var text in Visible<Text>(rig.World))
            Assert.True(Inside(Bounds(text), window), $"{text.Name} at {Bounds(text)} leaves the {width}x{height} window");
        // Without this count the loop above would pass on a screen that showed no buttons at all.
        Assert.True(buttons >= 2, $"{buttons} buttons on the {screen}");
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void No_text_is_cut_off(string screen, int width, int height)
    {
        var rig = Show(screen, width, height);
        var measurer = rig.World.Ui.TextMeasurer;
        foreach (var text in Visible<Text>(rig.World))
        {
            var size = text.Rect.Size;
            // Height is checked for the whole block: two lines of 30 need a box 60 high. The 0.01
            // absorbs float rounding only.
            Assert.True(text.LineCount * text.LineHeight <= size.Y + 0.01f, $"{text.Name} \"{text.Value}\": {text.LineCount} lines of {text.LineHeight} in {size.Y}");
            for (int i = 0; i < text.LineCount; i++)
            {
                // A block can fit in height while one line still runs past the side, so each line
                // is measured alone, with the font size and weight it is drawn in.
                float w = measurer.MeasureWidth(text.GetLine(i), text.ResolvedFontSize, text.Bold);
                Assert.True(w <= size.X + 0.01f, $"{text.Name} line \"{text.GetLine(i)}\" is {w} wide in {size.X}");
            }
        }
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void The_lobby_pieces_and_the_top_bar_keep_apart(int width, int height)
    {
        var rig = Show("lobby", width, height);
        var lobby = rig.Ui.UiMainLobby;
        var top = rig.Ui.UiTop;
        // A text's own box is smaller than the plate it sits on, so the coins and the lesson card
        // are measured by the text's parent. With the six lobby buttons this makes nine pieces.
        var pieces = new List<(string, Rect)>
        {
            ("coins", Bounds(top.txtGold!.Transform.Parent!.Object.GetComponent<RectTransform>()!)),
            ("top keys", Bounds(top.objKey!)),
            ("lesson card", Bounds(lobby.txtCurrentLevel!.Transform.Parent!.Object.GetComponent<RectTransform>()!)),
        };
        foreach (var b in LobbyButtons(lobby)) pieces.Add((b.Name, Bounds(b)));
        AssertApart(pieces, $"at {width}x{height}");
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void The_settings_rows_keep_apart_inside_the_card(int width, int height)
    {
        var rig = Show("settings", width, height);
        var setting = rig.Ui.UiMainLobby.uiSetting!;
        // The card is found as a sibling of btnBG named Panel, so renaming or moving either one in
        // the builder breaks this lookup.
        var card = Bounds(setting.btnBG!.Transform.Parent!.Find("Panel")!.Object.GetComponent<RectTransform>()!);
        var captions = new List<Text>();
        setting.Object.GetComponentsInChildren(false, captions);
        var pieces = new List<(string Name, Rect Box)>();
        foreach (var b in new[] { setting.btnMusic!, setting.btnSound!, setting.btnRateUs! }) pieces.Add((b.Name, Bounds(b)));
        // Captions are picked by object name, and a renamed one is skipped here without an error;
        // the count below is what catches it.
        foreach (var t in captions)
            if (t.Name is "TxtMusicLabel" or "TxtSoundLabel") pieces.Add((t.Name, Bounds(t)));
        var buttons = new List<Button>();
        setting.Object.GetComponentsInChildren(false, buttons);
        // Single throws unless exactly one active button under the popup carries the tag, so this
        // also checks that there is one main button.
        var ok = buttons.Single(b => b.Object.Tag == "MainButton");
        pieces.Add((ok.Name, Bounds(ok)));

        // Three buttons, two captions and the main button. A smaller count would mean the checks
        // below had silently lost a piece.
        Assert.Equal(6, pieces.Count);
        AssertApart(pieces, $"at {width}x{height}");
        foreach (var (name, box) in pieces) Assert.True(Inside(box, card), $"{name} {box} leaves the card {card}");
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void The_settings_card_and_its_title_stay_clear_of_the_coin_counter_with_a_notice_shown(int width, int height)
    {
        var rig = Show("settings", width, height);
        var setting = rig.Ui.UiMainLobby.uiSetting!;
        setting.btnRateUs!.Object.SetActive(false);
        // The longest notice the card shows.
        setting.txtNotice!.Value = UISetting.ResetAskedText;
        setting.txtNotice.Object.SetActive(true);
        // The frame lets the layout take in the new notice and the missing rate button before
        // anything is measured.
        rig.Frame();
        var panel = setting.btnBG!.Transform.Parent!.Find("Panel")!;
        var texts = new List<Text>();
        panel.Object.GetComponentsInChildren(false, texts);
        // The title is found by its displayed text, and its parent is taken as the ribbon to
        // compare with the coins.
        var title = texts.Single(t => t.Value == UiSettingBuilder.Title);
        var header = Bounds(title.Transform.Parent!.Object.GetComponent<RectTransform>()!);
        var card = Bounds(panel.Object.GetComponent<RectTransform>()!);
        var coins = Bounds(rig.Ui.UiTop.txtGold!.Transform.Parent!.Object.GetComponent<RectTransform>()!);
        Assert.False(Overlap(header, coins), $"the title ribbon {header} lies under the coins {coins}");
        Assert.False(Overlap(card, coins), $"the card {card} lies under the coins {coins}");
        Assert.True(Inside(card, new Rect(0, 0, width, height)), $"the card {card} leaves the window");
        var notice = setting.txtNotice;
        Assert.True(notice.LineCount * notice.LineHeight <= notice.Rect.Size.Y + 0.01f, $"the notice needs {notice.LineCount} lines of {notice.LineHeight}");
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(360, 900)]
    public void The_reset_question_covers_the_rows_but_leaves_the_title_ribbon_whole(int width, int height)
    {
        var rig = Show("settings", width, height);
        var setting = rig.Ui.UiMainLobby.uiSetting!;
        setting.btnRateUs!.Object.SetActive(false);
        rig.Frame();
        // The question is opened by a tap rather than by switching its object on, so the button's
        // own handler is tested too.
        rig.Tap(setting.btnResetProgress!);
        rig.Frame();
        Assert.True(setting.confirmReset!.ActiveInHierarchy);
        var cover = Bounds(setting.confirmReset.GetComponent<RectTransform>()!);
        var texts = new List<Text>();
        setting.Object.GetComponentsInChildren(false, texts);
        var title = texts.Single(t => t.Value == UiSettingBuilder.Title);
        // This climbs two levels from the title, one more than the card test does, to measure the
        // larger object that holds the ribbon.
        var ribbon = Bounds(title.Transform.Parent!.Parent!.Object.GetComponent<RectTransform>()!);
        Assert.False(Overlap(cover, ribbon), $"the question's cover {cover} lies over the title ribbon {ribbon}");
        Assert.True(Overlap(cover, Bounds(setting.btnMusic!)), "the cover leaves the music row showing");
    }

    [Fact]
    public void The_back_button_lies_over_the_tap_area_so_a_tap_on_it_goes_back()
    {
        var rig = Show("prestart", 540, 960);
        var prestart = rig.Ui.UiPrestart;
        // The raycast may hit a child such as a label, so the nearest Button above the hit is
        // compared, not the hit object itself.
        var hit = rig.World.Ui.Raycast(Bounds(prestart.btnBack!).Center);
        Assert.Same(prestart.btnBack!.Object, hit!.GetComponentInParent<Button>()!.Object);
        // The second ray shows that the back button covers only its own spot and leaves the middle
        // of the tap area free.
        hit = rig.World.Ui.Raycast(Bounds(prestart.btnTapToPlay!).Center);
        Assert.Same(prestart.btnTapToPlay!.Object, hit!.GetComponentInParent<Button>()!.Object);
    }
}
