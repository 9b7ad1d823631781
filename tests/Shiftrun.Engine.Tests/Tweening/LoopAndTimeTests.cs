/*
 * Tests how tweens spend time: several loops within one step, delays, time scale, and the elapsed
 * and progress figures. Most tests move box.F linearly to 10, so a result can be worked out from
 * the seconds given. Step passes the same time for both arguments of Update, while the tests that
 * run FrameLoop let the world's own clock and scale decide.
 */
using Shiftrun.Engine.Hosting;
using Shiftrun.Engine.Tweening;

namespace Shiftrun.Engine.Tests.Tweening;

public class LoopAndTimeTests
{
    readonly World world = new();
    readonly Box box = new();

    public LoopAndTimeTests() => world.Tweens.DefaultEase = Ease.Linear;

    ValueTween<float> ZeroToTen(float duration = 1f) => world.Tweens.To(() => box.F, v => box.F = v, 10f, duration);

    void Step(float dt) => world.Tweens.Update(dt, dt);

    [Theory]
    // one step of `advance` seconds on a 1 s tween from 0 to 10
    [InlineData(LoopType.Restart, 3, 1.25f, 2.5f)]
    [InlineData(LoopType.Restart, 3, 2.75f, 7.5f)]
    [InlineData(LoopType.Yoyo, 3, 1.25f, 7.5f)]   // second leg runs back
    [InlineData(LoopType.Yoyo, 3, 2.25f, 2.5f)]   // third leg forwards again
    [InlineData(LoopType.Yoyo, -1, 2.5f, 5f)]
    [InlineData(LoopType.Yoyo, -1, 3.75f, 2.5f)]
    [InlineData(LoopType.Incremental, 3, 1.25f, 12.5f)]
    [InlineData(LoopType.Incremental, 3, 2.5f, 25f)]
    public void Loops_consume_a_long_step_to_the_right_spot(LoopType type, int loops, float advance, float expected)
    {
        // Whole loops are taken off the step first and the rest is played in the loop it lands in.
        // For Incremental, 2.5 s is two loops worth 20 plus half a loop, so 25. For Yoyo, 3.75 s
        // is three quarters into a leg running back, so 2.5.
        ZeroToTen().WithLoops(loops, type);
        Step(advance);
        Assert.Equal(expected, box.F, 4);
    }

    [Theory]
    [InlineData(LoopType.Restart, 2, 10f)]
    [InlineData(LoopType.Yoyo, 2, 0f)]   // an even number of yoyo legs ends back at the start
    [InlineData(LoopType.Yoyo, 3, 10f)]
    [InlineData(LoopType.Incremental, 3, 30f)]
    public void The_last_loop_ends_exactly_and_completes_once(LoopType type, int loops, float end)
    {
        int completions = 0;
        ZeroToTen().WithLoops(loops, type).WhenCompleted(() => completions++);
        // The 400 frames last over 6 s, while the longest case needs 3 s, so extra completions
        // would be counted. The end is compared exactly, as rounding over many frames must not
        // remain in it.
        for (int i = 0; i < 400; i++) FrameLoop.RunFrame(world, 1f / 60f);
        Assert.Equal(end, box.F);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_forever_loop_never_completes_and_keeps_its_start()
    {
        int completions = 0;
        var t = ZeroToTen(0.5f).WithLoops(-1).WhenCompleted(() => completions++);
        // Twenty quarter seconds are 5 s, or ten loops of 0.5 s. Right on a loop boundary the
        // value is the start of the next loop, 0, and not the end of the last one.
        for (int i = 0; i < 20; i++) Step(0.25f); // ten whole loops
        Assert.Equal(0f, box.F, 4);
        Step(0.125f);
        Assert.Equal(2.5f, box.F, 4);
        Assert.True(t.IsPlaying);
        Assert.Equal(0, completions);
        Assert.True(float.IsPositiveInfinity(t.TotalDuration));
        // The total time is infinite, so progress here is the share of the current loop: 0.125 of
        // 0.5 s.
        Assert.Equal(0.25f, t.Progress, 4);

        t.Complete(); // ends the loop it is in
        Assert.Equal(10f, box.F);
        Assert.Equal(1, completions);
        Assert.False(t.IsActive);
    }

    [Fact]
    public void Incremental_rotation_adds_the_same_turn_each_loop()
    {
        box.Q = MathX.Euler(0, 10, 0);
        world.Tweens.To(() => box.Q, v => box.Q = v, MathX.Euler(0, 100, 0), 1f).WithLoops(3, LoopType.Incremental);
        // One loop turns by 90 degrees. After one and a half loops that is 10 + 90 + 45 = 145, and
        // after all three 10 + 270 = 280, where the excess time of the second step changes
        // nothing.
        Step(1.5f);
        Assert.Equal(145f, MathX.ToEuler(box.Q).Y, 2);
        Step(2f);
        Assert.Equal(280f, MathX.ToEuler(box.Q).Y, 2);
    }

    [Fact]
    public void Delay_holds_the_start_and_its_leftover_time_is_played()
    {
        box.F = 4f;
        var t = ZeroToTen().WithDelay(0.5f).WhenStarted(box.Note("start"));
        Step(0.25f);
        box.F = 0f; // changes during the delay are picked up as the start
        // The first 0.25 s of this step uses up the delay and the other 0.25 s is played, which
        // gives 2.5 from a start of 0.
        Step(0.5f);
        Assert.Equal(new[] { "start" }, box.Log);
        Assert.Equal(0f, t.StartValue);
        Assert.Equal(2.5f, box.F, 4);
        Assert.Equal(0.25f, t.Elapsed, 4);
    }

    [Fact]
    public void At_time_scale_zero_scaled_tweens_freeze_and_unscaled_ones_run()
    {
        float scaled = 0f, real = 0f;
        world.Tweens.To(() => scaled, v => scaled = v, 10f, 0.5f);
        world.Tweens.To(() => real, v => real = v, 10f, 0.5f).WithUnscaledTime().WhenCompleted(box.Note("real done"));
        world.Time.Scale = 0f;
        for (int i = 0; i < 60; i++) FrameLoop.RunFrame(world, 1f / 60f);
        Assert.Equal(0f, scaled);
        Assert.Equal(10f, real);
        Assert.Equal(new[] { "real done" }, box.Log);

        world.Time.Scale = 2f;
        // At double speed 16 frames give about 0.53 s, just over the 0.5 s needed. At normal speed
        // they would reach only about half of the way.
        for (int i = 0; i < 16; i++) FrameLoop.RunFrame(world, 1f / 60f);
        Assert.Equal(10f, scaled);
    }

    [Fact]
    public void Progress_and_elapsed_count_over_every_loop()
    {
        var t = ZeroToTen().WithLoops(4).WithDelay(1f);
        // This step uses up exactly the delay, which counts neither in Elapsed nor in
        // TotalDuration: four loops of 1 s make 4, not 5. Two more seconds are then half of the
        // whole.
        Step(1f);
        Assert.Equal(0f, t.Elapsed);
        Step(2f);
        Assert.Equal(2f, t.Elapsed, 4);
        Assert.Equal(0.5f, t.Progress, 4);
        Assert.Equal(4f, t.TotalDuration);
        Assert.Equal(1f, t.Duration);
    }
}
