/*
 * Starts a long headless game as a separate process on a fresh folder, then runs a second process
 * on the same folder and checks how it gives up. The constructor returns only when the first copy
 * holds the folder lock, so each test can start its second copy at once. xUnit makes a new
 * instance per test, so each test has its own folder and first copy, which Dispose ends.
 */
using System.Diagnostics;
using Raylib_cs;

namespace Shiftrun.Desktop.Tests;

/// <summary>Two real copies of the program on one data folder.</summary>
public sealed class SecondCopyTests : IDisposable
{
    static string Shiftrun => Path.Combine(AppContext.BaseDirectory, "shiftrun.dll");
    readonly string dir = Path.Combine(Path.GetTempPath(), "shiftrun-copies-" + Guid.NewGuid().ToString("N"));
    readonly Process first;

    public SecondCopyTests()
    {
        Directory.CreateDirectory(dir);
        // A thousand races keep this copy running, and so holding the folder, while the second one
        // starts.
        first = Start($"--headless --autoplay --races 1000 --seed 1 --data-dir \"{dir}\"", window: false);
        // The first copy holds the folder once it is up.
        for (int i = 0; i < 600 && !first.HasExited; i++)
        {
            // Null means somebody else holds the folder. A lock won here is released at the end of
            // the statement, so the first copy can still take it. 600 tries 50 ms apart give it at
            // least 30 s.
            using (var probe = DataFolderLock.Take(dir)) if (probe == null) return;
            Thread.Sleep(50);
        }
        throw new InvalidOperationException("the first copy never took the data folder");
    }

    public void Dispose()
    {
        if (!first.HasExited) first.Kill(entireProcessTree: true);
        // Waits for the process to end before deleting, since a live one may still have files open
        // in the folder.
        first.WaitForExit();
        first.Dispose();
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }

    static Process Start(string args, bool window)
    {
        // A window needs a display; without one, xvfb-run supplies a virtual screen, and -a lets
        // it pick a free server number.
        bool wrap = window && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        var psi = wrap
            ? new ProcessStartInfo("xvfb-run", $"-a -s \"-screen 0 1280x1024x24\" dotnet \"{Shiftrun}\" {args}")
            : new ProcessStartInfo("dotnet", $"\"{Shiftrun}\" {args}");
        psi.RedirectStandardOutput = true;
        psi.RedirectStandardError = true;
        return Process.Start(psi)!;
    }

    static (int Code, string Errors) Run(string args, bool window)
    {
        using var p = Start(args, window);
        // Both pipes are drained while waiting; a child that fills an unread pipe would block and
        // never exit.
        p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(120_000)) { p.Kill(true); throw new TimeoutException("the second copy did not end"); }
        return (p.ExitCode, errors.Result);
    }

    [Fact]
    public void The_second_copy_says_the_folder_is_taken_in_one_line_and_exits_1()
    {
        var (code, errors) = Run($"--headless --autoplay --races 1 --data-dir \"{dir}\"", window: false);
        Assert.Equal(1, code);
        Assert.Contains("in use by another copy of the game", Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        // The refusal must not disturb the copy that was there first.
        Assert.False(first.HasExited);
    }

    [Fact]
    public void In_a_window_the_second_copy_shows_the_message_before_it_closes()
    {
        string shot = Path.Combine(dir, "taken.png");
        var (code, errors) = Run($"--frames 20 --screenshot \"{shot}\" --data-dir \"{dir}\" --mute", window: true);
        Assert.Equal(1, code);
        Assert.Contains("in use by another copy of the game", errors);
        var image = Raylib.LoadImage(shot);
        try
        {
            // A light page with the blue OK button bottom right.
            var page = Raylib.GetImageColor(image, 10, image.Height / 2);
            // Samples 80 pixels from the right and 46 from the bottom, so the point follows the
            // corner at any picture size.
            var ok = Raylib.GetImageColor(image, image.Width - 80, image.Height - 46);
            Assert.True(page.R > 200 && page.G > 200 && page.B > 200, $"page {page.R},{page.G},{page.B}");
            Assert.True(ok.B > 150 && ok.R < 90, $"OK button {ok.R},{ok.G},{ok.B}");
        }
        finally { Raylib.UnloadImage(image); }
    }
}
