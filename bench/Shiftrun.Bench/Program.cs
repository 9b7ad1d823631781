using BenchmarkDotNet.Running;

namespace Shiftrun.Bench;

public static class Program
{
    /// <summary>BenchmarkDotNet's switcher; <c>--race-allocations [races]</c> prints what a race allocates frame by frame.</summary>
    public static void Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "--race-allocations")
        {
            RaceAllocationReport.Run(args.Length > 1 ? int.Parse(args[1]) : 1);
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
