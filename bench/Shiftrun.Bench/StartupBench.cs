using System.Diagnostics;
using Shiftrun.CommandLine;
using Shiftrun.Desktop;
using Shiftrun.Desktop.Audio;
using Shiftrun.Desktop.Rendering;
using Shiftrun.Desktop.Ui;
using Shiftrun.Game;
using Shiftrun.Game.Flow;

namespace Shiftrun.Bench;

/// <summary>
/// Start-up times, each in a fresh process, <c>--runs</c> times (5 by default), with medians and ranges:
/// the program itself (<c>--version</c>, and <c>--headless --frames 1</c>, to its exit), and the game's start as the
/// program makes it, headless and in a window (run that under Xvfb), to its first frame and first lobby frame.
/// <code>dotnet run -c Release --project bench/Shiftrun.Bench -- startup [--runs N] [--program PATH]</code>
/// </summary>
public static class StartupBench
{
    const string StampVariable = "SHIFTRUN_BENCH_SPAWNED_AT";

    public static int Run(string[] args)
    {
        if (args.Length > 1 && args[0] == "child") return Child(args[1]);
        int runs = IntOption(args, "--runs", 5);
        int at = Array.IndexOf(args, "--program");
        string program = at >= 0 && at + 1 < args.Length ? args[at + 1] : Path.Combine(AppContext.BaseDirectory, "shiftrun");
        Console.WriteLine($"start-up, {runs} fresh processes each (median, then the range), program {program}:");
        Report("program --version, to exit", runs, () => [Wall(program, ["--version"])]);
        Report("program --headless --frames 1, to exit", runs, () => [Wall(program, ["--headless", "--frames", "1", "--seed", "1"])]);
        Report("headless, first frame", runs, () => ChildTimes("headless"), "headless, lobby frame");
        Report("window, first frame", runs, () => ChildTimes("window"), "window, lobby frame");
        return 0;
    }

    /// <summary>Runs the measure <paramref name="runs"/> times; each run gives one time per named line.</summary>
    static void Report(string name, int runs, Func<double[]> measure, params string[] more)
    {
        string[] names = [name, .. more];
        var samples = names.Select(_ => new List<double>()).ToArray();
        for (int r = 0; r < runs; r++)
        {
            double[] times;
            try { times = measure(); }
            catch (InvalidOperationException e) { Console.WriteLine($"{name}: {e.Message}"); return; }
            for (int i = 0; i < names.Length; i++) samples[i].Add(times[i]);
        }
        for (int i = 0; i < names.Length; i++)
        {
            var s = samples[i].Order().ToArray();
            Console.WriteLine($"  {names[i],-42} {s[s.Length / 2],7:F3} s   ({s[0]:F3}–{s[^1]:F3})");
        }
    }

    static double Wall(string program, string[] args)
    {
        string dataDir = Directory.CreateTempSubdirectory("shiftrun-startup-").FullName;
        try
        {
            var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in args) start.ArgumentList.Add(a);
            start.ArgumentList.Add("--data-dir");
            start.ArgumentList.Add(dataDir);
            long began = Stopwatch.GetTimestamp();
            using var child = Process.Start(start)!;
            child.StandardOutput.ReadToEnd();
            child.StandardError.ReadToEnd();
            child.WaitForExit();
            double seconds = Stopwatch.GetElapsedTime(began).TotalSeconds;
            if (child.ExitCode != 0) throw new InvalidOperationException($"exit code {child.ExitCode}");
            return seconds;
        }
        finally { Directory.Delete(dataDir, recursive: true); }
    }

    /// <summary>This bench in a fresh process, timing the game's start from the moment it was spawned.</summary>
    static double[] ChildTimes(string mode)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet") start.ArgumentList.Add(typeof(StartupBench).Assembly.Location);
        start.ArgumentList.Add("startup");
        start.ArgumentList.Add("child");
        start.ArgumentList.Add(mode);
        start.Environment[StampVariable] = Stopwatch.GetTimestamp().ToString();
        using var child = Process.Start(start)!;
        string output = child.StandardOutput.ReadToEnd().Trim();
        child.WaitForExit();
        if (child.ExitCode != 0) throw new InvalidOperationException($"exit code {child.ExitCode}: {output}");
        return output.Split(' ').Select(double.Parse).ToArray();
    }

    /// <summary>Starts the game as the program does and prints the seconds since the spawn at its first frame and first lobby frame.</summary>
    static int Child(string mode)
    {
        long spawned = long.Parse(Environment.GetEnvironmentVariable(StampVariable) ?? throw new InvalidOperationException("started without a time stamp"));
        string dataDir = Directory.CreateTempSubdirectory("shiftrun-startup-").FullName;
        double first = double.NaN, lobby = double.NaN;
        bool Frame()
        {
            double now = Stopwatch.GetElapsedTime(spawned).TotalSeconds;
            if (double.IsNaN(first)) first = now;
            if (LobbyUp()) lobby = now;
            return !double.IsNaN(lobby);
        }
        var sessionOptions = new GameSessionOptions { Seed = 1, DataDirectory = dataDir, StartLoading = mode == "window" };
        try
        {
            if (mode == "headless")
            {
                using var session = GameSession.Start(sessionOptions);
                for (int i = 0; i < 10000 && !Frame(); i++) session.Step(Engine.Hosting.HeadlessHost.FrameSeconds);
            }
            else
            {
                // As the program's window run: the game built while the window opens, muted sound, the world and the interface drawn.
                Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.None);
                var options = new Options { Seed = 1, Mute = true, Frames = 10000 };
                using var host = DesktopHost.Start(() => GameSession.Start(sessionOptions), options, dataDir);
                using var session = host.Session;
                using var audio = new RaylibAudioOutput(muted: true);
                session.World.Audio.Output = audio;
                host.Input.DevicesMuted = true;
                host.Run(Frame);
            }
        }
        finally { Directory.Delete(dataDir, recursive: true); }
        if (double.IsNaN(lobby)) { Console.WriteLine("the lobby never came up"); return 1; }
        Console.WriteLine($"{first:R} {lobby:R}");
        return 0;
    }

    static bool LobbyUp() => GameManager.Instance?.GameStateController.CurrentGameState == GameState.LOBBY
                             && GameManager.Instance.World is { Scenes.IsLoading: false };

    static int IntOption(string[] args, string name, int fallback)
    {
        int at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], out int v) ? v : fallback;
    }
}
