/*
 * Checks which graphic a screen point hits, which handler then gets the event, and when a touch
 * counts as being over the UI. Most tests overlap graphics in a UiScene, tap a pixel position and
 * compare click counters, which keep adding up across the taps of one test. The middle of the
 * default window is (270, 480) px, where unplaced boxes are centred. Touch ownership is tested by
 * feeding raw touches and stepping frames, and with a behaviour that asks from its own update. The
 * template test does without UiScene and drives the frame loop itself.
 */
using System.Numerics;
using Shiftrun.Engine.UI;

namespace Shiftrun.Engine.Tests.UI;

public class RaycastTests
{
    readonly UiScene ui = new();

    [Fact]
    public void Of_two_overlapping_buttons_the_later_sibling_wins_until_the_order_changes()
    {
        var (below, belowClicks) = ui.ButtonBox("Below", new Vector2(300, 300));
        var (above, aboveClicks) = ui.ButtonBox("Above", new Vector2(300, 300), new Vector2(100, 0));
        // Below spans 195..345 px across and Above 245..395, so x = 310 lies on both.
        var overlap = new Vector2(270 + 40, 480);

        ui.Tap(overlap);
        Assert.Equal((0, 1), (belowClicks(), aboveClicks()));

        // Moving Above to the front of the sibling list puts it underneath, so the second tap goes
        // to Below.
        above.Transform.SetAsFirstSibling();
        ui.Tap(overlap);
        Assert.Equal((1, 1), (belowClicks(), aboveClicks()));
    }

    [Fact]
    public void A_canvas_with_a_higher_sort_order_is_hit_first_whatever_its_place_in_the_scene()
    {
        var popupCanvas = new SceneObject(ui.World, "Popups").AddComponent<Canvas>();
        popupCanvas.SortOrder = 10;
        var (popup, popupClicks) = ui.ButtonBox("Ok", new Vector2(300, 300), parent: popupCanvas.Transform);
        var (_, hudClicks) = ui.ButtonBox("Hud", new Vector2(300, 300));
        // Being first among the siblings would put the popup at the back if scene order decided,
        // so the first tap proves that SortOrder does.
        popupCanvas.Transform.SetAsFirstSibling();

        ui.Tap(new Vector2(270, 480));
        Assert.Equal((1, 0), (popupClicks(), hudClicks()));

        // At -1 the popup canvas falls behind the scene's own canvas. Only the Hud counter rises
        // with the second tap.
        popupCanvas.SortOrder = -1;
        ui.Tap(new Vector2(270, 480));
        Assert.Equal((1, 1), (popupClicks(), hudClicks()));
        Assert.Same(popupCanvas, ui.World.Ui.GetCanvas(0));
    }

    /// <summary>
    /// The flag says whether the cover swallows the tap. Alpha plays no part: a fully transparent
    /// cover still blocks, as does one in a group that is not interactable. To let taps through,
    /// the graphic has to be hidden or disabled, or taken out of raycasts by RaycastTarget or a
    /// group's BlocksRaycasts.
    /// </summary>
    [Theory]
    [InlineData("inactive object", false)]
    [InlineData("disabled image", false)]
    [InlineData("raycast target off", false)]
    [InlineData("group does not block", false)]
    [InlineData("parent group does not block", false)]
    [InlineData("transparent", true)]
    [InlineData("transparent group", true)]
    [InlineData("group not interactable", true)]
    public void A_cover_over_a_button_blocks_the_click_only_while_it_is_a_live_raycast_target(string cover, bool blocks)
    {
        var (_, clicks) = ui.ButtonBox("Button", new Vector2(300, 300));
        // The holder is created after the button, so the cover is drawn over it and hit first.
        var holder = ui.Box("Holder", new Vector2(1080, 1920));
        var image = ui.ImageBox("Cover", new Vector2(1080, 1920), parent: holder.Transform);
        switch (cover)
        {
            case "inactive object": image.Object.SetActive(false); break;
            case "disabled image": image.Enabled = false; break;
            case "raycast target off": image.RaycastTarget = false; break;
            case "group does not block": image.Object.AddComponent<CanvasGroup>().BlocksRaycasts = false; break;
            case "parent group does not block": holder.Object.AddComponent<CanvasGroup>().BlocksRaycasts = false; break;
            case "transparent": image.Color = Color.Clear; break;
            case "transparent group": holder.Object.AddComponent<CanvasGroup>().Alpha = 0f; break;
            case "group not interactable": holder.Object.AddComponent<CanvasGroup>().Interactable = false; break;
        }
        ui.Tap(new Vector2(270, 480));
        Assert.Equal(blocks ? 0 : 1, clicks());
    }

    [Fact]
    public void Children_outside_a_mask_are_not_hit()
    {
        var view = ui.Box("View", new Vector2(400, 400));
        view.Object.AddComponent<RectMask>();
        // The mask spans 170..370 px across and the button 345..445, so only its left 25 px show.
        // The taps at 365 and 400 fall on either side of the mask's edge.
        var (_, clicks) = ui.ButtonBox("Peeking", new Vector2(200, 200), new Vector2(250, 0), view.Transform);
        ui.Tap(new Vector2(270 + 95, 480)); // inside the mask: the button's visible part
        ui.Tap(new Vector2(270 + 130, 480)); // the button's part beyond the mask
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void Events_go_to_the_nearest_handler_above_the_hit_graphic()
    {
        var (button, clicks) = ui.ButtonBox("Card", new Vector2(400, 400));
        var icon = ui.ImageBox("Icon", new Vector2(100, 100), parent: button.Transform);
        ui.Tap(UiScene.CenterOf(icon));
        Assert.Equal(1, clicks());
        // Raycast returns the graphic that was hit, here the icon, and not the button above it
        // that handles the click. Callers looking for the handler have to climb the parents
        // themselves.
        Assert.Same(icon, ui.World.Ui.Raycast(UiScene.CenterOf(icon)));
    }

    [Fact]
    public void A_touch_that_began_on_the_ui_is_over_it_until_it_ends_and_others_are_not()
    {
        ui.ImageBox("Panel", new Vector2(400, 400));
        var input = ui.World.Input;
        // Touch 1 lands on the panel, which spans 170..370 x 380..580 px, and touch 2 beside it.
        input.FeedTouch(1, new Vector2(270, 480), true);
        input.FeedTouch(2, new Vector2(20, 20), true);
        ui.Frame();
        Assert.True(ui.World.Ui.IsPointerOverUi(1));
        Assert.False(ui.World.Ui.IsPointerOverUi(2));
        Assert.True(ui.World.Ui.IsAnyPointerOverUi);

        // Ownership is settled where the touch begins. Otherwise a finger dragged off a panel
        // would start to steer the game halfway through.
        input.FeedTouch(1, new Vector2(20, 20), true); // sliding off keeps it a UI touch
        ui.Frame();
        Assert.True(ui.World.Ui.IsPointerOverUi(1));

        input.FeedTouch(1, new Vector2(20, 20), false);
        ui.Frame();
        Assert.True(ui.World.Ui.IsPointerOverUi(1)); // its Ended frame still belongs to the UI
        // The answer turns false one frame after the touch ended, and an id that was never fed is
        // false too, without an error.
        ui.Frame();
        Assert.False(ui.World.Ui.IsPointerOverUi(1));
        Assert.False(ui.World.Ui.IsPointerOverUi(99));
    }

    /// <summary>
    /// The UI has to handle a frame's new touches before behaviours get OnUpdate. In the other
    /// order the probe would record false for the press on the panel.
    /// </summary>
    [Fact]
    public void The_game_can_read_a_touch_over_the_ui_in_its_own_update_of_the_same_frame()
    {
        ui.ImageBox("Panel", new Vector2(400, 400));
        var probe = new SceneObject(ui.World, "Probe").AddComponent<OverUiProbe>();
        ui.Press(new Vector2(270, 480));
        Assert.Equal(new[] { true }, probe.SeenOnBegan);
        ui.Release(new Vector2(270, 480));
        ui.Press(new Vector2(10, 10));
        Assert.Equal(new[] { true, false }, probe.SeenOnBegan);
    }

    [Fact]
    public void A_screen_built_by_a_template_lays_out_and_clicks_once_the_build_ends()
    {
        var world = new World();
        // The window size is set before the build, because the expected rect depends on it:
        // 540x960 gives the new canvas a scale of 0.5.
        world.Screen.SetSize(540, 960);
        int clicks = 0;
        var template = new Template("Popup", (w, parent) =>
        {
            var root = new SceneObject(w, "Popup", parent);
            root.AddComponent<Canvas>().SortOrder = 3;
            var ok = new SceneObject(w, "Ok", root.Transform);
            ok.AddComponent<RectTransform>().Set(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(400, 160), new Vector2(0, 100));
            ok.AddComponent<Image>();
            ok.AddComponent<Button>().OnClick.AddListener(() => clicks++);
            return root;
        });
        // Instantiate is given no world, so the test relies on it building into the one created
        // above.
        template.Instantiate();
        var okRect = world.FindFirst<Button>()!.GetComponent<RectTransform>()!;
        // The layout is right before any frame has run: 400x160 units become 200x80 px, centred
        // across and 100 units, or 50 px, above the bottom edge.
        Assert.Equal(new Rect(170, 50, 200, 80), okRect.GetWorldRect());

        // (270, 90) is the middle of that rect, and the press and release are both fed before the
        // first frame.
        world.Input.FeedPointer(new Vector2(270, 90), true);
        world.Input.FeedPointer(new Vector2(270, 90), false);
        Hosting.FrameLoop.RunFrame(world, 1f / 60f);
        Hosting.FrameLoop.RunFrame(world, 1f / 60f);
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Records, once for each touch that begins, whether the UI claimed it, as seen from game code
    /// during the update. Other phases are skipped, so holding or lifting adds no entries.
    /// </summary>
    sealed class OverUiProbe : Behaviour
    {
        public readonly List<bool> SeenOnBegan = new();

        protected internal override void OnUpdate()
        {
            for (int i = 0; i < World.Input.TouchCount; i++)
            {
                var t = World.Input.GetTouch(i);
                if (t.Phase == Engine.Input.TouchPhase.Began) SeenOnBegan.Add(World.Ui.IsPointerOverUi(t.FingerId));
            }
        }
    }
}
