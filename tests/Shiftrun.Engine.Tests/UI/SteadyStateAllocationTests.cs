/*
 * Measures the memory allocated by whole UI frames while a pointer drags a paging view of twelve
 * labelled buttons. A local Frame function feeds input, runs the world and reads the draw list; it
 * first runs as a warm-up, then under the measurement, and the result must be zero.
 */
using System.Numerics;
using Shiftrun.Engine.UI;

namespace Shiftrun.Engine.Tests.UI;

public class SteadyStateAllocationTests
{
    [Fact]
    public void Frames_with_a_held_drag_over_a_scroll_view_and_the_draw_lists_allocate_nothing()
    {
        var ui = new UiScene();
        var view = ui.ImageBox("View", new Vector2(1080, 600));
        view.Object.AddComponent<RectMask>();
        var content = ui.Rect("Content", new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(3240, 600), parent: view.Transform);
        var scroll = view.Object.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Paging = true;
        for (int i = 0; i < 12; i++)
        {
            var (button, _) = ui.ButtonBox("Card" + i, new Vector2(200, 200), new Vector2(150 + i * 250, 0), content.Transform);
            // Anchored to the content's left edge, the cards spread from 150 to 2900 across its
            // 3240 units.
            button.Object.GetComponent<RectTransform>()!.AnchorMin = new Vector2(0, 0.5f);
            button.Object.GetComponent<RectTransform>()!.AnchorMax = new Vector2(0, 0.5f);
            var label = ui.Box("Label", new Vector2(200, 60), parent: button.Transform).Object.AddComponent<Text>();
            label.Value = "Card " + i;
        }
        var input = ui.World.Input;
        var system = ui.World.Ui;

        void Frame(float x)
        {
            input.FeedPointer(new Vector2(x, 480), true);
            // The key flips with the parity of x, so successive frames carry key changes as well
            // as pointer moves.
            input.FeedKey(Engine.Input.Key.Space, x % 2 == 0);
            Hosting.FrameLoop.RunFrame(ui.World, 1f / 60f);
            var items = system.GetDrawList(ui.Canvas);
            // Reading LineCount brings the text's line breaking into the measured work.
            for (int i = 0; i < items.Length; i++)
                if (items[i].Graphic is Text t) _ = t.LineCount;
        }

        for (int i = 0; i < 30; i++) Frame(500 - i); // warm up: lists grow, the drag begins
        // The warm-up ended at 471, so the drag goes on by one pixel with no jump or lift.
        int x = 470;
        long allocated = Allocations.Fewest(() => { for (int i = 0; i < 40; i++) Frame(x--); });
        Assert.True(scroll.IsDragging);
        Assert.Equal(0, allocated);
    }
}
