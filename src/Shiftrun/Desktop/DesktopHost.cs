using Raylib_cs;
using Shiftrun.CommandLine;
using Shiftrun.Engine;
using Shiftrun.Game;

namespace Shiftrun.Desktop;

/// <summary>
/// The game in a Raylib window: the same frame loop as headless, with drawing, sound and real input.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    readonly GameSession session;
    readonly Options options;
    readonly string dataDir;
    readonly RaylibInput input = new();
    readonly ScreenCapture capture;
    readonly List<IDrawLayer> layers = new();
    readonly FullscreenToggle fullscreen = new();
    readonly Engine.Hosting.WindowPresence presence;
    bool disposed;

    /// <summary>How the game's window is opened (the draw bench opens its window the same way).</summary>
    public const ConfigFlags WindowFlags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;

    public DesktopHost(GameSession session, Options options, string dataDir)
    {
        this.session = session;
        this.options = options;
        this.dataDir = dataDir;
        capture = new ScreenCapture(dataDir);
        presence = new Engine.Hosting.WindowPresence(session.World.App);
        session.WindowAway = () => presence.IsAway;

        if (!Raylib.IsWindowReady()) OpenWindow(options);
        if (options.Fullscreen) fullscreen.Toggle();
    }

    /// <summary>Opens the game's window (the constructor does, unless it is open already).</summary>
    public static void OpenWindow(Options options)
    {
        Raylib.SetConfigFlags(WindowFlags);
        Raylib.InitWindow(options.Width, options.Height, "Shiftrun");
        Raylib.SetWindowMinSize(270, 480);
        Raylib.SetExitKey(KeyboardKey.Null); // Escape pauses; closing the window quits
        if (options.Screenshot == null) Raylib.SetTargetFPS(Math.Max(60, Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor())));
    }

    /// <summary>
    /// The game in its window with the world and interface layers. <paramref name="startSession"/> builds the game on
    /// a pool worker while this thread opens the window and loads the fonts and shaders; a failed start closes the
    /// window again and throws what the start threw.
    /// </summary>
    public static DesktopHost Start(Func<GameSession> startSession, Options options, string dataDir)
    {
        var building = Task.Run(startSession);
        Rendering.WorldRenderer? world = null;
        Ui.UiRenderer? ui = null;
        try
        {
            OpenWindow(options);
            world = new Rendering.WorldRenderer();
            ui = new Ui.UiRenderer();
        }
        catch
        {
            Close(world, ui, building);
            throw;
        }
        GameSession session;
        try { session = building.GetAwaiter().GetResult(); }
        catch
        {
            Close(world, ui, building);
            throw;
        }
        var host = new DesktopHost(session, options, dataDir);
        host.AddLayer(world);
        session.World.Ui.TextMeasurer = ui.TextMeasurer;
        host.AddLayer(ui);
        return host;
    }

    static void Close(IDrawLayer? world, IDrawLayer? ui, Task<GameSession> building)
    {
        ui?.Dispose();
        world?.Dispose();
        if (Raylib.IsWindowReady()) Raylib.CloseWindow();
        if (building.IsCompletedSuccessfully) building.Result.Dispose();
    }

    public GameSession Session => session;

    /// <summary>Drawing passes, in order (the world, then the interface).</summary>
    public void AddLayer(IDrawLayer layer) => layers.Add(layer);

    public RaylibInput Input => input;

    /// <summary>Runs until the window closes, <paramref name="shouldStop"/> says so, or the frame limit is reached.</summary>
    public void Run(Func<bool>? shouldStop = null)
    {
        var world = session.World;
        int limit = options.Frames ?? int.MaxValue;
        for (int frame = 1; frame <= limit && !Raylib.WindowShouldClose(); frame++)
        {
            input.Keys.Read();
            if (input.Keys.WasPressed(KeyboardKey.F11)) fullscreen.Toggle();
            world.Screen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            // Minimised or switched away from, the game is in the background.
            presence.Observe(Raylib.IsWindowMinimized(), Raylib.IsWindowFocused());
            input.Feed(world);
            lastFrame = frame == limit;
            userShot = input.Keys.WasPressed(KeyboardKey.F12);
            // Headless-like fixed frames when capturing, so a screenshot run is repeatable.
            float dt = options.Screenshot != null ? 1f / 60f : Raylib.GetFrameTime();
            session.Step(dt, drawFrame ??= Draw);
            if (shouldStop != null && shouldStop()) break;
        }
    }

    // The frame's drawing is handed to the frame loop as one delegate made once; what it needs to know of the
    // frame waits in these fields.
    Action<World>? drawFrame;
    bool lastFrame, userShot;

    void Draw(World world)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Raylib_cs.Color(140, 200, 255, 255));
        foreach (var layer in layers) layer.Draw(world);
        if (lastFrame && options.Screenshot != null) capture.Save(options.Screenshot);
        if (userShot) capture.SaveNumbered();
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        foreach (var layer in layers) layer.Dispose();
        Raylib.CloseWindow();
    }
}
