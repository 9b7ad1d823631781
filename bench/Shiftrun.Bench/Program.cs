using BenchmarkDotNet.Running;
using Shiftrun.Bench.Drawing;

namespace Shiftrun.Bench;

public static class Program
{
    /// <summary>"draw ..." measures frames in the window; anything else goes to BenchmarkDotNet.</summary>
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "draw") return DrawBench.Run(args[1..]);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
