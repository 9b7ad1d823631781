namespace Shiftrun;

/// <summary>
/// Holds the data folder for the whole run, so a second copy of the game on the same folder cannot write its
/// own values over the first one's. The lock is the operating system's lock on a file, let go when the run ends,
/// however it ends.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "shiftrun.lock";
    // What a held lock fails with: flock's EWOULDBLOCK on Linux (35 on macOS), a sharing violation on Windows.
    const int WouldBlockLinux = 11, WouldBlockMac = 35, SharingViolation = 32;

    readonly FileStream? file;

    DataFolderLock(FileStream? file) => this.file = file;

    /// <summary>
    /// Takes the folder; null when another copy holds it. A folder where no lock file can be made or opened (one
    /// that cannot be written, so no copy can save there) is not locked.
    /// </summary>
    public static DataFolderLock? Take(string dataDir)
    {
        string path = Path.Combine(dataDir, FileName);
        try { return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None)); }
        catch (IOException e) when (IsHeld(e)) { return null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        // A lock file already there can be locked for reading.
        try { return new DataFolderLock(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None)); }
        catch (IOException e) when (IsHeld(e)) { return null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return new DataFolderLock(null); }
    }

    static bool IsHeld(IOException e) =>
        OperatingSystem.IsWindows() ? (e.HResult & 0xFFFF) == SharingViolation
        : e.HResult == (OperatingSystem.IsMacOS() ? WouldBlockMac : WouldBlockLinux);

    public void Dispose() => file?.Dispose();
}
