/*
 * Drives a vertical ScrollRect through a drag, a coast and a hard push, checking that the offset
 * follows the pointer, comes to rest and stays within the list's length.
 */
using System.Numerics;
using Shiftrun.Engine.UI;

namespace Shiftrun.Engine.Tests.UI;

public class ScrollViewTests
{
    [Fact]
    public void A_vertical_list_follows_the_finger_coasts_after_a_flick_and_stops_at_its_end()
    {
        var ui = new UiScene();
        var view = ui.Box("View", new Vector2(600, 800));
        view.Object.AddComponent<Image>();
        var list = ui.Rect("List", new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(600, 2000), parent: view.Transform);
        var scroll = view.Object.AddComponent<ScrollRect>();
        scroll.Content = list;
        scroll.Horizontal = false;
        scroll.Vertical = true;

        var at = new Vector2(270, 400);
        ui.Press(at);
        ui.DragSteps(at, at + new Vector2(30, 50), 5); // sideways movement is ignored
        // At scale 0.5 the 50 px upward become 100 units; the 30 px sideways add nothing because
        // Horizontal is off.
        Assert.Equal(new Vector2(0, 100), scroll.ScrollOffset);
        ui.Release(at + new Vector2(30, 50));

        float afterRelease = scroll.ScrollOffset.Y;
        ui.Frame(5);
        Assert.True(scroll.ScrollOffset.Y > afterRelease);

        ui.Frame(600);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        float rest = scroll.ScrollOffset.Y;
        // The coast may only add to the offset, up to 2000 - 800 = 1200 units.
        Assert.InRange(rest, afterRelease, 1200f);
        // Further frames must leave the offset exactly equal, so no slow drift remains after the
        // velocity reaches zero.
        ui.Frame(10);
        Assert.Equal(rest, scroll.ScrollOffset.Y);

        // A long fast push ends at the bottom of the list, not beyond.
        ui.Press(at);
        ui.DragSteps(at, at + new Vector2(0, 300), 3);
        ui.Release(at + new Vector2(0, 300));
        ui.Frame(600);
        Assert.Equal(1200f, scroll.ScrollOffset.Y, 2);
    }
}
