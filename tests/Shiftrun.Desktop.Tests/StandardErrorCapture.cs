using Shiftrun.Engine;

namespace Shiftrun.Desktop.Tests;

/// <summary>Collects what the program writes to standard error while it lives (tests run one at a time).</summary>
sealed class StandardErrorCapture : IDisposable
{
    readonly TextWriter previous = Console.Error;
    readonly Action<string>? previousSink = Log.Sink;
    readonly StringWriter captured = new();

    public StandardErrorCapture() => Console.SetError(captured);

    public string[] Lines => captured.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    public void Dispose()
    {
        Console.SetError(previous);
        Log.Sink = previousSink;
    }
}
