using Shiftrun.Engine.Audio;
using Shiftrun.Engine.Hosting;
using Shiftrun.Game.Flow;

namespace Shiftrun.Game.Tests.Runner;

/// <summary>
/// A whole level-4 race played by the built-in player (form pick-ups, coins, traps, the boss fight with its taps,
/// the finishing blow, the end screen) allocates nothing in any frame once the race has begun.
/// </summary>
public class RaceEventAllocationTests
{
    const int Seed = 4, Level = 4, MaxFrames = 20000;

    /// <summary>
    /// Bytes allocated in each frame of one race, from its start until the end screen is left (the next scene
    /// load), in a fresh session. Sound goes to a silent output: the headless recorder keeps every voice by design.
    /// </summary>
    static List<long> PlayRace(List<string>? events = null)
    {
        var session = GameSession.Start(new GameSessionOptions
        {
            Seed = Seed, StartLevel = Level, AutoplaySkill = 1f, AudioOutput = new SilentAudioOutput(),
        });
        var world = session.World;
        for (int i = 0; i < MaxFrames && !Running(); i++) FrameLoop.RunFrame(world, HeadlessHost.FrameSeconds);
        Assert.True(Running(), "The race never started.");
        if (events != null) world.Events.Emitted += (name, _) => events.Add(name);

        var frames = new List<long>(4096);
        for (int i = 0; i < MaxFrames && !world.Scenes.IsLoading; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            FrameLoop.RunFrame(world, HeadlessHost.FrameSeconds);
            frames.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.True(world.Scenes.IsLoading, "The end screen was never left.");
        session.Dispose();
        return frames;
    }

    static bool Running() => GameManager.Instance?.GameStateController.CurrentGameState == GameState.IN_GAME
                             && GameManager.Instance.CurrentLevelManager is { isStartGame: true };

    [Fact]
    public void Every_frame_of_an_autoplayed_race_through_its_events_allocates_nothing()
    {
        PlayRace(); // the code and the runtime warm up
        var events = new List<string>();
        var first = PlayRace(events);
        var second = PlayRace();

        // The same seed plays the same race; a one-off of the runtime lands in one run only, garbage made by the
        // game in both.
        Assert.Equal(first.Count, second.Count);
        var allocating = new List<string>();
        for (int i = 0; i < first.Count; i++)
        {
            long bytes = Math.Min(first[i], second[i]);
            if (bytes != 0) allocating.Add($"frame {i}: {bytes} B");
        }

        Assert.Contains("hero_changed", events);
        Assert.Contains("trap_passed", events);
        Assert.Contains("boss_fight_started", events);
        Assert.Contains("race_ended", events);
        Assert.True(allocating.Count == 0, $"{allocating.Count} of {first.Count} race frames allocated: " + string.Join(", ", allocating.Take(40)));
    }
}
