/*
 * Checks how a Button turns pointer input into a pressed look and a click, from the finger coming
 * down to it lifting, sliding off or starting a scroll. Tests drive a UiScene by pressing, moving
 * and releasing at screen pixels, then read the click counter that ButtonBox returns, the button's
 * state and the canvas draw list. xUnit builds a new instance of the class for each test, so the
 * scene field is not shared between them. The expected numbers rest on a canvas scale of 0.5,
 * where 300 canvas units cover 150 px.
 */
using System.Numerics;
using Shiftrun.Engine.UI;

namespace Shiftrun.Engine.Tests.UI;

public class ButtonClickTests
{
    readonly UiScene ui = new();

    [Fact]
    public void A_tap_clicks_once_and_the_button_looks_pressed_while_held()
    {
        var (button, clicks) = ui.ButtonBox("Play", new Vector2(300, 120));
        var at = UiScene.CenterOf(button);

        ui.Press(at);
        // The press shows at once while the counter stays at zero, because the click belongs to
        // the release.
        Assert.True(button.IsPressed);
        Assert.Equal(0, clicks());
        var item = ui.World.Ui.GetDrawList(ui.Canvas)[0];
        Assert.Equal(button.PressedTint, item.Color);
        // The 300-unit button is 150 px wide at scale 0.5, and the pressed look multiplies that by
        // PressedScale in the drawn item.
        Assert.Equal(150 * button.PressedScale, item.Rect.Width, 3);

        // Holding for further frames must not count as a click.
        ui.Frame(3);
        Assert.Equal(0, clicks());

        ui.Release(at);
        Assert.Equal(1, clicks());
        Assert.False(button.IsPressed);
        Assert.Equal(150f, ui.World.Ui.GetDrawList(ui.Canvas)[0].Rect.Width, 3);

        // Later frames must not repeat a click that was already delivered.
        ui.Frame(3);
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void A_press_and_release_between_two_frames_still_clicks()
    {
        var (button, clicks) = ui.ButtonBox("Play", new Vector2(300, 120));
        var at = UiScene.CenterOf(button);
        // Both events are fed before a frame runs, so the button is never seen held at a frame
        // boundary. Input that kept only the latest pointer state would lose this tap.
        ui.World.Input.FeedPointer(at, true);
        ui.World.Input.FeedPointer(at, false);
        ui.Frame(2);
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void Lifting_off_the_button_does_not_click_and_ends_the_pressed_look()
    {
        var (button, clicks) = ui.ButtonBox("Play", new Vector2(300, 120));
        // 400 units lower is 200 px, and each button is 60 px tall, so the two do not overlap and
        // the release lands on Other alone.
        var (other, otherClicks) = ui.ButtonBox("Other", new Vector2(300, 120), new Vector2(0, -400));
        ui.Press(UiScene.CenterOf(button));
        ui.MoveTo(UiScene.CenterOf(other));
        ui.Release(UiScene.CenterOf(other));
        // The release clicks neither button: the first was left, and the second never received the
        // press.
        Assert.Equal((0, 0), (clicks(), otherClicks()));
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void Sliding_off_and_back_on_before_lifting_clicks()
    {
        var (button, clicks) = ui.ButtonBox("Play", new Vector2(300, 120));
        var at = UiScene.CenterOf(button);
        ui.Press(at);
        // The button spans 195..345 x 450..510 px, so (10, 10) is well off it. The press has to
        // survive this excursion for the release back on the button to click.
        ui.MoveTo(new Vector2(10, 10));
        ui.MoveTo(at);
        ui.Release(at);
        Assert.Equal(1, clicks());
    }

    [Theory]
    [InlineData("button off")]
    [InlineData("group off")]
    [InlineData("outer group off")]
    public void A_button_that_is_not_interactable_neither_clicks_nor_presses_and_looks_disabled(string how)
    {
        var panel = ui.Box("Panel", new Vector2(800, 800));
        var inner = ui.Box("Inner", new Vector2(800, 800), parent: panel.Transform);
        var (button, clicks) = ui.ButtonBox("Play", new Vector2(300, 120), parent: inner.Transform);
        // Each case switches off a different level: the button itself, the group on its parent, or
        // the group on its grandparent. The assertions are the same for all three, so a group's
        // setting must reach through the levels below it.
        switch (how)
        {
            case "button off": button.Interactable = false; break;
            case "group off": inner.Object.AddComponent<CanvasGroup>().Interactable = false; break;
            case "outer group off": panel.Object.AddComponent<CanvasGroup>().Interactable = false; break;
        }
        var at = UiScene.CenterOf(button);
        ui.Press(at);
        Assert.False(button.IsPressed);
        // Panel and Inner carry no graphic, so the button's image is item 0 of the draw list.
        Assert.Equal(button.DisabledTint, ui.World.Ui.GetDrawList(ui.Canvas)[0].Color);
        ui.Release(at);
        Assert.Equal(0, clicks());
        Assert.False(button.IsInteractableInHierarchy);
    }

    [Fact]
    public void A_click_that_hides_its_own_screen_runs_once_and_leaves_no_pointer_behind()
    {
        var screen = ui.Box("Screen", new Vector2(1080, 1920));
        var (button, _) = ui.ButtonBox("Close", new Vector2(300, 120), parent: screen.Transform);
        int closes = 0;
        // The listener deactivates the button's own ancestor while the click is still being
        // delivered, so the UI code has to cope with its target vanishing in the middle of the
        // event.
        button.OnClick.AddListener(() => { closes++; screen.Object.SetActive(false); });
        ui.Tap(UiScene.CenterOf(button));
        ui.Frame();
        Assert.Equal(1, closes);
        // Once the screen is hidden, the mouse pointer must no longer count as over the UI, or the
        // game would go on ignoring it.
        Assert.False(ui.World.Ui.IsPointerOverUi(Engine.Input.InputState.MouseFingerId));
    }

    [Fact]
    public void Dragging_a_button_inside_a_scroll_view_scrolls_instead_of_clicking()
    {
        var view = ui.Box("View", new Vector2(1080, 600));
        view.Object.AddComponent<RectMask>();
        view.Object.AddComponent<Image>();
        // The content hangs from the view's left middle and is 2160 units wide in a 1080-unit
        // view, which leaves 1080 units to scroll.
        var content = ui.Rect("Content", new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(2160, 600), parent: view.Transform);
        var scroll = view.Object.AddComponent<ScrollRect>();
        scroll.Content = content;
        var (button, clicks) = ui.ButtonBox("Card", new Vector2(300, 300), parent: content.Transform);
        // The anchor is the content's centre, 1080 units from its left edge, so -300 puts the
        // button at 780 units, or 390 px. It therefore starts inside the 540 px wide view.
        button.Object.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(-300, 0);

        var at = UiScene.CenterOf(button);
        ui.Press(at);
        ui.MoveTo(at + new Vector2(-3, 0)); // a wobble under the drag threshold keeps the press
        Assert.True(button.IsPressed);
        Assert.Equal(0f, scroll.ScrollOffset.X, 3);

        ui.DragSteps(at + new Vector2(-3, 0), at + new Vector2(-100, 0), 4);
        // Once the drag passes the threshold the scroll view takes the pointer over, and the
        // button loses its press and with it the click.
        Assert.False(button.IsPressed);
        Assert.True(scroll.IsDragging);
        Assert.Equal(200f, scroll.ScrollOffset.X, 3); // 100 px at scale 0.5, from where the finger came down
        ui.Release(at + new Vector2(-100, 0));
        Assert.Equal(0, clicks());

        // A tap without a drag still clicks.
        var now = UiScene.CenterOf(button);
        ui.Tap(now);
        Assert.Equal(1, clicks());
    }
}
