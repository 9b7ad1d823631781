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
            if (File.Exists($"/tmp/.X{n}-lock") || File.Exists($"/tmp/.X11-unix/X{n}")) continue;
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
            else if (!process.HasExited) process.Kill();
        }
        if (server == null) throw new InvalidOperationException("Could not start Xvfb for the window tests.");
    }

    static bool WaitForSocket(int n, Process process)
    {
        for (int i = 0; i < 200; i++)
        {
            if (process.HasExited) return false;
            if (File.Exists($"/tmp/.X11-unix/X{n}")) return true;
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

    public void Dispose()
    {
        if (server == null) return;
        try { if (!server.HasExited) { server.Kill(); server.WaitForExit(2000); } }
        catch (InvalidOperationException) { } // already gone
        server.Dispose();
        server = null;
        SetDisplay(null);
    }
}
