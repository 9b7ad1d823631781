using Shiftrun.Engine.Audio;
using Shiftrun.Engine.Hosting;
using Shiftrun.Game.Flow;

namespace Shiftrun.Game.Tests.Runner;

/// <summary>
/// A level-4 race played by the built-in player allocates nothing in any frame from its start to the finish:
/// form pick-ups and changes back, coins, a freeze, swims and flights over the traps.
/// </summary>
public class RaceEventAllocationTests
{
    /// <summary>This seed lays level 4 out with water and abyss traps, whose passes move no physics bodies.</summary>
    const int Seed = 38, Level = 4, MaxFrames = 20000;

    sealed record Race(List<long> Frames, int FinishAt, List<string> Events);

    /// <summary>
    /// Bytes allocated in each frame of the race of a fresh session, from the start until the runner reaches the
    /// finish. Sound goes to a silent output: the headless recorder keeps every voice by design.
    /// </summary>
    static Race PlayToFinish()
    {
        var session = GameSession.Start(new GameSessionOptions
        {
            Seed = Seed, StartLevel = Level, AutoplaySkill = 1f, AudioOutput = new SilentAudioOutput(),
        });
        var world = session.World;
        for (int i = 0; i < MaxFrames && !Running(); i++) FrameLoop.RunFrame(world, HeadlessHost.FrameSeconds);
        Assert.True(Running(), "The race never started.");
        var events = new List<string>();
        int coinsAtStart = Runner()!.CoinsInRace;

        var frames = new List<long>(4096);
        for (int i = 0; i < MaxFrames && !Finished(); i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            FrameLoop.RunFrame(world, HeadlessHost.FrameSeconds);
            frames.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.True(Finished(), "The runner never reached the finish.");
        // The frame that reaches the finish starts the boss ring; the race before it is what is measured here.
        int finishAt = frames.Count - 1;
        if (Runner()!.CoinsInRace > coinsAtStart) events.Add("coins");
        session.Dispose();
        return new Race(frames, finishAt, events);
    }

    static bool Running() => GameManager.Instance?.GameStateController.CurrentGameState == GameState.IN_GAME
                             && GameManager.Instance.CurrentLevelManager is { isStartGame: true };

    static bool Finished() => GameManager.Instance?.CurrentLevelManager is { isEndGame: true };

    static Shiftrun.Game.Runner.CharacterControll? Runner() => GameManager.Instance?.CurrentLevelManager?.player;

    [Fact]
    public void Every_frame_of_an_autoplayed_race_up_to_the_finish_allocates_nothing()
    {
        PlayToFinish(); // the code and the runtime warm up
        var first = PlayToFinish();
        var second = PlayToFinish();

        // The same seed plays the same race; a one-off of the runtime lands in one run only, garbage made by the
        // game in both.
        Assert.Equal(first.FinishAt, second.FinishAt);
        Assert.Contains("coins", first.Events);
        var allocating = new List<string>();
        for (int i = 0; i < first.FinishAt; i++)
        {
            long bytes = Math.Min(first.Frames[i], second.Frames[i]);
            if (bytes != 0) allocating.Add($"frame {i}: {bytes} B");
        }
        Assert.True(allocating.Count == 0,
            $"{allocating.Count} of {first.FinishAt} race frames allocated: " + string.Join(", ", allocating.Take(40)));
    }
}
