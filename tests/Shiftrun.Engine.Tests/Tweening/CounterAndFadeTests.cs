/*
 * Tests the tween helpers for counting numbers and for fading or filling, with linear easing as
 * the default. Results are gathered through the setter callbacks, into lists for counters and
 * local variables for the rest. Some tests run whole frames through FrameLoop, others call Update
 * directly where a value at an exact time is wanted.
 */
using Shiftrun.Engine.Hosting;
using Shiftrun.Engine.Tweening;

namespace Shiftrun.Engine.Tests.Tweening;

public class CounterAndFadeTests
{
    readonly World world = new();

    public CounterAndFadeTests() => world.Tweens.DefaultEase = Ease.Linear;

    [Fact]
    public void Int_counter_reports_each_new_number_once_and_ends_on_the_total()
    {
        var shown = new List<int>();
        world.Tweens.Counter(0, 10, 1f, shown.Add);
        // The 90 frames last 1.5 s, so the counter runs past its end. About six frames fall on
        // each number, so repeats have to be held back, while the starting 0 is still reported.
        for (int i = 0; i < 90; i++) FrameLoop.RunFrame(world, 1f / 60f);
        Assert.Equal(Enumerable.Range(0, 11), shown);
    }

    [Fact]
    public void A_kept_counter_counts_on_from_the_number_shown()
    {
        var shown = new List<int>();
        var counter = world.Tweens.Counter(0, 100, 1f, shown.Add).KeepAlive();
        world.Tweens.Update(0.5f, 0.5f);
        Assert.Equal(50, shown[^1]);

        // The new run starts at the 50 last shown, not at 0, so halfway to 20 it shows 35.
        counter.ChangeEnd(20, fromCurrent: true);
        counter.Restart();
        world.Tweens.Update(0.5f, 0.5f);
        Assert.Equal(35, shown[^1]);
        world.Tweens.Update(0.5f, 0.5f);
        Assert.Equal(20, shown[^1]);
        Assert.True(counter.IsActive);
    }

    [Fact]
    public void Float_counter_calls_every_frame_with_the_value()
    {
        var seen = new List<float>();
        world.Tweens.Counter(1f, 2f, 1f, seen.Add);
        // Quarter steps are exact in binary, which allows exact comparison. The start value 1 is
        // not reported, only the value after each update.
        for (int i = 0; i < 4; i++) world.Tweens.Update(0.25f, 0.25f);
        Assert.Equal(new[] { 1.25f, 1.5f, 1.75f, 2f }, seen);
    }

    [Fact]
    public void Fade_and_fill_stay_within_0_and_1()
    {
        float alpha = 1f, fill = 0.5f;
        var owner = new SceneObject("owner");
        // Both the ends, -3 and 2, and the overshooting eases push out of range on purpose.
        var fade = world.Tweens.Fade(owner, () => alpha, v => alpha = v, -3f, 1f).WithEase(Ease.OutBack);
        world.Tweens.Fill(owner, () => fill, v => fill = v, 2f, 1f).WithEase(Ease.OutElastic);
        Assert.Same(owner, fade.Target);
        float lowest = 1f, highest = 0f;
        for (int i = 0; i < 70; i++)
        {
            FrameLoop.RunFrame(world, 1f / 60f);
            // Extremes are tracked on each frame, since an overshoot halfway would not show in the
            // final values.
            lowest = MathF.Min(lowest, alpha);
            highest = MathF.Max(highest, fill);
        }
        Assert.Equal(0f, alpha);
        Assert.Equal(1f, fill);
        Assert.True(lowest >= 0f && highest <= 1f);
    }

    [Fact]
    public void Colour_fade_moves_only_alpha_so_a_colour_tween_can_run_beside_it()
    {
        var colour = new Color(1, 0, 0, 1);
        world.Tweens.Fade(null, () => colour, c => colour = c, 0f, 1f);
        // The setter keeps the alpha already there. Without that, this tween would write its own
        // alpha of 1 over the fade, and the two would fight on each update.
        world.Tweens.To(() => colour, c => colour = c with { A = colour.A }, new Color(0, 0, 1, 1), 1f);
        world.Tweens.Update(0.5f, 0.5f);
        Assert.Equal(0.5f, colour.A, 4);
        Assert.Equal(0.5f, colour.R, 4);
        Assert.Equal(0.5f, colour.B, 4);
        world.Tweens.Update(0.5f, 0.5f);
        Assert.Equal(new Color(0, 0, 1, 0), colour);
    }

    [Fact]
    public void Colour_tween_blends_every_channel()
    {
        var colour = Color.White;
        world.Tweens.To(() => colour, c => colour = c, Color.Clear, 1f);
        world.Tweens.Update(0.25f, 0.25f);
        // All four channels start at 1 and go to 0, so a quarter of the way leaves 0.75 in each,
        // alpha included.
        Assert.Equal(new Color(0.75f, 0.75f, 0.75f, 0.75f), colour);
    }
}
