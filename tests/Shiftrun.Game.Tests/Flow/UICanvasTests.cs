/*
 * Checks the show and hide rules that UICanvas gives its screens, using UiPrestart as the concrete
 * screen. xUnit builds a new instance of the class for each test, so the world, the canvas and the
 * list of reported screens start fresh. Show with true or false changes the state, and callbacks
 * set beforehand run on a real change only.
 */
using Shiftrun.Engine;
using Shiftrun.Game.UI;

namespace Shiftrun.Game.Tests.Flow;

public class UICanvasTests
{
    readonly World world = new(1);
    readonly SceneObject canvas;
    readonly List<string> shown = new();

    public UICanvasTests()
    {
        canvas = new SceneObject(world, "Canvas");
        // Other events of the world are dropped, so the list counts screen reports alone.
        world.Events.Emitted += (name, line) => { if (name == "screen_shown") shown.Add(line); };
    }

    UICanvas HiddenScreen(string name = "Screen") =>
        new SceneObject(world, name, canvas.Transform, active: false).AddComponent<UiPrestart>();

    [Fact]
    public void Show_activates_brings_to_front_and_reports_once_and_a_repeated_show_only_brings_to_front()
    {
        var screen = HiddenScreen();
        // This sibling is added after the screen, so the screen starts behind it and Show has to
        // move it to the front.
        var other = new SceneObject(world, "Other", canvas.Transform);

        screen.Show(true, true);
        Assert.True(screen.IsShow);
        Assert.True(screen.Object.ActiveSelf);
        Assert.Equal(canvas.Transform.ChildCount - 1, screen.Transform.SiblingIndex);

        // The screen is pushed back while still shown, so the next Show has an order to repair but
        // no state to change.
        other.Transform.SetAsLastSibling();
        screen.Show(true, true);
        Assert.Equal(canvas.Transform.ChildCount - 1, screen.Transform.SiblingIndex);
        Assert.Single(shown);
        Assert.Contains("\"screen\":\"UiPrestart\"", shown[0]);
    }

    [Fact]
    public void Two_open_callbacks_pushed_run_one_per_show_latest_first_and_a_repeated_show_consumes_none()
    {
        var screen = HiddenScreen();
        var ran = new List<string>();
        screen.SetActionOpen(() => ran.Add("first"));
        screen.SetActionOpen(() => ran.Add("second"));
        // A null must not be pushed: it would be on top and the first show would use it up in
        // place of "second".
        screen.SetActionOpen(null);

        screen.Show(true, true);
        screen.Show(true, true);
        Assert.Equal(["second"], ran);

        // Only a hide makes the next show count as a new one, which then takes the remaining
        // callback.
        screen.Show(false, true);
        screen.Show(true, true);
        Assert.Equal(["second", "first"], ran);
    }

    [Fact]
    public void OnBackPressed_hides_like_Show_false_running_the_close_callback()
    {
        var screen = HiddenScreen();
        int closed = 0;
        screen.SetActionClose(() => closed++);
        screen.Show(true, true);

        screen.OnBackPressed();
        // The screen is already hidden, so this press must not run the close callback again.
        screen.OnBackPressed();

        Assert.False(screen.IsShow);
        Assert.False(screen.Object.ActiveSelf);
        Assert.Equal(1, closed);
    }

    /// <summary>
    /// Disabling wins when both flags are set, and with neither flag the object is still
    /// deactivated. Only the last case destroys it.
    /// </summary>
    [Theory]
    [InlineData(true, false, false)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    [InlineData(false, true, true)]
    public void Hiding_deactivates_unless_only_destroy_is_asked(bool disableWhenClosed, bool destroyWhenClosed, bool destroyed)
    {
        var screen = HiddenScreen();
        screen.isDisableWhenClosed = disableWhenClosed;
        screen.isDestroyWhenClosed = destroyWhenClosed;
        screen.Show(true, true);

        screen.Show(false, true);
        new Shiftrun.Engine.Hosting.HeadlessHost(world).Step();

        Assert.False(screen.IsShow);
        Assert.Equal(destroyed, screen.Object.IsDestroyed);
        if (!destroyed) Assert.False(screen.Object.ActiveSelf);
    }
}
