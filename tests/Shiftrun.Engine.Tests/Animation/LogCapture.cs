namespace Shiftrun.Engine.Tests.Animation;

/// <summary>Collects log lines while alive; restores the previous sink on dispose.</summary>
internal sealed class LogCapture : IDisposable
{
    readonly Action<string>? previous = Log.Sink;
    public readonly List<string> Lines = new();

    public LogCapture() => Log.Sink = Lines.Add;

    public void Dispose() => Log.Sink = previous;
}
