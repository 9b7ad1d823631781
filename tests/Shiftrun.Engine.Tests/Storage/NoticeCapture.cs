namespace Shiftrun.Engine.Tests.Storage;

/// <summary>
/// Collects what goes to the log while it lives, with diagnostics off as in the game, so only notices
/// arrive (tests run one at a time).
/// </summary>
sealed class NoticeCapture : IDisposable
{
    readonly Action<string>? previousSink = Log.Sink;
    readonly bool previousDiagnostics = Log.DiagnosticsEnabled;
    public List<string> Lines { get; } = new();

    public NoticeCapture()
    {
        Log.Sink = Lines.Add;
        Log.DiagnosticsEnabled = false;
    }

    public void Dispose()
    {
        Log.Sink = previousSink;
        Log.DiagnosticsEnabled = previousDiagnostics;
    }
}
