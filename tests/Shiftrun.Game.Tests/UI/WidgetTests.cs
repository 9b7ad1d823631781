/*
 * Checks four small widgets on objects built by hand in an empty world: the image fill, the
 * spinner, and the cooldown bar that faces the camera. Frames steps the world at the host's fixed
 * rate, so expected angles and fill shares can be worked out from the number of frames.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Hosting;
using Shiftrun.Engine.Rendering;
using Shiftrun.Engine.UI;
using Shiftrun.Game.UI;

namespace Shiftrun.Game.Tests.UI;

public class WidgetTests
{
    readonly World world = new(1);

    void Frames(int n) { for (int i = 0; i < n; i++) FrameLoop.RunFrame(world, HeadlessHost.FrameSeconds); }

    /// <summary>
    /// The widget needs its image assigned before SetValue is called.
    /// </summary>
    UIImageFill Fill(float start)
    {
        var o = new SceneObject(world, "Bar");
        var image = o.AddComponent<Image>();
        image.Type = ImageType.Filled;
        image.FillAmount = start;
        var fill = o.AddComponent<UIImageFill>();
        fill.image = image;
        return fill;
    }

    [Theory]
    [InlineData(0.4f, 0.4f)]
    [InlineData(1.7f, 1f)]
    [InlineData(-2f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void An_instant_fill_is_clamped_and_set_at_once(float percent, float shown)
    {
        // Starting at 0.5 means each case has to move the bar. NaN fails every comparison, so it
        // is a case of its own and must come out as 0.
        var fill = Fill(0.5f);
        fill.SetValue(percent, 0f);
        Assert.Equal(shown, fill.image!.FillAmount);
        Assert.Null(fill.tween);
    }

    [Fact]
    public void A_timed_fill_eases_to_its_share_and_a_new_value_replaces_the_running_one()
    {
        var fill = Fill(0f);
        fill.SetValue(1f, 1f);
        Frames(15);
        float quarter = fill.image!.FillAmount;
        // A quarter of the way in, in-out cubic gives 4 × 0.25³ = 0.0625; a linear fill would be
        // at 0.25 and fail.
        Assert.InRange(quarter, 0.01f, 0.2f); // in-out cubic starts slowly

        fill.SetValue(0.2f, 0.5f);
        // One second outlasts the new 0.5 s fill and the 0.75 s the old one had left, so an old
        // fill still running would have pulled the bar to 1.
        Frames(60);
        Assert.Equal(0.2f, fill.image.FillAmount, 3);
    }

    [Fact]
    public void The_spinner_turns_at_its_rate_on_game_time_and_an_unscaled_one_keeps_turning_when_paused()
    {
        var o = new SceneObject(world, "Spin");
        var spinner = o.AddComponent<Spinner>();
        var real = new SceneObject(world, "Real").AddComponent<Spinner>();
        real.rotationSpeed = new Vector3(0, 0, -300f);
        real.useUnscaledTime = true;
        Frames(30);
        Assert.Equal(60f, o.Transform.LocalEulerAngles.Y, 0);
        // Half a second at -300 degrees a second is -150, which reads as 210. Another half second
        // makes -300, which reads as 60.
        Assert.Equal(210f, real.lastEulerAngles.Z, 0);

        world.Time.Scale = 0f;
        Frames(30);
        // The spinner on game time must not have moved from its 60 degrees during the pause.
        Assert.Equal(60f, spinner.lastEulerAngles.Y, 0);
        Assert.Equal(60f, real.lastEulerAngles.Z, 0);
    }

    [Fact]
    public void The_cooldown_bar_takes_its_share_as_width_and_faces_the_camera()
    {
        var holder = new SceneObject(world, "Cooldown");
        var bar = new SceneObject(world, "Bar", holder.Transform).AddComponent<MeshRenderer>();
        var cooldown = holder.AddComponent<CooldownSprite>();
        cooldown.cooldownBar = bar;
        var camera = new SceneObject(world, "Camera").Transform;
        camera.Position = new Vector3(0, 5, -10);
        cooldown.mainCamera = camera;

        cooldown.SetValue(0.3f);
        Assert.Equal(new Vector3(0.3f, 1f, 1f), bar.Transform.LocalScale);
        // Shares above 1 are cut to full width.
        cooldown.SetValue(4f);
        Assert.Equal(1f, bar.Transform.LocalScale.X);

        Frames(2);
        var toCamera = Vector3.Normalize(camera.Position - holder.Transform.Position);
        // Both vectors have length 1, so a dot product above 0.999 means they are less than 3
        // degrees apart.
        Assert.True(Vector3.Dot(holder.Transform.Forward, toCamera) > 0.999f);
    }
}
