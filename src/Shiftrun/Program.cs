/*
 * Parses the command line, answers help and then version requests itself, and hands any other run
 * to Launcher.Run, whose result becomes the exit code; a usage error prints the usage text and
 * returns 2.
 */
using Shiftrun.CommandLine;

namespace Shiftrun;

public static class Program
{
    public static int Main(string[] args)
    {
        Options options;
        try { options = OptionsParser.Parse(args); }
        catch (UsageException e)
        {
            Console.Error.WriteLine($"shiftrun: {e.Message}");
            Console.Error.WriteLine(OptionsParser.Usage);
            return 2;
        }
        if (options.Help) { Console.WriteLine(OptionsParser.Usage); return 0; }
        if (options.Version) { Console.WriteLine($"shiftrun {typeof(Program).Assembly.GetName().Version?.ToString(3)}"); return 0; }
        return Launcher.Run(options);
    }
}
