/*
 * Checks the easing curves as pure functions from time to progress. General rules, such as meeting
 * both ends, symmetry and the in and out mirror, run over many curves at once, and a few fixed
 * values pin the actual shapes. The final test covers the curves that leave the range from 0 to 1
 * on purpose.
 */
using Shiftrun.Engine.Tweening;

namespace Shiftrun.Engine.Tests.Tweening;

public class EasingTests
{
    /// <summary>
    /// Reads the enum itself, so an ease added later is tested without touching this list.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_runs_from_0_to_1_without_a_jump_at_either_end(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // The formulas themselves must meet the ends, not only the clamp around them.
        Assert.InRange(Easing.Evaluate(ease, 1e-5f), -0.01f, 0.01f);
        // Only 1% of slack is left this close to the end, so a curve whose formula stops short
        // would jump there and fail.
        Assert.InRange(Easing.Evaluate(ease, 1f - 1e-5f), 0.99f, 1.01f);
    }

    [Theory]
    [InlineData(Ease.InOutSine)] [InlineData(Ease.InOutQuad)] [InlineData(Ease.InOutCubic)] [InlineData(Ease.InOutQuart)]
    [InlineData(Ease.InOutQuint)] [InlineData(Ease.InOutExpo)] [InlineData(Ease.InOutCirc)] [InlineData(Ease.InOutBack)]
    [InlineData(Ease.InOutElastic)] [InlineData(Ease.InOutBounce)]
    public void In_out_eases_pass_the_middle_and_are_point_symmetric(Ease ease)
    {
        Assert.Equal(0.5f, Easing.Evaluate(ease, 0.5f), 4);
        // Turning the curve half a turn around its middle must give the same curve. InOutCubic is
        // 0.0625 at 0.25, so it has to be 0.9375 at 0.75.
        foreach (float t in new[] { 0.1f, 0.3f, 0.45f })
            Assert.Equal(1f - Easing.Evaluate(ease, 1f - t), Easing.Evaluate(ease, t), 4);
    }

    [Theory]
    [InlineData(Ease.InSine, Ease.OutSine)] [InlineData(Ease.InQuad, Ease.OutQuad)] [InlineData(Ease.InCubic, Ease.OutCubic)]
    [InlineData(Ease.InQuart, Ease.OutQuart)] [InlineData(Ease.InQuint, Ease.OutQuint)] [InlineData(Ease.InExpo, Ease.OutExpo)]
    [InlineData(Ease.InCirc, Ease.OutCirc)] [InlineData(Ease.InBack, Ease.OutBack)] [InlineData(Ease.InElastic, Ease.OutElastic)]
    [InlineData(Ease.InBounce, Ease.OutBounce)]
    public void Out_is_in_played_backwards(Ease @in, Ease @out)
    {
        // Example: InCubic at 0.5 is 0.125, so OutCubic at 0.5 has to be 0.875, the value also
        // pinned below.
        foreach (float t in new[] { 0.1f, 0.25f, 0.5f, 0.8f })
            Assert.Equal(1f - Easing.Evaluate(@in, 1f - t), Easing.Evaluate(@out, t), 4);
    }

    [Fact]
    public void Known_values_of_some_curves()
    {
        // The powers can be checked by hand: 0.5 squared, 1 minus 0.5 cubed, and 4 times 0.25
        // cubed. The symmetry tests alone would not notice two curves being swapped for each
        // other.
        Assert.Equal(0.25f, Easing.Evaluate(Ease.InQuad, 0.5f), 5);
        Assert.Equal(0.875f, Easing.Evaluate(Ease.OutCubic, 0.5f), 5);
        Assert.Equal(0.0625f, Easing.Evaluate(Ease.InOutCubic, 0.25f), 5);
        Assert.Equal(0.765625f, Easing.Evaluate(Ease.OutBounce, 0.5f), 5);
        Assert.Equal(MathF.Sin(MathF.PI / 4f), Easing.Evaluate(Ease.OutSine, 0.5f), 5);
    }

    [Fact]
    public void Back_overshoots_by_its_strength_and_elastic_rings_past_the_end()
    {
        float dip = Easing.Evaluate(Ease.InBack, 0.3f);
        Assert.True(dip < 0f, $"in-back dips below 0 first, got {dip}");
        // The third argument is the strength of the overshoot. Leaving it out must equal passing
        // DefaultOvershoot, as the last comparison shows.
        float stronger = Easing.Evaluate(Ease.InBack, 0.3f, 3f);
        Assert.True(stronger < dip, "a larger overshoot pulls back further");
        Assert.Equal(dip, Easing.Evaluate(Ease.InBack, 0.3f, Easing.DefaultOvershoot), 6);

        float max = 0f;
        // Samples the curve in steps of 0.01 and keeps the highest point, as the place of the peak
        // does not matter here.
        for (float t = 0f; t <= 1f; t += 0.01f) max = MathF.Max(max, Easing.Evaluate(Ease.OutElastic, t));
        Assert.True(max > 1.05f, $"out-elastic should pass the end, max {max}");
    }
}
