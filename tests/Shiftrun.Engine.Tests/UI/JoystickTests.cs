/*
 * Checks how a Joystick turns a finger's distance from its centre into a direction, and how it
 * behaves when disabled, hidden or looked up by name. The constructor builds one stick in a
 * UiScene and keeps its centre in screen pixels, and xUnit runs it anew for each test. Tests press
 * and move relative to that centre, then read the direction, which is the push divided by the
 * radius of 100 px.
 */
using System.Numerics;
using Shiftrun.Engine.UI;

namespace Shiftrun.Engine.Tests.UI;

public class JoystickTests
{
    // A 400-unit stick (radius 200 units = 100 px) in the lower-left corner.
    readonly UiScene ui = new();
    readonly Joystick stick;
    readonly RectTransform handle;
    readonly Vector2 centre;

    public JoystickTests()
    {
        var bg = ui.Rect("Movement", Vector2.Zero, Vector2.Zero, new Vector2(0.5f), new Vector2(400, 400), new Vector2(300, 300));
        bg.Object.AddComponent<Image>();
        // The handle is anchored to the middle of the background, so an AnchoredPosition of zero
        // means it is at rest.
        handle = ui.Box("Handle", new Vector2(160, 160), parent: bg.Transform);
        // With the handle's image out of raycasts, a press in the middle hits the background
        // image, which sits on the same object as the stick.
        handle.Object.AddComponent<Image>().RaycastTarget = false;
        stick = bg.Object.AddComponent<Joystick>();
        stick.Handle = handle;
        // The centre is 300 units from each edge, which is (150, 150) px.
        centre = bg.GetWorldRect().Center;
    }

    [Fact]
    public void Dragging_inside_the_stick_sets_the_direction_and_moves_the_handle()
    {
        ui.Press(centre);
        Assert.True(stick.IsHeld);
        Assert.Equal(Vector2.Zero, stick.Direction);

        // 50 px of a 100 px radius reads 0.5, and the handle moves 100 units because its position
        // is in canvas units.
        ui.MoveTo(centre + new Vector2(50, 0));
        Assert.Equal(0.5f, stick.Horizontal, 4);
        Assert.Equal(0f, stick.Vertical, 4);
        Assert.Equal(new Vector2(100, 0), handle.AnchoredPosition);

        // The push is about 424 px long and is cut to length 1 with its angle kept, so each axis
        // reads the square root of one half. Clamping the axes separately would give 1 on both and
        // make diagonals faster.
        ui.MoveTo(centre + new Vector2(300, 300)); // far outside: full push
        Assert.Equal(1f, stick.Direction.Length(), 4);
        Assert.Equal(MathF.Sqrt(0.5f), stick.Horizontal, 4);
        Assert.Equal(MathF.Sqrt(0.5f), stick.Vertical, 4);

        ui.Release(centre + new Vector2(300, 300));
        Assert.Equal(Vector2.Zero, stick.Direction);
        Assert.Equal(Vector2.Zero, handle.AnchoredPosition);
        Assert.False(stick.IsHeld);
    }

    [Fact]
    public void Pushes_within_the_dead_zone_read_zero()
    {
        stick.DeadZone = 0.3f;
        // 20 px is a push of 0.2, below the dead zone of 0.3.
        ui.Press(centre + new Vector2(20, 0));
        Assert.Equal(Vector2.Zero, stick.Direction);
        ui.MoveTo(centre + new Vector2(0, -40));
        // Beyond the dead zone the push is reported as it is, 40 / 100 = 0.4, and not stretched to
        // start from zero at the zone's edge.
        Assert.Equal(-0.4f, stick.Vertical, 4);
    }

    [Fact]
    public void A_disabled_stick_is_still_found_by_name_reads_zero_and_ignores_the_finger()
    {
        ui.Press(centre);
        ui.MoveTo(centre + new Vector2(0, 80));
        Assert.Same(stick, ui.World.Ui.FindJoystick("Movement"));

        // Disabling happens while the finger is still down, so the held direction has to be
        // cleared at that moment, and the move that follows must not bring it back.
        ui.World.Ui.FindJoystick("Movement")!.Enabled = false;
        Assert.Equal(Vector2.Zero, stick.Direction);
        ui.MoveTo(centre + new Vector2(0, 90));
        Assert.Equal(Vector2.Zero, stick.Direction);
        // The old touch ends before the stick is enabled again, so what follows starts from a
        // fresh press.
        ui.Release(centre);

        stick.Enabled = true;
        ui.Press(centre);
        ui.MoveTo(centre + new Vector2(-100, 0));
        Assert.Equal(-1f, stick.Horizontal, 4);

        stick.Object.SetActive(false);
        Assert.Equal(Vector2.Zero, stick.Direction);
        // The lookup by name has to find disabled and inactive sticks as well, since a caller may
        // need it to switch one on again.
        Assert.Same(stick, ui.World.Ui.FindJoystick("Movement"));
        Assert.Null(ui.World.Ui.FindJoystick("Nothing"));
    }

    [Fact]
    public void A_stick_built_inactive_is_found_by_name()
    {
        var hidden = ui.Box("Zoo", new Vector2(100, 100));
        hidden.Object.SetActive(false);
        // The stick is added below an inactive parent, so it has not been active at any point
        // before the lookup. A registry filled only on enabling would miss it.
        var other = ui.Box("Steer", new Vector2(100, 100), parent: hidden.Transform).Object.AddComponent<Joystick>();
        Assert.Same(other, ui.World.Ui.FindJoystick("Steer"));
    }
}
