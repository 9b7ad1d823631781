/*
 * Runs a runner in the wrong form into a trap and checks the two stages of a loss. AtTrap builds a
 * started RaceRig, lays the form pick-up and then the trap on its path, and steps until the trap
 * reports a pass or a failure. The test steps on to the Die state, checks the event and the
 * switched-off body, then measures the delay before the race is decided.
 */
using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Game.Course;
using Shiftrun.Game.Flow;
using Shiftrun.Game.Runners;

namespace Shiftrun.Game.Tests.Runners;

/// <summary>A wrong form of the runner at a trap: death, and the race lost a moment later.</summary>
public class TrapPassTests
{
    /// <summary>Runs the runner through a pick-up of <paramref name="form"/> into a fixture trap of <paramref name="kind"/>, up to its entry gate.</summary>
    static (RaceRig Rig, FixtureTrap Trap) AtTrap(TypeTrap kind, HeroForm form, Action<RaceRig, FixtureTrap>? dress = null)
    {
        var rig = new RaceRig();
        rig.Start();
        rig.MoveToClearGround();
        // The pick-up lies 2 units ahead and the trap 6, so the runner has changed form before it
        // reaches the trap.
        TrackFixture.HeroPickup(rig.World, rig.Data, form, new Vector3(0f, 0f, rig.Position.Z + 2f));
        var trap = TrackFixture.Trap(rig.World, rig.Data, kind, rig.Position.Z + 6f);
        dress?.Invoke(rig, trap);
        rig.Until(() => rig.EventsNamed("trap_passed").Any() || rig.EventsNamed("trap_failed").Any(), 120);
        return (rig, trap);
    }

    [Theory]
    [MemberData(nameof(RacerTrapTests.FailingForms), MemberType = typeof(RacerTrapTests))]
    public void A_wrong_form_dies_at_the_trap_and_the_race_is_lost_a_moment_later(TypeTrap kind, HeroForm form)
    {
        var (rig, trap) = AtTrap(kind, form);
        using var _ = rig;
        rig.Until(() => rig.State == characterState.Die, 60);

        var failed = Assert.Single(rig.EventsNamed("trap_failed"));
        Assert.Equal(kind.ToString(), failed.GetProperty("trap").GetString());
        Assert.Equal(form.ToString(), failed.GetProperty("form").GetString());
        Assert.Empty(rig.EventsNamed("trap_passed"));
        Assert.False(rig.Runner.canMove);
        Assert.False(rig.Runner.ri!.IsKinematic);
        Assert.False(rig.Runner.collider!.IsTrigger);
        Assert.False(rig.Runner.animator!.Enabled);

        // The two waits bracket the delay: 0.2 s before LoseDelay the race is still open, and 0.1
        // s past it the race is lost.
        rig.Seconds(Runner.LoseDelay - 0.2f);
        Assert.Equal(LevelResult.NotDecided, rig.Race.result);
        rig.Seconds(0.3f);
        Assert.Equal(LevelResult.Lose, rig.Race.result);
        Assert.Equal(GameState.END_GAME, rig.Game.State);
    }
}
