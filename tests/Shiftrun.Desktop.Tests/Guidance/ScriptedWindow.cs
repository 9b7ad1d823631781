using System.Numerics;
using Shiftrun.CommandLine;
using Shiftrun.Desktop.Tests.Rendering;
using Shiftrun.Engine;
using Shiftrun.Engine.UI;
using Shiftrun.Game;

namespace Shiftrun.Desktop.Tests.Guidance;

/// <summary>
/// The game in a real window, driven frame by frame through the window host's own input: a scripted mouse
/// (clicks and drags in window pixels) and keys fed into the frame the host samples. With SHIFTRUN_SAVE_SHOTS
/// set, a run given a screenshot name saves its last frame there.
/// </summary>
sealed class ScriptedWindow : IDisposable
{
    readonly XvfbFixture display = new();
    readonly DesktopHost host;
    Vector2 mouse;
    bool down;
    int clickAt = -1;

    public GameSession Session { get; }
    public int Frame { get; private set; }
    public string DataDir { get; }
    /// <summary>The run goes on to its last frame, which is saved for a person to look at.</summary>
    public bool SavesShot { get; }

    public ScriptedWindow(string dataDir, int frames, string? shot = null, int width = 540, int height = 960, int seed = 1, int? level = null)
    {
        DataDir = dataDir;
        // No app-open card over the lobby while the script runs.
        Session = GameSession.Start(new GameSessionOptions
        {
            Seed = seed, DataDirectory = dataDir, StartLevel = level,
            Ads = Shiftrun.Game.Services.Ads.AdSettings.Defaults with { AppOpen = false },
        });
        var args = new List<string> { "--frames", frames.ToString(), "--mute", "--width", width.ToString(), "--height", height.ToString() };
        // A screenshot run steps fixed 1/60 s frames, so the script sees the same game on any machine.
        var shots = Environment.GetEnvironmentVariable("SHIFTRUN_SAVE_SHOTS");
        SavesShot = shot != null && !string.IsNullOrEmpty(shots);
        args.AddRange(["--screenshot", SavesShot ? Path.Combine(shots!, shot + ".png") : Path.Combine(dataDir, "last-frame.png")]);
        host = new DesktopHost(Session, OptionsParser.Parse(args.ToArray()), dataDir);
        host.AddLayer(new Desktop.Rendering.WorldRenderer());
        var ui = new Desktop.Ui.UiRenderer();
        Session.World.Ui.TextMeasurer = ui.TextMeasurer;
        host.AddLayer(ui);
        host.Input.MouseSource = () => (mouse, down);
    }

    /// <summary>Presses and releases the mouse over <paramref name="button"/>'s centre over the next two frames.</summary>
    public void Click(Component button)
    {
        var rect = button.GetComponent<RectTransform>()!.GetWorldRect();
        mouse = new Vector2(rect.Center.X, Session.World.Screen.Height - rect.Center.Y);
        clickAt = Frame;
    }

    /// <summary>Holds the mouse down at <paramref name="at"/> (window pixels), or lets it go.</summary>
    public void Mouse(Vector2 at, bool isDown)
    {
        clickAt = -1;
        mouse = at;
        down = isDown;
    }

    /// <summary>A key pressed and let go, fed to the host's next frames.</summary>
    public void Key(Shiftrun.Engine.Input.Key key)
    {
        Session.World.Input.FeedKey(key, true);
        Session.World.Input.FeedKey(key, false);
    }

    /// <summary>
    /// Runs the window, calling <paramref name="step"/> after every frame until it returns true (or, when the last
    /// frame is saved, until the frames run out).
    /// </summary>
    public void Run(Func<ScriptedWindow, bool> step)
    {
        host.Run(() =>
        {
            Frame++;
            if (clickAt >= 0) down = Frame == clickAt + 1;
            return step(this) && !SavesShot;
        });
    }

    /// <summary>Clicks the screen's main button, as a player taps the big button of each screen.</summary>
    public bool ClickMainButton()
    {
        var at = MainButtonFinder.Find(Session.World);
        if (!at.HasValue) return false;
        mouse = new Vector2(at.Value.X, Session.World.Screen.Height - at.Value.Y);
        clickAt = Frame;
        return true;
    }

    public void Dispose()
    {
        host.Dispose();
        Session.Dispose();
        display.Dispose();
    }

    public static string NewDataDir(string name) => Path.Combine(Path.GetTempPath(), $"shiftrun-{name}-" + Guid.NewGuid().ToString("N"));
}
