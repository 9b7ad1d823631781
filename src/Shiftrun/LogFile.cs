/*
 * Appends timestamped lines to a log file, and carries on without one, after a message on standard
 * error, when the file cannot be opened.
 */
namespace Shiftrun;

/// <summary>The log in the data directory: appended, one stamped line per message; never throws.</summary>
public sealed class LogFile : IDisposable
{
    /// <summary>
    /// Null when the constructor could not open the file; Write and Dispose then do nothing.
    /// </summary>
    readonly StreamWriter? writer;

    public string Path { get; }

    public LogFile(string path)
    {
        Path = path;
        try { writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true }; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"shiftrun: cannot write the log '{path}': {e.Message}");
        }
    }

    public void Write(string line)
    {
        try { writer?.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss} {line}"); }
        catch (IOException) { }
    }

    public void Dispose() => writer?.Dispose();
}
