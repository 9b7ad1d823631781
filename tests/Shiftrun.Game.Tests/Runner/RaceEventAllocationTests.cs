using Shiftrun.Engine.Audio;
using Shiftrun.Engine.Hosting;
using Shiftrun.Game.Flow;

namespace Shiftrun.Game.Tests.Runners;

/// <summary>
/// A level-4 race played by the built-in player allocates nothing in any frame from its start until it is won:
/// form pick-ups and changes back, coins, a key, a freeze, swims and flights over the traps, walls and enemies bursting
/// into loose bodies, the jump into the ring, the boss fight, the knock-out into the end wall.
/// </summary>
public class RaceEventAllocationTests
{
    const int MaxFrames = 20000;

    sealed record Race(List<long> Frames, int FinishAt, List<string> Events);

    /// <summary>
    /// Bytes allocated in each frame of the race of a fresh session, from the start until the race is over (the
    /// end screen's frame not counted). Sound goes to a silent output: the headless recorder keeps every voice by design.
    /// </summary>
    static Race PlayToEnd(int seed, int level)
    {
        var session = GameSession.Start(new GameSessionOptions
        {
            Seed = seed, StartLevel = level, AutoplaySkill = 1f, AudioOutput = new SilentAudioOutput(),
        });
        var world = session.World;
        for (int i = 0; i < MaxFrames && !Running(); i++) FrameLoop.RunFrame(world, HeadlessHost.FrameSeconds);
        Assert.True(Running(), "The race never started.");
        var events = new List<string>();
        int coinsAtStart = Runner()!.CoinsInRace;

        var frames = new List<long>(4096);
        int finishAt = -1;
        for (int i = 0; i < MaxFrames && Running(); i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            FrameLoop.RunFrame(world, HeadlessHost.FrameSeconds);
            frames.Add(GC.GetAllocatedBytesForCurrentThread() - before);
            if (finishAt < 0 && Finished()) finishAt = frames.Count - 1;
        }
        Assert.True(finishAt >= 0, "The runner never reached the finish.");
        Assert.False(Running(), "The race never ended.");
        if (Runner() is { } runner && runner.CoinsInRace > coinsAtStart) events.Add("coins");
        if (Runner() is { KeysInRace: > 0 }) events.Add("key");
        if (finishAt < frames.Count - 60) events.Add("boss fight");
        if (GameManager.Instance?.CurrentLevelManager?.bot is { Deaths: > 0 }) events.Add("bot died");
        session.Dispose();
        // The last frame ends the race and opens the end screen; every frame before it is measured.
        frames.RemoveAt(frames.Count - 1);
        return new Race(frames, finishAt, events);
    }

    static bool Running() => GameManager.Instance?.GameStateController.CurrentGameState == GameState.IN_GAME
                             && GameManager.Instance.CurrentLevelManager is { isStartGame: true };

    static bool Finished() => GameManager.Instance?.CurrentLevelManager is { isEndGame: true };

    static Shiftrun.Game.Runners.Runner? Runner() => GameManager.Instance?.CurrentLevelManager?.player;

    /// <summary>
    /// Level 4 is a boss level: seed 38 lays its course out with water and an abyss, seed 4 with an enemy group, a
    /// wall, water and an abyss; with seed 5 the runner takes the course's key on the way, and the top bar's key
    /// row slides in. Level 5 is a two-player level: with seed 2 the bot dies and is revived; with seed 6 the
    /// runner takes a key.
    /// </summary>
    [Theory]
    [InlineData(38, 4, "boss fight")]
    [InlineData(4, 4, "boss fight")]
    [InlineData(2, 5, "bot died")]
    [InlineData(5, 4, "key")]
    [InlineData(6, 5, "key")]
    public void Every_frame_of_an_autoplayed_race_allocates_nothing_until_it_is_won(int seed, int level, string played)
    {
        PlayToEnd(seed, level); // the code and the runtime warm up
        var first = PlayToEnd(seed, level);
        var second = PlayToEnd(seed, level);

        // The same seed plays the same race; a one-off of the runtime lands in one run only, garbage made by the
        // game in both.
        Assert.Equal(first.Frames.Count, second.Frames.Count);
        Assert.Contains("coins", first.Events);
        Assert.Contains(played, first.Events);
        var allocating = new List<string>();
        for (int i = 0; i < first.Frames.Count; i++)
        {
            long bytes = Math.Min(first.Frames[i], second.Frames[i]);
            if (bytes != 0) allocating.Add($"frame {i}{(i >= first.FinishAt ? " (ring)" : "")}: {bytes} B");
        }
        Assert.True(allocating.Count == 0,
            $"{allocating.Count} of {first.Frames.Count} race frames allocated: " + string.Join(", ", allocating.Take(40)));
    }
}
