/*
 * Taps a Toggle twice, then sets it from code, checking that its state, checkmark image and
 * listener calls agree.
 */
using System.Numerics;
using Shiftrun.Engine.UI;

namespace Shiftrun.Engine.Tests.UI;

public class ToggleTests
{
    [Fact]
    public void A_click_flips_the_toggle_shows_its_checkmark_and_tells_the_listeners()
    {
        var ui = new UiScene();
        var box = ui.ImageBox("Sound", new Vector2(200, 200));
        var check = ui.ImageBox("Check", new Vector2(100, 100), parent: box.Transform);
        // The checkmark lies over the box's centre, where the taps land, so it is kept from being
        // the pointer's target.
        check.RaycastTarget = false;
        var toggle = box.Object.AddComponent<Toggle>();
        toggle.Checkmark = check;
        var seen = new List<bool>();
        toggle.OnValueChanged.AddListener(seen.Add);
        Assert.False(check.Enabled);

        ui.Tap(new Vector2(270, 480));
        Assert.True(toggle.IsOn);
        Assert.True(check.Enabled);
        ui.Tap(new Vector2(270, 480));
        Assert.False(toggle.IsOn);

        // The checkmark must follow this change too, but the list keeps only the two taps.
        toggle.SetIsOnWithoutNotify(true);
        Assert.True(check.Enabled);
        Assert.Equal(new[] { true, false }, seen);
    }
}
