using Shiftrun.Engine.Hosting;
using Shiftrun.Game;
using Shiftrun.Game.Flow;

namespace Shiftrun.Bench;

/// <summary>
/// Plays a level-4 race with the built-in player and prints every frame that allocated on the main thread, with
/// the game events of that frame. Events come from a first, recorded run of the same seed; the measured run has
/// the event log off, as a player's game does.
/// </summary>
public static class RaceAllocationReport
{
    const int Seed = 4, Level = 4;

    public static void Run(int races)
    {
        var events = new Dictionary<int, List<string>>();
        Play(races, frame => { }, (frame, line) =>
        {
            if (!events.TryGetValue(frame, out var list)) events[frame] = list = new List<string>();
            list.Add(line);
        });
        int allocatingFrames = 0;
        long total = 0;
        int measured = Play(races, null, null, (frame, bytes) =>
        {
            if (bytes == 0) return;
            allocatingFrames++;
            total += bytes;
            string what = events.TryGetValue(frame, out var list) ? string.Join(" ", list) : "";
            Console.WriteLine($"frame {frame,6}: {bytes,8} B  {what}");
            for (int i = 0; i < Shiftrun.Engine.AllocProbe.Count; i++)
                Console.WriteLine($"      {Shiftrun.Engine.AllocProbe.Bytes[i],8}  {Label(Shiftrun.Engine.AllocProbe.Labels[i])}");
        });
        Console.WriteLine($"{measured} race frames, {allocatingFrames} allocated, {total} B in all, {(double)total / Math.Max(1, measured):F1} B/frame");
    }

    /// <summary>\n    /// Plays <paramref name="races"/> races, each in a fresh session; the last one is measured frame by frame from its\n    /// start until the end screen is left (the next scene load).\n    /// </summary>
    static int Play(int races, Action<int>? _, Action<int, string>? onEvent, Action<int, long>? onFrame = null)
    {
        int measured = 0;
        for (int race = 1; race <= races; race++)
        {
            var session = GameSession.Start(new GameSessionOptions { Seed = Seed, StartLevel = Level, AutoplaySkill = 1f });
            if (onEvent != null) session.World.Events.Emitted += (name, line) => onEvent(session.World.Time.FrameCount, line);
            var world = session.World;
            int guard = 0;
            while (!Running() && guard++ < 40000) FrameLoop.RunFrame(world, HeadlessHost.FrameSeconds);
            if (!Running()) throw new InvalidOperationException($"Race {race} never started.");
            for (int f = 0; f < 20000 && !world.Scenes.IsLoading; f++)
            {
                Shiftrun.Engine.AllocProbe.On = race == races && onFrame != null; Shiftrun.Engine.AllocProbe.Reset();
                long before = GC.GetAllocatedBytesForCurrentThread();
                FrameLoop.RunFrame(world, HeadlessHost.FrameSeconds);
                long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                if (race == races) { onFrame?.Invoke(world.Time.FrameCount, bytes); measured++; }
            }
            session.Dispose();
        }
        return measured;
    }

    static string Label(object? o) => o switch
    {
        System.Reflection.MethodInfo m => m.DeclaringType?.FullName + "." + m.Name,
        Type t => t.FullName ?? t.Name,
        Shiftrun.Engine.SceneObject so => "particles:" + so.Name + (so.Transform.Parent != null ? "<" + so.Transform.Parent.Object.Name : ""),
        _ => o?.ToString() ?? "null",
    };

    static bool Running() => GameManager.Instance?.GameStateController.CurrentGameState == GameState.IN_GAME
                             && GameManager.Instance.CurrentLevelManager is { isStartGame: true };
}
