/*
 * Tests the tap button of the boss fight, mostly through pointer input, so that its enabled and
 * visible states take part. WithRunner links the fake runner and shows the button, Click presses
 * and lifts on its face, and the runner's Taps tells how many clicks got through.
 */
using System.Numerics;
using Shiftrun.Engine.UI;
using Shiftrun.Game.Bosses;

namespace Shiftrun.Game.Tests.Bosses;

public class TapButtonTests
{
    /// <summary>Presses and lifts the mouse on the middle of the tap button's face.</summary>
    static void Click(BossFight fight)
    {
        var face = fight.Hud.TapButton.btnTap.TargetGraphic!.Rect;
        var r = face.GetWorldRect();
        var middle = new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f);
        // Press and release get a frame each, as both within one frame might not be seen as a
        // click.
        fight.World.Input.FeedPointer(middle, true);
        fight.Frames(1);
        fight.World.Input.FeedPointer(middle, false);
        fight.Frames(1);
    }

    /// <summary>
    /// The runner is linked before the button is shown, and one frame passes before a test may
    /// click.
    /// </summary>
    static BossFight WithRunner()
    {
        var fight = new BossFight();
        fight.Hud.TapButton.Runner = fight.Runner;
        fight.Hud.TapBtn(true);
        fight.Frames(1);
        return fight;
    }

    [Fact]
    public void A_click_on_the_button_taps_the_runner()
    {
        var fight = WithRunner();

        Click(fight);
        Click(fight);

        Assert.Equal(2, fight.Runner.Taps);
    }

    [Fact]
    public void A_disabled_button_stays_visible_and_ignores_clicks_until_enabled_again()
    {
        var fight = WithRunner();
        var tap = fight.Hud.TapButton;

        tap.EnableTap(false);
        Click(fight);

        // Disabling must not hide the button, which is what sets it apart from TapBtn(false).
        Assert.True(tap.btnTap.Object.ActiveInHierarchy);
        Assert.Equal(0, fight.Runner.Taps);

        tap.EnableTap(true);
        Click(fight);

        Assert.Equal(1, fight.Runner.Taps);
    }

    [Fact]
    public void A_hidden_button_takes_no_clicks()
    {
        var fight = WithRunner();

        fight.Hud.TapBtn(false);
        Click(fight);

        Assert.False(fight.Hud.TapButton.btnTap.Object.ActiveSelf);
        Assert.Equal(0, fight.Runner.Taps);
    }

    [Fact]
    public void Fast_taps_bounce_the_button_and_leave_it_at_its_own_size()
    {
        var fight = WithRunner();
        var button = fight.Hud.TapButton.btnTap.Transform;
        var rest = button.LocalScale;

        for (int i = 0; i < 6; i++)
        {
            // Calls Tap directly, so the count of six does not depend on pointer handling.
            fight.Hud.TapButton.Tap();
            fight.Frames(2); // the next tap lands while the bounce still runs
        }

        Assert.Equal(6, fight.Runner.Taps);
        // A bounce is still under way here, so the exact return to rest size afterwards means that
        // overlapping bounces did not add up.
        Assert.NotEqual(rest, button.LocalScale);
        fight.Seconds(0.3f);
        Assert.Equal(rest, button.LocalScale);
    }
}
