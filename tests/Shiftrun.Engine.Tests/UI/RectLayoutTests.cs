/*
 * Checks where RectTransform places a rect on screen from its anchors, pivot, size, offsets,
 * scale, rotation and parent. Each test builds a canvas through Scene, adds rects with the UiScene
 * helpers, and compares GetWorldRect with pixel values worked out by hand. Layout inputs are in
 * canvas units and results in window pixels, with y growing upwards from the bottom-left corner.
 * Several tests read a rect, change something it depends on and read again, so the order of those
 * steps is part of what they check.
 */
using System.Numerics;
using Shiftrun.Engine.UI;

namespace Shiftrun.Engine.Tests.UI;

public class RectLayoutTests
{
    // Canvas matched to height: a 540x960 window is a 1080x1920 canvas at scale 0.5,
    // a 1920x1920 window a 1920x1920 canvas at scale 1, so edges move and the centre stays.
    static UiScene Scene(int width, int height)
    {
        var ui = new UiScene(width, height);
        ui.Canvas.WidthHeightBlend = 1f;
        return ui;
    }

    /// <summary>
    /// Each layout appears at two window shapes, because a rect hung on the wrong anchor could
    /// still land correctly at one of them. The expected rects are canvas units times the scale,
    /// 0.5 for the first window and 1 for the second.
    /// </summary>
    public static TheoryData<string, int, int, Rect> Anchors => new()
    {
        { "stretch with margins", 540, 960, new Rect(10, 15, 510, 920) },
        { "stretch with margins", 1920, 1920, new Rect(20, 30, 1860, 1840) },
        { "top-right corner", 540, 960, new Rect(435, 900, 100, 50) },
        { "top-right corner", 1920, 1920, new Rect(1710, 1800, 200, 100) },
        { "centre, pivot lower-left", 540, 960, new Rect(275, 490, 150, 100) },
        { "centre, pivot lower-left", 1920, 1920, new Rect(970, 980, 300, 200) },
        { "bottom-left corner, pivot centre", 540, 960, new Rect(25, 25, 50, 50) },
        { "bottom-left corner, pivot centre", 1920, 1920, new Rect(50, 50, 100, 100) },
        { "top bar", 540, 960, new Rect(0, 885, 540, 75) },
        { "top bar", 1920, 1920, new Rect(0, 1770, 1920, 150) },
    };

    [Theory]
    [MemberData(nameof(Anchors))]
    public void Anchors_and_pivot_place_the_rect_at_each_window_size(string layout, int width, int height, Rect expected)
    {
        var ui = Scene(width, height);
        // Starts as an empty centred box; a layout name without a case would keep that shape and
        // fail the comparison.
        var r = ui.Box("R", Vector2.Zero);
        switch (layout)
        {
            case "stretch with margins":
                r.AnchorMin = Vector2.Zero; r.AnchorMax = Vector2.One;
                // Offsets are measured inwards from the anchored edges: the small window's canvas
                // gives x from 20 to 1080 - 40 = 1040 and y from 30 to 1870, which halves to 10,
                // 15, 510, 920.
                r.OffsetMin = new Vector2(20, 30); r.OffsetMax = new Vector2(-40, -50);
                break;
            case "top-right corner":
                // The pivot is the rect's own top-right corner, so that corner sits at (1070,
                // 1900) and the lower-left at (870, 1800), or (435, 900) in pixels.
                r.Set(Vector2.One, Vector2.One, Vector2.One, new Vector2(200, 100), new Vector2(-10, -20));
                break;
            case "centre, pivot lower-left":
                r.Set(new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(300, 200), new Vector2(10, 20));
                break;
            case "bottom-left corner, pivot centre":
                r.Set(Vector2.Zero, Vector2.Zero, new Vector2(0.5f), new Vector2(100, 100), new Vector2(100, 100));
                break;
            case "top bar":
                // The anchors span the full width, so a size of 0 in x adds nothing to it, while y
                // has a single anchor and takes 150 as the height.
                r.Set(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), new Vector2(0, 150));
                break;
        }
        AssertRect(expected, r.GetWorldRect());
    }

    [Fact]
    public void Offsets_read_back_what_was_set_and_match_anchored_position_and_size()
    {
        var ui = Scene(540, 960);
        // The off-centre pivot matters: converting offsets to position and size depends on it, so
        // a conversion that assumed the middle would not read back the same values.
        var r = ui.Rect("R", new Vector2(0.2f, 0.1f), new Vector2(0.6f, 0.3f), new Vector2(0.25f, 0.75f), Vector2.Zero);
        r.OffsetMin = new Vector2(12, -8);
        r.OffsetMax = new Vector2(-30, 44);
        Assert.Equal(new Vector2(12, -8), r.OffsetMin);
        Assert.Equal(new Vector2(-30, 44), r.OffsetMax);
        // Anchors span 432x384 of the 1080x1920 canvas; the offsets add -42 and +52.
        Assert.Equal(new Vector2(432 - 42, 384 + 52), r.Size);
        var world = r.GetWorldRect();
        // The left edge is 0.2 * 1080 + 12 = 228 units and the bottom 0.1 * 1920 - 8 = 184, which
        // gives 114 and 92 pixels.
        AssertRect(new Rect((216 + 12) * 0.5f, (192 - 8) * 0.5f, 390 * 0.5f, 436 * 0.5f), world);
    }

    [Fact]
    public void A_stretched_child_fills_its_parent_and_a_scaled_parent_scales_children_about_its_pivot()
    {
        var ui = Scene(540, 960);
        var panel = ui.Box("Panel", new Vector2(400, 200), new Vector2(100, 0));
        var fill = ui.Rect("Fill", Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, parent: panel.Transform);
        AssertRect(panel.GetWorldRect(), fill.GetWorldRect());

        panel.Transform.LocalScale = new Vector3(2, 2, 1); // a pop-in at its peak
        var grown = fill.GetWorldRect();
        // The panel's centre is 50 pixels right of the window's, at (320, 480). Doubling about it
        // turns 200x100 pixels into 400x200, so the lower-left corner moves to (120, 380).
        AssertRect(new Rect(270 + 50 - 200, 480 - 100, 400, 200), grown);
    }

    [Fact]
    public void The_cached_rect_follows_changes_of_an_ancestor_the_transform_and_the_screen()
    {
        var ui = Scene(540, 960);
        var panel = ui.Rect("Panel", Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(400, 400));
        var icon = ui.Rect("Icon", Vector2.One, Vector2.One, Vector2.One, new Vector2(100, 100), parent: panel.Transform);
        // This first read gives the icon a rect that each later change must replace. The icon
        // hangs in the panel's top-right corner: 400 - 100 = 300 units, or 150 pixels.
        AssertRect(new Rect(150, 150, 50, 50), icon.GetWorldRect());

        panel.SizeDelta = new Vector2(600, 400);
        AssertRect(new Rect(250, 150, 50, 50), icon.GetWorldRect());

        panel.Transform.LocalPosition = new Vector3(100, 0, 0); // a tween moving the panel
        AssertRect(new Rect(300, 150, 50, 50), icon.GetWorldRect());

        // The icon shrinks towards its top-right pivot, so the corner at (350, 200) stays while
        // the lower-left moves in by 25 pixels.
        icon.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        AssertRect(new Rect(325, 175, 25, 25), icon.GetWorldRect());

        ui.World.Screen.SetSize(1080, 1920);
        AssertRect(new Rect(650, 350, 50, 50), icon.GetWorldRect());

        // Passing false keeps the local values, so the icon is still at half scale: 50 pixels
        // wide, ending at 1080 and 1920.
        icon.Transform.SetParent(ui.Canvas.Transform, false); // now anchored to the canvas's top-right corner
        AssertRect(new Rect(1030, 1870, 50, 50), icon.GetWorldRect());
    }

    [Fact]
    public void A_rotated_rect_turns_about_its_pivot_and_takes_points_in_its_turned_shape()
    {
        var ui = Scene(540, 960);
        var bar = ui.Rect("Bar", new Vector2(0.5f), new Vector2(0.5f), new Vector2(0, 0.5f), new Vector2(400, 40));
        bar.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        var r = bar.GetWorldRect();
        // The pivot is the middle of the left end, at (270, 480). A quarter turn anticlockwise
        // points the 200-pixel length upwards and leaves the 20-pixel thickness across x.
        AssertRect(new Rect(260, 480, 20, 200), r);
        Assert.Equal(90f, bar.ScreenRotation, 3);
        Assert.True(bar.ContainsScreenPoint(new Vector2(270, 600)));
        // This point lies to the right of the pivot, the way the unturned bar points, but the
        // turned bar only reaches x = 280.
        Assert.False(bar.ContainsScreenPoint(new Vector2(400, 490)));
    }

    [Fact]
    public void A_rect_scaled_to_nothing_contains_no_point()
    {
        var ui = Scene(540, 960);
        var r = ui.Box("R", new Vector2(200, 200));
        r.Transform.LocalScale = Vector3.Zero;
        // The point is exactly where the box's pivot sits, the one place a collapsed rect could
        // still claim.
        Assert.False(r.ContainsScreenPoint(new Vector2(270, 480)));
    }

    /// <summary>
    /// Compares to three decimals, since scaling and rotating in floats leaves small rounding
    /// errors.
    /// </summary>
    internal static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
    }
}
