using System.Diagnostics;
using Raylib_cs;
using Shiftrun.Desktop.Tests.Rendering;

namespace Shiftrun.Desktop.Tests;

/// <summary>The real program in a real window (under Xvfb when there is no display), judged by its screenshot.</summary>
public class GameWindowTests
{
    static string Shiftrun => Path.Combine(AppContext.BaseDirectory, "shiftrun.dll");

    static int RunProgram(string args)
    {
        // The program inherits the display, Xvfb's when there is no other.
        using var display = new XvfbFixture();
        var psi = new ProcessStartInfo("dotnet", $"\"{Shiftrun}\" {args}");
        psi.RedirectStandardOutput = true;
        psi.RedirectStandardError = true;
        using var p = Process.Start(psi)!;
        p.StandardOutput.ReadToEndAsync();
        p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(120_000)) { p.Kill(true); throw new TimeoutException("the game did not finish its frames"); }
        return p.ExitCode;
    }

    [WindowFact]
    public void The_first_screen_is_the_main_lobby_with_its_green_play_button()
    {
        var dir = Path.Combine(Path.GetTempPath(), "shiftrun-window-" + Guid.NewGuid().ToString("N"));
        var shot = Path.Combine(dir, "lobby.png");
        // The lobby itself, without the app-open card that covers it at start, once the start-up bar has faded.
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, "settings.json"), """{ "ads": { "appOpen": false } }""");
        Assert.Equal(0, RunProgram($"--frames 160 --screenshot \"{shot}\" --data-dir \"{dir}\" --mute"));
        Assert.True(File.Exists(shot));

        var image = Raylib.LoadImage(shot);
        try
        {
            Assert.Equal(540, image.Width);
            Assert.Equal(960, image.Height);
            // The Play button sits low in the middle of the portrait screen.
            var play = Raylib.GetImageColor(image, 270, 780);
            Assert.True(play.G > play.R + 40 && play.G > play.B + 40, $"expected the green Play button, got {play.R},{play.G},{play.B}");
            // Not one flat colour: the screen has a header, buttons and a background.
            var distinct = new HashSet<int>();
            for (int y = 0; y < image.Height; y += 24)
                for (int x = 0; x < image.Width; x += 24)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    distinct.Add(c.R / 32 << 6 | c.G / 32 << 3 | c.B / 32);
                }
            Assert.True(distinct.Count >= 6, $"only {distinct.Count} colour groups on screen");
        }
        finally { Raylib.UnloadImage(image); }
    }
}
