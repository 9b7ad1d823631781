using Shiftrun.Game.Tests.Bots;

namespace Shiftrun.Game.Tests.Runners;

/// <summary>
/// Speed pads and the sword on both racers: one timer per kind, a new boost of a kind starts its time again, and only
/// the boost that is current puts the normal value back.
/// </summary>
public class BoostTimerTests
{
    /// <summary>The boosts of one racer, reached the same way for the runner and the bot.</summary>
    sealed record Boosts(Action SpeedUp, Action SpeedDown, Action Sword, Action StopSpeedDown,
        Func<float> Factor, Func<bool> Armed, Func<bool> SlowShown);

    static Boosts Of(BotRig rig, string racer) => racer == "bot"
        ? new(rig.Bot.SetSpeedUp, rig.Bot.SetSpeedDown, rig.Bot.SetSword, rig.Bot.StopSpeedDown,
            () => rig.Bot.speedup, () => rig.Bot.hasWeapon, () => rig.Bot.Slow!.Object.ActiveSelf)
        : new(rig.Runner.SetSpeedUp, rig.Runner.SetSpeedDown, rig.Runner.SetSword, rig.Runner.StopSpeedDown,
            () => rig.Runner.speedup, () => rig.Runner.hasWeapon, () => rig.Runner.Slow!.Object.ActiveSelf);

    [Theory]
    [InlineData("runner")]
    [InlineData("bot")]
    public void A_second_sword_gets_its_full_time(string racer)
    {
        using var rig = new BotRig();
        var b = Of(rig, racer);
        float time = rig.Race.Data.TimeSword;
        b.Sword();
        rig.Seconds(time * 0.6f);
        b.Sword();
        rig.Seconds(time * 0.6f);
        Assert.True(b.Armed());
        rig.Seconds(time * 0.5f);
        Assert.False(b.Armed());
    }

    [Theory]
    [InlineData("runner")]
    [InlineData("bot")]
    public void A_second_speed_up_gets_its_full_time(string racer)
    {
        using var rig = new BotRig();
        var b = Of(rig, racer);
        var data = rig.Race.Data;
        b.SpeedUp();
        rig.Seconds(data.TimeSpeedUp * 0.6f);
        b.SpeedUp();
        rig.Seconds(data.TimeSpeedUp * 0.6f);
        Assert.Equal(data.SpeedUp, b.Factor());
        rig.Seconds(data.TimeSpeedUp * 0.5f);
        Assert.Equal(1f, b.Factor());
    }

    [Theory]
    [InlineData("runner")]
    [InlineData("bot")]
    public void A_slow_down_taken_during_a_speed_up_outlasts_the_speed_ups_timer(string racer)
    {
        using var rig = new BotRig();
        var b = Of(rig, racer);
        var data = rig.Race.Data;
        Assert.True(data.TimeSpeedDown > data.TimeSpeedUp * 0.6f, "the fixture needs a slow-down longer than the rest of the speed-up");
        b.SpeedUp();
        rig.Seconds(data.TimeSpeedUp * 0.4f);
        b.SpeedDown();
        rig.Seconds(data.TimeSpeedUp * 0.6f + 0.05f);
        Assert.Equal(data.SpeedDown, b.Factor());
        Assert.True(b.SlowShown());
        rig.Seconds(data.TimeSpeedDown - data.TimeSpeedUp * 0.6f);
        Assert.Equal(1f, b.Factor());
        Assert.False(b.SlowShown());
    }

    [Theory]
    [InlineData("runner")]
    [InlineData("bot")]
    public void A_speed_up_replaces_a_slow_down_and_its_effect(string racer)
    {
        using var rig = new BotRig();
        var b = Of(rig, racer);
        var data = rig.Race.Data;
        b.SpeedDown();
        rig.Seconds(data.TimeSpeedDown * 0.5f);
        b.SpeedUp();
        Assert.False(b.SlowShown());
        rig.Seconds(data.TimeSpeedDown * 0.5f + 0.05f);
        Assert.Equal(data.SpeedUp, b.Factor());
        rig.Seconds(data.TimeSpeedUp);
        Assert.Equal(1f, b.Factor());
    }

    [Theory]
    [InlineData("runner")]
    [InlineData("bot")]
    public void Stopping_a_slow_down_leaves_a_running_speed_up_alone(string racer)
    {
        using var rig = new BotRig();
        var b = Of(rig, racer);
        var data = rig.Race.Data;
        b.SpeedUp();
        rig.Frames(1);
        b.StopSpeedDown();
        Assert.Equal(data.SpeedUp, b.Factor());
        rig.Seconds(data.TimeSpeedUp);
        Assert.Equal(1f, b.Factor());
    }
}
