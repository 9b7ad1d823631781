using Shiftrun.Engine;
using Shiftrun.Engine.Audio;
using Shiftrun.Engine.Hosting;
using Shiftrun.Game;
using Shiftrun.Game.Flow;

namespace Shiftrun.Bench;

/// <summary>
/// Plays races of one level (4 by default) with the built-in player and prints every frame of the last one that allocated on the main
/// thread, with the game events of that frame. Events come from a first, recorded run of the same seed; the
/// measured run has the event log off, as a player's game does, and sound goes to a silent output.
/// </summary>
public static class RaceAllocationReport
{
    public static void Run(int races, bool oneSession, int seed, int level = 4)
    {
        var events = new Dictionary<int, List<string>>();
        Play(races, oneSession, seed, level, (frame, line) =>
        {
            if (!events.TryGetValue(frame, out var list)) events[frame] = list = new List<string>();
            list.Add(line);
        });
        var traps = events.Values.SelectMany(l => l).Where(l => l.Contains("\"trap_"))
            .Select(l => l[(l.IndexOf("\"trap\":", StringComparison.Ordinal) + 8)..].Split('"')[0]).Distinct();
        Console.WriteLine("traps: " + string.Join(" ", traps));

        int allocatingFrames = 0, measured = 0, finishAt = -1;
        long total = 0, beforeFinish = 0;
        Play(races, oneSession, seed, level, null, (frame, bytes, finished) =>
        {
            measured++;
            if (finished && finishAt < 0) finishAt = frame;
            finished = finishAt >= 0; // the ring, the knock-out and the end screen
            if (bytes == 0) return;
            allocatingFrames++;
            total += bytes;
            if (!finished) beforeFinish += bytes;
            string what = events.TryGetValue(frame, out var list) ? string.Join(" ", list) : "";
            Console.WriteLine($"frame {frame,6}{(finished ? " (ring)" : "")}: {bytes,8} B  {what}");
        });
        Console.WriteLine($"{measured} race frames, {allocatingFrames} allocated, {total} B in all ({beforeFinish} B before the finish at frame {finishAt}), {(double)total / Math.Max(1, measured):F1} B/frame");
    }

    /// <summary>
    /// Plays <paramref name="races"/> races of the level, each in a fresh session or one after the other in one
    /// session (<paramref name="oneSession"/>); the last one is measured frame by frame from its start until the end
    /// screen is left (the next scene load).
    /// </summary>
    static void Play(int races, bool oneSession, int seed, int level, Action<int, string>? onEvent, Action<int, long, bool>? onFrame = null)
    {
        GameSession? session = null;
        for (int race = 1; race <= races; race++)
        {
            if (session == null || !oneSession)
            {
                session?.Dispose();
                var started = GameSession.Start(new GameSessionOptions
                {
                    Seed = seed, StartLevel = level, AutoplaySkill = 1f, AudioOutput = new SilentAudioOutput(),
                });
                if (onEvent != null) started.World.Events.Emitted += (name, line) => onEvent(started.World.Time.FrameCount, line);
                session = started;
            }
            else new SceneObject(session.World, "PracticeLevelStarter").AddComponent<PracticeLevelStarter>().Level = level;
            var world = session.World;
            for (int guard = 0; guard < 40000 && !Running(); guard++) FrameLoop.RunFrame(world, HeadlessHost.FrameSeconds);
            if (!Running()) throw new InvalidOperationException($"Race {race} never started.");
            for (int f = 0; f < 20000 && !world.Scenes.IsLoading; f++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                FrameLoop.RunFrame(world, HeadlessHost.FrameSeconds);
                long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                if (race == races) onFrame?.Invoke(world.Time.FrameCount, bytes, Finished());
            }
        }
        session?.Dispose();
    }

    static bool Running() => GameManager.Instance?.GameStateController.CurrentGameState == GameState.IN_GAME
                             && GameManager.Instance.CurrentLevelManager is { isStartGame: true };

    static bool Finished() => GameManager.Instance?.CurrentLevelManager is { isEndGame: true };
}
