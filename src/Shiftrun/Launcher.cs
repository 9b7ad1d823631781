/*
 * Turns the parsed options into one run of the game and its exit code. Run takes its steps in a
 * fixed order: the directory must exist before it can be locked, and the lock must be held before
 * the log and the save in it are touched. The headless and the windowed path share one stop test,
 * a failed event stream or enough ended races. The code is 0 for a finished run, 2 for a
 * directory, events target or start option that cannot be used, and 1 for a directory in use,
 * broken content, a crash or events lost midway.
 */
using Shiftrun.CommandLine;
using Shiftrun.Engine;
using Shiftrun.Engine.Hosting;
using Shiftrun.Game;
using Shiftrun.Game.Data;

namespace Shiftrun;

/// <summary>Sets up the data directory, the log and the event stream, then runs the game headless or in a window.</summary>
public static class Launcher
{
    public static int Run(Options options)
    {
        string dataDir = DataDirectory.Resolve(options.DataDir);
        try { Directory.CreateDirectory(dataDir); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"shiftrun: cannot use data directory '{dataDir}': {e.Message}");
            return 2;
        }

        // Held until Run returns. Usings are disposed in reverse order, so the log below is closed
        // before the folder is given up.
        using var folderLock = DataFolderLock.Take(dataDir);
        if (folderLock == null)
        {
            Console.Error.WriteLine($"shiftrun: the data directory '{dataDir}' is in use by another copy of the game; close it first");
            if (!options.Headless)
                StartupMessageWindow.Show("Shiftrun is already running",
                    $"The data directory {dataDir} is in use by another copy of the game. Close it first.", options.Frames, options.Screenshot);
            return 1;
        }

        using var log = new LogFile(Path.Combine(dataDir, "shiftrun.log"));
        // The sink is static and captures a log that is disposed when Run returns, so the exits
        // below put the sink back to standard error first.
        Log.Sink = line => { Console.Error.WriteLine(line); log.Write(line); };

        EventStream? events;
        try { events = OpenEvents(options.Events); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"shiftrun: cannot write events to '{options.Events}': {e.Message}");
            Log.Sink = Console.Error.WriteLine;
            return 2;
        }

        try
        {
            // StartLoading is true just for a windowed run with no level chosen, and a skill given
            // without autoplay is dropped.
            var sessionOptions = new GameSessionOptions
            {
                Seed = options.Seed,
                DataDirectory = dataDir,
                Events = events,
                StartLevel = options.Level,
                StartLoading = !options.Headless && options.Level == null,
                AutoplaySkill = options.Autoplay ? options.AutoplaySkill : null,
            };
            if (options.Headless)
            {
                // Disposed at the end of this block, before the events are checked, so a write
                // that fails while the session closes still counts.
                using var session = GameSession.Start(sessionOptions);
                RunHeadless(session, options, () => events?.Failure != null || RacesDone(session, options));
            }
            else RunWindow(sessionOptions, options, dataDir, events);
            return EventsFailed(events, options) ? 1 : 0;
        }
        catch (StartOptionException e)
        {
            Console.Error.WriteLine($"shiftrun: {e.Message}");
            Console.Error.WriteLine(OptionsParser.Usage);
            return 2;
        }
        catch (ContentException e)
        {
            Log.Notice($"shiftrun: the game's content is broken: {e.Message}");
            return 1;
        }
        catch (Exception e)
        {
            // The full exception with its stack goes to the log file alone; the console gets the
            // one line below.
            log.Write("crash: " + e);
            Console.Error.WriteLine($"shiftrun crashed: {e.GetType().Name}: {e.Message} (details in {log.Path})");
            return 1;
        }
        finally
        {
            events?.Dispose();
            Log.Sink = Console.Error.WriteLine;
        }
    }

    /// <summary>
    /// The file is emptied first, and AutoFlush sends each write on at once, so a full disk shows
    /// up in Failure during the run and not at the end. Standard output is not owned, so disposing
    /// the stream leaves it open.
    /// </summary>
    static EventStream? OpenEvents(string? target) => target switch
    {
        null => null,
        "-" => new EventStream(Console.Out, ownsTarget: false),
        _ => new EventStream(new StreamWriter(target, append: false) { AutoFlush = true }, ownsTarget: true),
    };

    /// <summary>A stream that stopped taking events ends the run with one line.</summary>
    static bool EventsFailed(EventStream? events, Options options)
    {
        if (events?.Failure is not string failure) return false;
        Console.Error.WriteLine($"shiftrun: cannot write events to '{options.Events}': {failure}; the game stopped");
        return true;
    }

    static void RunWindow(GameSessionOptions sessionOptions, Options options, string dataDir, EventStream? events)
    {
        // Raylib writes its log to standard output, which belongs to the events when they go there.
        Raylib_cs.Raylib.SetTraceLogLevel(options.Events == "-" ? Raylib_cs.TraceLogLevel.None : Raylib_cs.TraceLogLevel.Warning);
        var host = Desktop.DesktopHost.Start(() => GameSession.Start(sessionOptions), options, dataDir);
        var session = host.Session;
        try
        {
            using var audio = new Desktop.Audio.RaylibAudioOutput(muted: options.Mute);
            session.World.Audio.Output = audio;
            host.Input.DevicesMuted = options.Autoplay; // the built-in player's finger is the only one
            host.Run(() => events?.Failure != null || RacesDone(session, options));
        }
        finally
        {
            // The audio output has already been closed by its using; the window goes next and the
            // session last.
            host.Dispose();
            session.Dispose();
        }
    }

    static void RunHeadless(GameSession session, Options options, Func<bool> done)
    {
        // Without --frames the limit is too large to matter. The stop test comes before each step,
        // so --frames 0 steps nothing, and a race that ends in one step prevents the next.
        int frames = options.Frames ?? int.MaxValue;
        for (int i = 0; i < frames && !done(); i++) session.Step(HeadlessHost.FrameSeconds);
    }

    /// <summary>--races N: the run ends once N races have ended.</summary>
    static bool RacesDone(GameSession session, Options options) => options.Races is int n && session.RacesEnded >= n;
}
