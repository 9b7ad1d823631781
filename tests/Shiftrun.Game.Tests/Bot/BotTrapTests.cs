/*
 * Runs the bot into fixture traps and follows what happens after the entry gate. The shared helper
 * gives the bot Kid as its own form, lets a pick-up change it when another form is wanted, and
 * returns once the bot has logged a pass or a failure. The tests then wait for the strike or the
 * death and check the return to running. Ownership of the rig passes to the calling test, which
 * has to dispose it.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Game.Bots;
using Shiftrun.Game.Course;
using Shiftrun.Game.Flow;
using Shiftrun.Game.Runners;
using Shiftrun.Game.Tests.Runners;

namespace Shiftrun.Game.Tests.Bots;

/// <summary>The bot at a trap: its strikes, and a failing form that dies and comes back by itself.</summary>
public class BotTrapTests
{
    /// <summary>Runs the bot (own form Kid) through a pick-up of <paramref name="form"/> into a fixture trap, up to its entry gate.</summary>
    static (BotRig Rig, FixtureTrap Trap) AtTrap(TypeTrap kind, HeroForm form, Action<BotRig, FixtureTrap>? dress = null)
    {
        var rig = new BotRig();
        rig.BotOnClearGround();
        rig.OwnForm(HeroForm.Kid);
        float z = rig.Position.Z;
        // The pick-up lies 2 units ahead and the trap 6, so the form has changed before the gate
        // judges it. Kid is already the bot's own form and needs no pick-up.
        if (form != HeroForm.Kid) TrackFixture.HeroPickup(rig.World, rig.Race.Data, form, new Vector3(0f, 0f, z + 2f));
        var trap = TrackFixture.Trap(rig.World, rig.Race.Data, kind, z + 6f);
        dress?.Invoke(rig, trap);
        rig.StartBot();
        rig.Until(() => BotEvents(rig, "trap_passed").Any() || BotEvents(rig, "trap_failed").Any(), 120);
        return (rig, trap);
    }

    /// <summary>
    /// Both racers can log under the same event names, so the racer field picks out the bot's.
    /// </summary>
    static IEnumerable<System.Text.Json.JsonElement> BotEvents(BotRig rig, string name) =>
        rig.Race.EventsNamed(name).Where(e => e.GetProperty("racer").GetString() == "bot");

    [Theory]
    [InlineData(HeroForm.Brute, characterState.Punch)]
    [InlineData(HeroForm.Storm, characterState.StrikeStorm)]
    public void A_striker_stands_at_the_wall_for_its_strike_then_runs_on(HeroForm form, characterState strike)
    {
        var (rig, _) = AtTrap(TypeTrap.Wall, form);
        using var __ = rig;
        rig.Until(() => rig.State == strike, 30);
        Assert.True(rig.Bot.fists[0].Enabled);
        float z = rig.Position.Z;
        // The two waits bracket the end of the strike: 0.1 s before it the bot has not moved at
        // all, 0.1 s after it the bot runs.
        rig.Seconds(Racer.StrikeSeconds - 0.1f);
        Assert.Equal(strike, rig.State);
        Assert.Equal(z, rig.Position.Z);
        rig.Seconds(0.2f);
        Assert.Equal(characterState.Run, rig.State);
        Assert.False(rig.Bot.fists[0].Enabled);
        Assert.True(rig.Position.Z > z);
    }

    [Theory]
    [MemberData(nameof(RacerTrapTests.FailingForms), MemberType = typeof(RacerTrapTests))]
    public void A_failing_form_dies_at_the_trap_and_comes_back_at_its_revive_point_without_deciding_the_race(TypeTrap kind, HeroForm form)
    {
        var (rig, _) = AtTrap(kind, form);
        using var __ = rig;
        var revivePoint = rig.Bot.PositionRevive;
        rig.Until(() => rig.State == characterState.Die, 60);
        var failed = Assert.Single(BotEvents(rig, "trap_failed"));
        Assert.Equal(kind.ToString(), failed.GetProperty("trap").GetString());
        Assert.Equal(form.ToString(), failed.GetProperty("form").GetString());

        rig.Until(() => rig.State == characterState.Run, 150);
        Assert.Equal(LevelResult.NotDecided, rig.Race.Race.result);
        Assert.Equal(characterState.Idle, rig.Runner.characterFSM.CurrentState);
        // The form met at the trap came from a pick-up, so finding Kid here shows that the revive
        // restores the own form.
        Assert.Equal((int)HeroForm.Kid, rig.Bot.heroForm);
        Assert.Equal(revivePoint.Z, rig.Position.Z, 0.5f);
    }
}
