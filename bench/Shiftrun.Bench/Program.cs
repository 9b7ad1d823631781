using BenchmarkDotNet.Running;
using Shiftrun.Bench.Drawing;

namespace Shiftrun.Bench;

public static class Program
{
    /// <summary>
    /// "draw ..." measures frames in the window; "startup ..." start-up times; <c>--race-frames [races] [--seed N] [--level L]</c>
    /// times the headless frames of whole races in one session; <c>--race-allocations [races] [--one-session] [--seed N] [--level L]</c>
    /// prints what the last of some races of level L (4 by default) allocates frame by frame (each race in a fresh
    /// session, or all in one; seed 4 by default); anything else goes to BenchmarkDotNet.
    /// </summary>
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "draw") return DrawBench.Run(args[1..]);
        if (args.Length > 0 && args[0] == "startup") return StartupBench.Run(args[1..]);
        if (args.Length > 0 && args[0] == "--race-frames")
            return RaceFrames.Run(args.Length > 1 && int.TryParse(args[1], out int r) ? r : 3, Option(args, "--seed", 4), Option(args, "--level", 4));
        if (args.Length > 0 && args[0] == "--race-allocations")
        {
            int races = args.Length > 1 && int.TryParse(args[1], out int n) ? n : 1;
            int seedAt = Array.IndexOf(args, "--seed");
            int levelAt = Array.IndexOf(args, "--level");
            RaceAllocationReport.Run(races, args.Contains("--one-session"), seedAt > 0 ? int.Parse(args[seedAt + 1]) : 4,
                levelAt > 0 ? int.Parse(args[levelAt + 1]) : 4);
            return 0;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }

    static int Option(string[] args, string name, int fallback)
    {
        int at = Array.IndexOf(args, name);
        return at > 0 && at + 1 < args.Length ? int.Parse(args[at + 1]) : fallback;
    }
}
