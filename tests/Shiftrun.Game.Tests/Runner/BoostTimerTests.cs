/*
 * Each test runs once on the runner and once on the bot, both taken from one BotRig, so the two
 * racers must follow the same rules. The waits are fractions of the durations in the race data,
 * chosen so that an older timer runs out while a newer boost should still be in force. The tests
 * read hasWeapon and speedup to see which boost counts, with a speedup of 1 as the normal value.
 */
using Shiftrun.Game.Runners;
using Shiftrun.Game.Tests.Bots;

namespace Shiftrun.Game.Tests.Runners;

/// <summary>
/// Speed pads and the sword on both racers: one timer per kind, a new boost of a kind starts its time again, and only
/// the boost that is current puts the normal value back.
/// </summary>
public class BoostTimerTests
{
    static Racer Of(BotRig rig, string racer) => racer == RacerRig.Bot ? rig.Bot : rig.Runner;

    [Theory]
    [InlineData(RacerRig.Runner)]
    [InlineData(RacerRig.Bot)]
    public void A_second_sword_gets_its_full_time(string racer)
    {
        using var rig = new BotRig();
        var b = Of(rig, racer);
        float time = rig.Race.Data.TimeSword;
        b.SetSword();
        rig.Seconds(time * 0.6f);
        b.SetSword();
        // The first sword's time would have ended at 1.0, and this is 1.2 of it. The second has
        // used only 0.6.
        rig.Seconds(time * 0.6f);
        Assert.True(b.hasWeapon);
        // Now 1.1 of the second sword's time, so it must be gone.
        rig.Seconds(time * 0.5f);
        Assert.False(b.hasWeapon);
    }

    [Theory]
    [InlineData(RacerRig.Runner)]
    [InlineData(RacerRig.Bot)]
    public void A_second_speed_up_gets_its_full_time(string racer)
    {
        using var rig = new BotRig();
        var b = Of(rig, racer);
        var data = rig.Race.Data;
        b.SetSpeedUp();
        rig.Seconds(data.TimeSpeedUp * 0.6f);
        b.SetSpeedUp();
        // The same pattern as with the sword: 1.2 of the time since the first boost, 0.6 since the
        // second.
        rig.Seconds(data.TimeSpeedUp * 0.6f);
        Assert.Equal(data.SpeedUp, b.speedup);
        rig.Seconds(data.TimeSpeedUp * 0.5f);
        Assert.Equal(1f, b.speedup);
    }

    [Theory]
    [InlineData(RacerRig.Runner)]
    [InlineData(RacerRig.Bot)]
    public void A_slow_down_taken_during_a_speed_up_outlasts_the_speed_ups_timer(string racer)
    {
        using var rig = new BotRig();
        var b = Of(rig, racer);
        var data = rig.Race.Data;
        Assert.True(data.TimeSpeedDown > data.TimeSpeedUp * 0.6f, "the fixture needs a slow-down longer than the rest of the speed-up");
        b.SetSpeedUp();
        rig.Seconds(data.TimeSpeedUp * 0.4f);
        b.SetSpeedDown();
        // Just past the end of the speed-up's own time. Its timer must not reset the slow-down
        // that replaced it.
        rig.Seconds(data.TimeSpeedUp * 0.6f + 0.05f);
        Assert.Equal(data.SpeedDown, b.speedup);
        Assert.True(b.Slow!.Object.ActiveSelf);
        // The two waits add up to the slow-down's full time plus 0.05 s.
        rig.Seconds(data.TimeSpeedDown - data.TimeSpeedUp * 0.6f);
        Assert.Equal(1f, b.speedup);
        Assert.False(b.Slow!.Object.ActiveSelf);
    }

    [Theory]
    [InlineData(RacerRig.Runner)]
    [InlineData(RacerRig.Bot)]
    public void A_speed_up_replaces_a_slow_down_and_its_effect(string racer)
    {
        using var rig = new BotRig();
        var b = Of(rig, racer);
        var data = rig.Race.Data;
        b.SetSpeedDown();
        rig.Seconds(data.TimeSpeedDown * 0.5f);
        b.SetSpeedUp();
        Assert.False(b.Slow!.Object.ActiveSelf);
        // The slow-down would have ended 0.05 s ago, and its end must not touch the speed-up.
        rig.Seconds(data.TimeSpeedDown * 0.5f + 0.05f);
        Assert.Equal(data.SpeedUp, b.speedup);
        rig.Seconds(data.TimeSpeedUp);
        Assert.Equal(1f, b.speedup);
    }

    [Theory]
    [InlineData(RacerRig.Runner)]
    [InlineData(RacerRig.Bot)]
    public void Stopping_a_slow_down_leaves_a_running_speed_up_alone(string racer)
    {
        using var rig = new BotRig();
        var b = Of(rig, racer);
        var data = rig.Race.Data;
        b.SetSpeedUp();
        rig.Frames(1);
        // No slow-down is running here, so this must neither reset the speed nor stop the
        // speed-up's timer, which still has to end the boost below.
        b.StopSpeedDown();
        Assert.Equal(data.SpeedUp, b.speedup);
        rig.Seconds(data.TimeSpeedUp);
        Assert.Equal(1f, b.speedup);
    }
}
