/*
 * Guards a path against writes through a disposable object. Make builds the guard, then tries a
 * write of its own and returns the guard only when that write is refused. The constructor records
 * the old mode and which way of locking it chose, so Dispose can undo the same one.
 */
using System.Diagnostics;
using System.Runtime.Versioning;

namespace Shiftrun.Engine.Tests.Storage;

/// <summary>
/// Makes a file or folder unwritable until disposed: made immutable when the tests run as root (who may
/// write past any mode), its write bits taken away otherwise.
/// </summary>
[UnsupportedOSPlatform("windows")]
sealed class ReadOnly : IDisposable
{
    readonly string path;
    readonly bool immutable;
    readonly UnixFileMode mode;

    ReadOnly(string path)
    {
        this.path = path;
        mode = File.GetUnixFileMode(path);
        immutable = Environment.UserName == "root";
        if (immutable) Chattr("+i");
        else File.SetUnixFileMode(path, mode & ~(UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite));
    }

    public static ReadOnly Make(string path)
    {
        var made = new ReadOnly(path);
        string probe = Directory.Exists(path) ? Path.Combine(path, "probe") : path;
        // Appending nothing still opens a file for writing, or creates one inside a folder, so a
        // place that stayed writable shows itself without a file's bytes changing.
        try { File.AppendAllText(probe, ""); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return made; }
        made.Dispose();
        throw new InvalidOperationException($"{path} could not be made read-only here");
    }

    public void Dispose()
    {
        if (immutable) Chattr("-i");
        else File.SetUnixFileMode(path, mode);
    }

    void Chattr(string flag)
    {
        using var chattr = Process.Start(new ProcessStartInfo("chattr", [flag, path]) { RedirectStandardError = true })!;
        chattr.WaitForExit();
        if (chattr.ExitCode != 0) throw new InvalidOperationException($"chattr {flag} {path}: {chattr.StandardError.ReadToEnd()}");
    }
}
