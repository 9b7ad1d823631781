using System.Diagnostics;
using Shiftrun.Engine.Hosting;
using Shiftrun.Game;
using Shiftrun.Game.Flow;

namespace Shiftrun.Bench;

/// <summary>
/// Headless frames of whole races, boss fight included, as the headless program plays them: one kept session with
/// its saves in a data directory and sound going to the headless recorder, the built-in player steering. The first
/// race warms up (its numbers are shown as the JIT-laden start); the ones after it are measured frame by frame,
/// from the start signal to the end-game state.
/// </summary>
public static class RaceFrames
{
    public static int Run(int races, int seed, int level)
    {
        string dataDir = Path.Combine(Path.GetTempPath(), $"shiftrun-race-frames-{Environment.ProcessId}");
        Directory.CreateDirectory(dataDir);
        try
        {
            using var session = GameSession.Start(new GameSessionOptions
            {
                Seed = seed, DataDirectory = dataDir, StartLevel = level, AutoplaySkill = 1f,
            });
            Console.WriteLine($"races from level {level}, seed {seed}, one session (race 0 is the warm-up):");
            var all = new FrameSample();
            for (int race = 0; race <= races; race++)
            {
                var sample = PlayRace(session);
                Console.WriteLine($"race {race}: {sample.Summary()}");
                if (race > 0) all.Add(sample);
            }
            Console.WriteLine($"measured races: {all.Summary()}");
            return 0;
        }
        finally
        {
            try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>Steps to the next race's start, then measures each frame until the race has ended.</summary>
    static FrameSample PlayRace(GameSession session)
    {
        var world = session.World;
        for (int guard = 0; guard < 40000 && !Racing(); guard++) Step(session);
        if (!Racing()) throw new InvalidOperationException("The next race never started.");
        int ended = session.RacesEnded;
        var sample = new FrameSample();
        for (int guard = 0; guard < 40000 && session.RacesEnded == ended; guard++)
        {
            long physics = world.Physics.StepTicks;
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            Step(session);
            long end = Stopwatch.GetTimestamp();
            sample.Record(end - start, world.Physics.StepTicks - physics, GC.GetAllocatedBytesForCurrentThread() - bytes);
        }
        if (session.RacesEnded == ended) throw new InvalidOperationException("The race never ended.");
        return sample;
    }

    static void Step(GameSession session)
    {
        session.World.MakeCurrent();
        session.Step(HeadlessHost.FrameSeconds);
    }

    static bool Racing() => GameManager.Instance?.GameStateController.CurrentGameState == GameState.IN_GAME
                            && GameManager.Instance.CurrentLevelManager is { isStartGame: true };
}
