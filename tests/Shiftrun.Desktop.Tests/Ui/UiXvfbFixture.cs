using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Shiftrun.Desktop.Tests.Ui;

/// <summary>
/// Gives the window tests a display: when DISPLAY is unset it starts Xvfb on a free display number and points
/// this process (native environment included, which the window library reads) at it; stops it when disposed.
/// </summary>
public sealed class UiXvfbFixture : IDisposable
{
    Process? server;

    public string? Display { get; private set; }

    public UiXvfbFixture()
    {
        Display = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(Display)) return;
        for (int n = 90; n < 200 && server == null; n++)
        {
            if (IsTaken(n)) continue;
            var process = Process.Start(new ProcessStartInfo("/usr/bin/Xvfb", $":{n} -screen 0 1280x1024x24 -nolisten tcp")
            {
                UseShellExecute = false,
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            });
            if (process == null) continue;
            process.ErrorDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            process.BeginOutputReadLine();
            if (WaitForSocket(n, process))
            {
                server = process;
                Display = $":{n}";
                SetDisplay(Display);
            }
            else if (!process.HasExited) { kill(process.Id, SigTerm); if (!process.WaitForExit(3000)) process.Kill(); }
        }
        if (server == null) throw new InvalidOperationException("Could not start Xvfb for the window tests.");
    }

    /// <summary>A display whose lock names a live server; a lock left by a dead one is reclaimed by Xvfb.</summary>
    static bool IsTaken(int n)
    {
        var owner = LockOwner(n);
        return owner != null && Directory.Exists($"/proc/{owner}");
    }

    static string? LockOwner(int n)
    {
        try { return File.ReadAllText($"/tmp/.X{n}-lock").Trim(); }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
    }

    /// <summary>Ready once the lock names our server and its socket is there.</summary>
    static bool WaitForSocket(int n, Process process)
    {
        for (int i = 0; i < 400; i++)
        {
            if (process.HasExited) return false;
            if (LockOwner(n) == process.Id.ToString() && File.Exists($"/tmp/.X11-unix/X{n}")) return true;
            Thread.Sleep(25);
        }
        return false;
    }

    static void SetDisplay(string? value)
    {
        Environment.SetEnvironmentVariable("DISPLAY", value);
        if (value == null) unsetenv("DISPLAY");
        else setenv("DISPLAY", value, 1);
    }

    [DllImport("libc")]
    static extern int setenv(string name, string value, int overwrite);

    [DllImport("libc")]
    static extern int unsetenv(string name);

    const int SigTerm = 15;

    [DllImport("libc")]
    static extern int kill(int pid, int signal);

    public void Dispose()
    {
        if (server == null) return;
        try
        {
            // A terminated server removes its lock and socket; a killed one would leave them behind.
            if (!server.HasExited) kill(server.Id, SigTerm);
            if (!server.WaitForExit(3000)) server.Kill();
        }
        catch (InvalidOperationException) { } // already gone
        server.Dispose();
        server = null;
        SetDisplay(null);
    }
}
