using System.Diagnostics;
using Raylib_cs;
using Shiftrun.CommandLine;
using Shiftrun.Desktop;
using Shiftrun.Desktop.Audio;
using Shiftrun.Desktop.Rendering;
using Shiftrun.Desktop.Ui;
using Shiftrun.Engine.Hosting;
using Shiftrun.Game;
using VisualScene = Shiftrun.Desktop.Tests.Rendering.BusyScene;

namespace Shiftrun.Bench.Drawing;

/// <summary>
/// Frame times in the real window (run it under Xvfb): the visual test scene, a race (level 5 played by the
/// built-in player), the boss fight of level 4 in its arena, the classroom lobby, the shop open over it, the wheel
/// turning and the zoo (every area populated; none under the sponsored card shown at start), each in a fresh process, at 540x960 unless asked otherwise.
/// <code>dotnet run -c Release --project bench/Shiftrun.Bench -- draw [busy|race|boss|lobby|shop|wheel|zoo] [--frames N] [--runs N] [--width W --height H]</code>
/// </summary>
public static class DrawBench
{
    static readonly string[] Scenes = ["busy", "race", "boss", "lobby", "shop", "wheel", "zoo"];

    public static int Run(string[] args)
    {
        string? scene = args.Length > 0 && !args[0].StartsWith("--") ? args[0] : null;
        int frames = IntOption(args, "--frames", 600);
        int width = IntOption(args, "--width", 540), height = IntOption(args, "--height", 960);
        if (scene == null) return RunAll(args);
        string summary = scene switch
        {
            "busy" => Busy(frames, width, height),
            "race" => Game(scene, level: 5, warmup: 300, frames, width, height),
            // Level 4 reaches its boss fight, in the arena with the cheering crowd, by frame 1600 or so.
            "boss" => Game(scene, level: 4, warmup: 1650, frames, width, height),
            "lobby" => Game(scene, level: null, warmup: 120, frames, width, height),
            "shop" => Game(scene, level: null, warmup: 120, frames, width, height, OpenShop),
            "wheel" => Game(scene, level: null, warmup: 120, frames, width, height, (_, _) => KeepWheelTurning()),
            "zoo" => Game(scene, level: null, warmup: 240, frames, width, height, ZooStart),
            _ => throw new ArgumentException($"unknown scene '{scene}' (busy, race, boss, lobby, shop, wheel or zoo)"),
        };
        Console.WriteLine(summary);
        return 0;
    }

    /// <summary>
    /// Each scene in its own process, so one window's state never leaks into the next, <c>--runs</c> times
    /// (3 by default); every run is printed, since other work on the machine moves the numbers between runs.
    /// </summary>
    static int RunAll(string[] args)
    {
        int runs = IntOption(args, "--runs", 3);
        Console.WriteLine($"frame times under {Environment.GetEnvironmentVariable("DISPLAY") ?? "no display"}, {runs} runs each:");
        foreach (var scene in Scenes)
        {
            for (int run = 0; run < runs; run++)
            {
                string output = RunChild(scene, args, out int exitCode).Trim();
                if (exitCode != 0 || !output.Contains("median")) Console.WriteLine($"{scene}: failed with exit code {exitCode}\n{output}");
                else Console.WriteLine($"{output}   run {run + 1}");
            }
        }
        return 0;
    }

    static string RunChild(string scene, string[] args, out int exitCode)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
        // Started as "dotnet Shiftrun.Bench.dll" rather than through its own launcher.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet") start.ArgumentList.Add(typeof(DrawBench).Assembly.Location);
        start.ArgumentList.Add("draw");
        start.ArgumentList.Add(scene);
        foreach (var a in args) start.ArgumentList.Add(a);
        using var child = Process.Start(start)!;
        string output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        exitCode = child.ExitCode;
        return output;
    }

    /// <summary>The visual test scene: 300 renderers and ~2,000 particles, the camera running along the course.</summary>
    static string Busy(int frames, int width, int height)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(DesktopHost.WindowFlags);
        Raylib.InitWindow(width, height, "shiftrun draw bench");
        Raylib.SetTargetFPS(0);
        var scene = new VisualScene();
        var times = new FrameTimes();
        using (var renderer = new WorldRenderer())
        {
            for (int i = 0; i < 60; i++) FrameLoop.RunFrame(scene.World, HeadlessHost.FrameSeconds);
            const int warmup = 60;
            for (int i = 0; i < warmup + frames; i++)
            {
                FrameLoop.RunFrame(scene.World, HeadlessHost.FrameSeconds);
                scene.Advance(0.15f);
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Raylib_cs.Color.Black);
                renderer.Draw(scene.World);
                Raylib.EndDrawing();
                times.Mark(record: i >= warmup);
            }
            if (scene.ParticleCount < 1800) Console.Error.WriteLine($"busy: only {scene.ParticleCount} particles alive");
        }
        Raylib.CloseWindow();
        return times.Summary("busy");
    }

    /// <summary>
    /// The game as the program runs it, in the host's own loop, with fixed 1/60 s steps (as a screenshot run)
    /// so the same frames are measured every time; the last frame, which saves the picture, is left out.
    /// </summary>
    static string Game(string scene, int? level, int warmup, int frames, int width, int height, Action<GameSession, int>? eachFrame = null)
    {
        string dataDir = Path.Combine(Path.GetTempPath(), $"shiftrun-draw-bench-{scene}-{Environment.ProcessId}");
        Directory.CreateDirectory(dataDir);
        try
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            using var session = GameSession.Start(new GameSessionOptions
            {
                Seed = 1, DataDirectory = dataDir, StartLevel = level, AutoplaySkill = level != null ? 1f : null,
                // No app-open card over what is measured.
                Ads = Shiftrun.Game.Services.Ads.AdSettings.Defaults with { AppOpen = false },
            });
            var options = new Options
            {
                Seed = 1, Level = level, Autoplay = level != null, Mute = true, Width = width, Height = height,
                Frames = warmup + frames + 1, Screenshot = Path.Combine(Path.GetTempPath(), $"shiftrun-draw-bench-{scene}.png"),
            };
            var times = new FrameTimes();
            int frame = 0;
            string shadows = "";
            // Sound goes where the program sends it (muted), not to the headless recorder, which keeps every voice.
            using var audio = new RaylibAudioOutput(muted: true);
            session.World.Audio.Output = audio;
            using (var host = new DesktopHost(session, options, dataDir))
            {
                var world = new WorldRenderer();
                host.AddLayer(world);
                var ui = new UiRenderer();
                session.World.Ui.TextMeasurer = ui.TextMeasurer;
                host.AddLayer(ui);
                host.Input.DevicesMuted = true;
                host.Run(() =>
                {
                    frame++;
                    eachFrame?.Invoke(session, frame);
                    times.Mark(record: frame > warmup && frame <= warmup + frames);
                    return false;
                });
                shadows = $"   shadow map drawn {world.Shadows.Drawn}, kept {world.Shadows.Skipped}";
            }
            return times.Summary(scene) + shadows;
        }
        finally
        {
            try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>
    /// Into the zoo from the lobby with cages 0 to 16 full and the last one not, so the visit opens on the last area
    /// and populates all five (every area's animals and 3 to 6 visitors each).
    /// </summary>
    static void ZooStart(GameSession session, int frame)
    {
        if (frame != 60) return;
        var prefs = session.World.Prefs;
        for (int c = 0; c < Shiftrun.Game.Zoo.ZooAreas.CageCount; c++)
            prefs.SetInt(Shiftrun.Game.Data.Helper.KeyCountAnimalNow(c), c < Shiftrun.Game.Zoo.ZooAreas.CageCount - 1 ? 3 : 2);
        Shiftrun.Game.Flow.GameManager.Instance.UiController.UiMainLobby.OnClickBtnZoo();
    }

    /// <summary>The shop opens over the lobby before the measured frames: its preview stage turns the whole time.</summary>
    static void OpenShop(GameSession session, int frame)
    {
        if (frame == 10) Shiftrun.Game.Flow.GameManager.Instance.UiController.ShopScreen.Show(true, true);
    }

    /// <summary>The lucky wheel open over the lobby and always turning (a new video spin as each ends).</summary>
    static void KeepWheelTurning()
    {
        var game = Shiftrun.Game.Flow.GameManager.Instance;
        if (game == null || game.UiController == null) return;
        var wheel = game.UiController.LuckyWheelScreen;
        if (!wheel.IsShow) game.UiController.OpenLuckyWheel();
        if (!wheel.IsSpinning) wheel.StartRotateWheel(isFree: false);
    }

    static int IntOption(string[] args, string name, int fallback)
    {
        int at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], out int v) ? v : fallback;
    }
}
