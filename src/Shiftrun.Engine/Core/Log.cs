namespace Shiftrun.Engine;

/// <summary>
/// Two channels: diagnostics (can be switched off by the game) and notices, which always reach the
/// player's log because they report something that happened to their data or settings.
/// </summary>
public static class Log
{
    public static bool DiagnosticsEnabled { get; set; } = true;

    /// <summary>Where lines go; the program points this at stderr and the log file.</summary>
    public static Action<string>? Sink { get; set; } = Console.Error.WriteLine;

    public static void Info(string message) { if (DiagnosticsEnabled) Sink?.Invoke("info: " + message); }
    public static void Warning(string message) { if (DiagnosticsEnabled) Sink?.Invoke("warning: " + message); }
    public static void Error(string message) { if (DiagnosticsEnabled) Sink?.Invoke("error: " + message); }

    /// <summary>A message the player should see even with diagnostics off.</summary>
    public static void Notice(string message) => Sink?.Invoke(message);
}
