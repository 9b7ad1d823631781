using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Shiftrun.Desktop.Tests.Rendering;

/// <summary>
/// Gives the process an X display: the one in DISPLAY, or an Xvfb (<see cref="DisplayCheck.Xvfb"/>) started on a
/// free display number (and stopped again on dispose) when DISPLAY is unset. The server also ends by itself once its last
/// client has gone, so a crashed test host leaves none behind.
/// </summary>
public sealed class XvfbFixture : IDisposable
{
    Process? server;

    public XvfbFixture()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !OperatingSystem.IsLinux()) return;
        var xvfbPath = DisplayCheck.Xvfb ?? throw new InvalidOperationException(DisplayCheck.MissingReason(null, null));
        for (int display = 90; display < 190; display++)
        {
            if (File.Exists($"/tmp/.X{display}-lock") || File.Exists($"/tmp/.X11-unix/X{display}")) continue;
            var process = Process.Start(new ProcessStartInfo(xvfbPath, [$":{display}", "-screen", "0", "1280x1024x24", "-nolisten", "tcp", "-terminate"])
            {
                UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true,
            }) ?? throw new InvalidOperationException($"{xvfbPath} did not start.");
            process.OutputDataReceived += static (_, _) => { };
            process.ErrorDataReceived += static (_, _) => { };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            if (WaitForSocket(process, display))
            {
                server = process;
                SetDisplay($":{display}");
                return;
            }
            // Another server took the number first: try the next one.
            if (!process.HasExited) process.Kill();
            process.Dispose();
        }
        throw new InvalidOperationException("No free X display number for Xvfb between :90 and :189.");
    }

    /// <summary>True once the server listens; false when it exits first or does not come up in 20 s.</summary>
    static bool WaitForSocket(Process process, int display)
    {
        var socket = $"/tmp/.X11-unix/X{display}";
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(20))
        {
            if (process.HasExited) return false;
            if (File.Exists(socket)) return true;
            Thread.Sleep(20);
        }
        return false;
    }

    /// <summary>.NET keeps its own copy of the environment; GLFW reads the C library's, so set both.</summary>
    static void SetDisplay(string? value)
    {
        Environment.SetEnvironmentVariable("DISPLAY", value);
        if (value == null) unsetenv("DISPLAY");
        else setenv("DISPLAY", value, 1);
    }

    [DllImport("libc", SetLastError = true)]
    static extern int setenv(string name, string value, int overwrite);

    [DllImport("libc", SetLastError = true)]
    static extern int unsetenv(string name);

    public void Dispose()
    {
        if (server == null) return;
        SetDisplay(null);
        if (!server.HasExited)
        {
            server.Kill();
            server.WaitForExit(5000);
        }
        server.Dispose();
        server = null;
    }
}
