using System.Globalization;
using Shiftrun.Engine;
using Shiftrun.Engine.Storage;

namespace Shiftrun.Game.Services;

/// <summary>
/// "Reset progress": asked for in the settings, carried out at the next start before the saves are opened. The old
/// prefs.db is moved aside under a dated name, never deleted, so the progress can still be brought back.
/// </summary>
public static class ProgressReset
{
    public const string MarkerFile = "reset-progress.request";

    /// <summary>Asks for a reset at the next start; false (with a log line) when the request cannot be written.</summary>
    public static bool Request(string dataDirectory)
    {
        try
        {
            File.WriteAllText(Path.Combine(dataDirectory, MarkerFile), DateTimeOffset.Now.ToString("O", CultureInfo.InvariantCulture));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Notice($"Progress not reset: {e.Message}");
            return false;
        }
    }

    /// <summary>At start, before the saves are opened: when a reset was asked for, moves the saves aside. The kept file's path, or none.</summary>
    public static string? ApplyPending(string dataDirectory, DateTimeOffset now)
    {
        string marker = Path.Combine(dataDirectory, MarkerFile);
        if (!File.Exists(marker)) return null;
        string db = Path.Combine(dataDirectory, SqlitePreferences.FileName);
        string? kept = null;
        try
        {
            if (File.Exists(db))
            {
                string stamp = now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
                kept = db + ".before-reset-" + stamp;
                for (int n = 2; File.Exists(kept); n++) kept = db + ".before-reset-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
                File.Move(db, kept);
                foreach (var side in new[] { "-wal", "-shm" })
                    if (File.Exists(db + side)) File.Move(db + side, kept + side);
            }
            File.Delete(marker);
            Log.Notice(kept != null ? $"Progress reset: the old saves are kept as {Path.GetFileName(kept)}." : "Progress reset.");
            return kept;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Notice($"Progress not reset ({e.Message}); the saves are left as they were.");
            return null;
        }
    }
}
