using Shiftrun.Engine;

namespace Shiftrun.Game.Tests.Flow;

/// <summary>Turns diagnostics on and collects log lines for one test; restores the log when disposed.</summary>
sealed class LogCapture : IDisposable
{
    readonly Action<string>? previousSink = Log.Sink;
    readonly bool previousEnabled = Log.DiagnosticsEnabled;

    public List<string> Lines { get; } = new();

    public LogCapture()
    {
        Log.Sink = Lines.Add;
        Log.DiagnosticsEnabled = true;
    }

    public void Dispose()
    {
        Log.Sink = previousSink;
        Log.DiagnosticsEnabled = previousEnabled;
    }
}
