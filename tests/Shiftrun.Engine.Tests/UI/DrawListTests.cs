/*
 * Checks the draw list that the UI system builds for a canvas: which graphics are in it, in what
 * order, and with what colour, clip, position and rotation. Tests build a small tree in a UiScene,
 * ask World.Ui for the list and compare its items, through Names where only the order matters.
 * Items are in paint order, so a later one covers an earlier one, and their rects are in screen
 * pixels at scale 0.5. The last two tests cover which canvases the system lists.
 */
using System.Numerics;
using Shiftrun.Engine.UI;

namespace Shiftrun.Engine.Tests.UI;

public class DrawListTests
{
    readonly UiScene ui = new();

    /// <summary>
    /// Reduces the draw list to the names of its graphics in paint order, so that one comparison
    /// checks both membership and order. It asks for the list anew on each call, and so sees
    /// changes made since the last one.
    /// </summary>
    string[] Names(Canvas canvas)
    {
        var items = ui.World.Ui.GetDrawList(canvas);
        var names = new string[items.Length];
        for (int i = 0; i < items.Length; i++) names[i] = items[i].Graphic.Name;
        return names;
    }

    [Fact]
    public void Graphics_come_parents_first_then_children_in_sibling_order_skipping_hidden_ones()
    {
        var panel = ui.ImageBox("Panel", new Vector2(800, 800));
        ui.ImageBox("Title", new Vector2(100, 100), parent: panel.Transform);
        var icon = ui.ImageBox("Icon", new Vector2(100, 100), parent: panel.Transform);
        ui.ImageBox("Badge", new Vector2(50, 50), parent: icon.Transform);
        ui.ImageBox("Hud", new Vector2(100, 100));
        Assert.Equal(new[] { "Panel", "Title", "Icon", "Badge", "Hud" }, Names(ui.Canvas));

        // Badge moves ahead of Title along with its parent, because a subtree stays together in
        // the list.
        icon.Transform.SetAsFirstSibling();
        Assert.Equal(new[] { "Panel", "Icon", "Badge", "Title", "Hud" }, Names(ui.Canvas));

        // The two ways of hiding differ: deactivating Icon's object also removes its child Badge,
        // while disabling Panel's image component removes that one graphic and leaves its child
        // Title.
        icon.Object.SetActive(false);
        panel.Enabled = false;
        Assert.Equal(new[] { "Title", "Hud" }, Names(ui.Canvas));
    }

    [Fact]
    public void Canvas_group_alpha_multiplies_down_the_tree_into_each_colour()
    {
        var outer = ui.Box("Outer", new Vector2(800, 800));
        outer.Object.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = ui.Box("Inner", new Vector2(800, 800), parent: outer.Transform);
        inner.Object.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var image = ui.ImageBox("Image", new Vector2(100, 100), parent: inner.Transform);
        image.Color = new Color(1, 0, 0, 0.8f);
        var item = ui.World.Ui.GetDrawList(ui.Canvas)[0];
        // The image's own alpha is multiplied by both groups, 0.8 * 0.5 * 0.5 = 0.2, and red,
        // green and blue stay as set.
        Assert.Equal(new Color(1, 0, 0, 0.2f), item.Color);
    }

    [Fact]
    public void Masks_clip_what_lies_below_them_and_nested_masks_clip_to_their_overlap()
    {
        var view = ui.ImageBox("View", new Vector2(400, 400));
        view.Object.AddComponent<RectMask>();
        // The offset of 200 units moves the inner box 100 px right and up, to 270..470 x 480..680
        // px. Its overlap with the view is the 100x100 px square expected below.
        var inner = ui.Box("Inner", new Vector2(400, 400), new Vector2(200, 200), view.Transform);
        inner.Object.AddComponent<RectMask>();
        ui.ImageBox("Item", new Vector2(50, 50), parent: inner.Transform);
        var items = ui.World.Ui.GetDrawList(ui.Canvas);
        // The view's own image is not clipped by the mask on the same object, only what lies
        // beneath it.
        Assert.False(items[0].HasClip);
        Assert.True(items[1].HasClip);
        // The view spans 170..370 x 380..580 px; the inner mask starts at its centre and runs beyond it.
        Assert.Equal(new Rect(270, 480, 100, 100), items[1].Clip);
    }

    [Fact]
    public void A_turned_parent_carries_its_children_round_its_pivot()
    {
        var wheel = ui.ImageBox("Wheel", new Vector2(600, 600));
        ui.ImageBox("Prize", new Vector2(100, 50), new Vector2(200, 0), wheel.Transform);
        // A quarter turn counterclockwise swings the prize from 100 px right of the wheel's centre
        // to 100 px above it.
        wheel.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        var prize = ui.World.Ui.GetDrawList(ui.Canvas)[1];
        Assert.Equal(270f, prize.Center.X, 3);
        Assert.Equal(480f + 100f, prize.Center.Y, 3);
        // Size stays that of the unturned picture, 50x25 px, and the turn is carried apart in
        // Rotation. Whoever draws the item has to apply both.
        Assert.Equal(new Vector2(50, 25), prize.Size);
        Assert.Equal(90f, prize.Rotation, 3);
        Assert.Equal(0.5f, prize.PixelScale, 4);
    }

    [Fact]
    public void Canvases_are_listed_by_sort_order_and_a_canvas_inside_another_is_part_of_it()
    {
        var top = new SceneObject(ui.World, "Top").AddComponent<Canvas>();
        top.SortOrder = 5;
        var back = new SceneObject(ui.World, "Back").AddComponent<Canvas>();
        back.SortOrder = -5;
        var nestedObject = ui.Box("Nested", new Vector2(100, 100)).Object;
        nestedObject.AddComponent<Canvas>();
        nestedObject.AddComponent<Image>();

        var system = ui.World.Ui;
        // Four canvases exist, but the nested one is not counted. Its image shows up in the outer
        // canvas's list instead.
        Assert.Equal(3, system.CanvasCount);
        Assert.Equal(new[] { back, ui.Canvas, top }, new[] { system.GetCanvas(0), system.GetCanvas(1), system.GetCanvas(2) });
        Assert.Equal(new[] { "Nested" }, Names(ui.Canvas));

        top.Enabled = false;
        Assert.Equal(2, system.CanvasCount);
        // With top gone, raising back from -5 to 9 moves it behind the scene's canvas in the list,
        // so the order has to follow a change of SortOrder after creation.
        back.SortOrder = 9;
        Assert.Same(back, system.GetCanvas(1));
    }

    [Fact]
    public void An_inactive_canvas_draws_nothing()
    {
        ui.ImageBox("Panel", new Vector2(100, 100));
        ui.Canvas.Object.SetActive(false);
        // Asking for the list of an inactive canvas is allowed and gives an empty one.
        Assert.Empty(Names(ui.Canvas));
        Assert.Equal(0, ui.World.Ui.CanvasCount);
    }
}
