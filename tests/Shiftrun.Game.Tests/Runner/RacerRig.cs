using System.Numerics;
using System.Text.Json;
using Shiftrun.Game.Course;
using Shiftrun.Game.Data;
using Shiftrun.Game.Runners;
using Shiftrun.Game.Tests.Bots;

namespace Shiftrun.Game.Tests.Runners;

/// <summary>
/// Either racer of a two-player race level, on open ground far from the course, seen the same way: its state, its
/// position and its own events. The runner's fixtures lie at <see cref="RaceRig.ClearZ"/>, the bot's at
/// <see cref="BotRig.ClearZ"/>, so the two never meet.
/// </summary>
sealed class RacerRig : IDisposable
{
    public const string Runner = "player", Bot = "bot";

    public BotRig Rig { get; }
    public string Name { get; }
    public Racer Racer => Name == Bot ? Rig.Bot : Rig.Runner;

    RacerRig(string name)
    {
        Name = name;
        Rig = new BotRig();
        if (name == Bot)
        {
            Rig.BotOnClearGround();
            Rig.OwnForm(HeroForm.Kid);
        }
        else Rig.Race.MoveToClearGround();
    }

    /// <summary>The racer named <paramref name="name"/> ("player" or "bot") standing on open ground, not yet running.</summary>
    public static RacerRig Standing(string name) => new(name);

    /// <summary>
    /// The racer (own form Kid) run through a pick-up of <paramref name="form"/> into a fixture trap of
    /// <paramref name="kind"/>, up to its entry gate; <paramref name="dress"/> adds to the trap before the start.
    /// </summary>
    public static (RacerRig Rig, FixtureTrap Trap) AtTrap(string name, TypeTrap kind, HeroForm form, Action<RacerRig, FixtureTrap>? dress = null)
    {
        var r = new RacerRig(name);
        float z = r.Position.Z;
        if (form != HeroForm.Kid) TrackFixture.HeroPickup(r.Rig.World, r.Data, form, new Vector3(0f, 0f, z + 2f));
        var trap = TrackFixture.Trap(r.Rig.World, r.Data, kind, z + 6f);
        dress?.Invoke(r, trap);
        r.Go();
        r.Until(() => r.Events("trap_passed").Any() || r.Events("trap_failed").Any(), 120);
        return (r, trap);
    }

    /// <summary>The racer runs: the bot by itself, the runner through the race start.</summary>
    public void Go()
    {
        if (Name == Bot) Rig.StartBot();
        else Rig.Race.Start();
    }

    public DataGame Data => Rig.Race.Data;
    public Vector3 Position => Racer.transformCharacter.Position;
    /// <summary>The state the racer's machine is in now (a form change reads Run).</summary>
    public characterState State => Racer.StateMachine.ActiveState;

    /// <summary>The racer's own events of <paramref name="name"/>.</summary>
    public IEnumerable<JsonElement> Events(string name) =>
        Rig.Race.EventsNamed(name).Where(e => e.GetProperty("racer").GetString() == Name);

    public void Frames(int count) => Rig.Frames(count);

    public void Seconds(float seconds) => Rig.Seconds(seconds);

    public void Until(Func<bool> condition, int maxFrames = 600) => Rig.Until(condition, maxFrames);

    public override string ToString() => Name;

    public void Dispose() => Rig.Dispose();
}
