/*
 * Checks how a paging ScrollRect picks, reports and keeps its page. xUnit builds a new instance
 * per test, so the constructor gives each one its own scene, scroll view and empty list of
 * reported pages. The tests move the view by pointer drags, by GoToPage or by placing the content
 * directly, then let frames run until it settles. Pointer positions are window pixels and offsets
 * are reference units, two to a pixel at the starting window size.
 */
using System.Numerics;
using Shiftrun.Engine.UI;

namespace Shiftrun.Engine.Tests.UI;

public class ScrollPagingTests
{
    // A full-width viewport (1080 reference units = 540 px) over content three pages wide.
    readonly UiScene ui = new();
    readonly ScrollRect scroll;
    readonly List<int> changes = new();
    /// <summary>
    /// In window pixels: 480 is half of the 960 px height, where the centred view lies.
    /// </summary>
    static readonly Vector2 Start = new(400, 480);

    public ScrollPagingTests()
    {
        var view = ui.Box("View", new Vector2(1080, 600));
        view.Object.AddComponent<Image>();
        view.Object.AddComponent<RectMask>();
        // Anchors and pivot sit on the left edge, so an anchored position of zero shows the first
        // page.
        var content = ui.Rect("Content", new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(3 * 1080, 600), parent: view.Transform);
        scroll = view.Object.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Paging = true;
        scroll.PageChanged.AddListener(changes.Add);
    }

    /// <summary>Drags left by a share of a page, slowly, and rests before lifting so no flick is seen.</summary>
    void SlowDrag(float pages)
    {
        // A share of 0.6 gives 324 px, or 648 of the page's 1080 units, which is past halfway.
        var end = Start - new Vector2(pages * 540, 0);
        ui.Press(Start);
        ui.DragSteps(Start, end, 30);
        ui.Frame(30);
        ui.Release(end);
    }

    [Fact]
    public void The_view_counts_its_pages_and_starts_on_the_first()
    {
        Assert.Equal(3, scroll.PageCount);
        Assert.Equal(0, scroll.CurrentPage);
        // The content's 3240 units less the 1080 in view leave 2160 to scroll.
        Assert.Equal(new Vector2(2160, 0), scroll.MaxScrollOffset);
    }

    [Theory]
    [InlineData(0.6f, 1)]
    [InlineData(0.4f, 0)]
    [InlineData(1.55f, 2)]
    [InlineData(5f, 2)]
    public void A_slow_drag_snaps_to_the_nearest_page(float pagesDragged, int expectedPage)
    {
        SlowDrag(pagesDragged);
        ui.Frame(120);
        Assert.Equal(expectedPage, scroll.CurrentPage);
        Assert.Equal(expectedPage * 1080f, scroll.ScrollOffset.X, 2);
        Assert.False(scroll.IsSnapping);
        // A drag that falls back to page 0 must report nothing, and one from 0 to 2 reports 2
        // without passing through 1.
        Assert.Equal(expectedPage == 0 ? Array.Empty<int>() : new[] { expectedPage }, changes);
    }

    [Fact]
    public void A_quick_flick_turns_one_page_even_when_short()
    {
        ui.Press(Start);
        // 120 of 540 px is about 0.22 of a page, so rounding to the nearest page would stay on 0;
        // only the speed at release turns it.
        ui.DragSteps(Start, Start - new Vector2(120, 0), 3); // 80 px a frame, a fifth of a page in all
        ui.Release(Start - new Vector2(120, 0));
        ui.Frame(120);
        Assert.Equal(1, scroll.CurrentPage);

        ui.Press(Start);
        ui.DragSteps(Start, Start + new Vector2(120, 0), 3);
        ui.Release(Start + new Vector2(120, 0));
        ui.Frame(120);
        Assert.Equal(0, scroll.CurrentPage);
        Assert.Equal(new[] { 1, 0 }, changes);
    }

    [Fact]
    public void Dragging_past_the_first_page_is_held_at_the_edge()
    {
        ui.Press(Start);
        ui.DragSteps(Start, Start + new Vector2(200, 0), 5);
        Assert.Equal(0f, scroll.ScrollOffset.X, 3);
    }

    [Fact]
    public void Go_to_page_moves_there_over_frames_clamps_and_tells_once()
    {
        scroll.GoToPage(2);
        Assert.True(scroll.IsSnapping);
        // The current page is the target at once, while the offset still has to travel there.
        Assert.Equal(2, scroll.CurrentPage);
        ui.Frame();
        float partWay = scroll.ScrollOffset.X;
        Assert.InRange(partWay, 1f, 2159f);
        ui.Frame(120);
        Assert.Equal(2160f, scroll.ScrollOffset.X, 2);

        // 10 clamps to page 2, already current, so no event follows; -3 clamps to 0 and jumps
        // without a frame.
        scroll.GoToPage(10);
        scroll.GoToPage(-3, animate: false);
        Assert.Equal(0f, scroll.ScrollOffset.X, 2);
        Assert.Equal(new[] { 2, 0 }, changes);
    }

    [Fact]
    public void Content_moved_back_to_the_start_by_code_brings_the_page_back_to_the_first()
    {
        scroll.GoToPage(2, animate: false);
        scroll.Content!.AnchoredPosition = Vector2.Zero;
        ui.Frame();
        Assert.Equal(0, scroll.CurrentPage);
        Assert.Equal(new[] { 2, 0 }, changes);
    }

    [Fact]
    public void The_page_stays_put_when_the_window_is_resized()
    {
        scroll.GoToPage(1, animate: false);
        // The scale goes from 0.5 to 1, so a page is now 1080 px wide but still 1080 units.
        ui.World.Screen.SetSize(1080, 1920);
        ui.Frame();
        Assert.Equal(1, scroll.CurrentPage);
        Assert.Equal(1080f, scroll.ScrollOffset.X, 2);
    }
}
