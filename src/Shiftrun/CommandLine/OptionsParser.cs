/*
 * Turns the arguments into an Options in one left-to-right pass, then checks which options may go
 * together. Each case sets a flag or pulls the next argument through the local Value and hands it
 * to a converter that checks it. The first problem throws UsageException, so a caller gets a fully
 * checked Options or none. A repeated option keeps its last value.
 */
using System.Globalization;

namespace Shiftrun.CommandLine;

public static class OptionsParser
{
    public const string Usage = """
        usage: shiftrun [options]
          --headless            no window and no sound; fixed 1/60 s frames as fast as the machine allows
          --frames N            quit after N frames
          --seed N              seed every random draw
          --data-dir DIR        saves, logs and settings (default: $XDG_DATA_HOME/shiftrun, else ~/.local/share/shiftrun)
          --autoplay            a built-in player plays through the real input
          --autoplay-skill P    chance (0..1, default 1) that the built-in player picks a form that passes
          --races N             with --autoplay: quit after N races have ended
          --level N             start straight in race level N
          --events FILE|-       one JSON object per line for each game event
          --screenshot FILE     with --frames: save the last frame as PNG (window mode only)
          --width W --height H  window size (default 540x960, resizable)
          --fullscreen          start in fullscreen
          --mute                start silent
          --help, --version
        """;

    public static Options Parse(IReadOnlyList<string> args)
    {
        var o = new Options();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            string Value()
            {
                // Only a double dash marks the next argument as an option, so "--seed -5" and
                // "--events -" work, while "--data-dir --mute" is reported as a missing value.
                if (i + 1 >= args.Count || (args[i + 1].StartsWith("--") && args[i + 1] != "-"))
                    throw new UsageException($"{a} needs a value");
                // Advances the loop's own index, so the value is not read again as an option; call
                // it once per case.
                return args[++i];
            }
            switch (a)
            {
                case "--headless": o.Headless = true; break;
                case "--frames": o.Frames = PositiveInt(a, Value()); break;
                case "--seed": o.Seed = AnyInt(a, Value()); o.SeedGiven = true; break;
                case "--data-dir": o.DataDir = NonEmpty(a, Value()); break;
                case "--autoplay": o.Autoplay = true; break;
                case "--autoplay-skill": o.AutoplaySkill = Fraction(a, Value()); break;
                case "--races": o.Races = PositiveInt(a, Value()); break;
                case "--level": o.Level = PositiveInt(a, Value()); break;
                case "--events": o.Events = NonEmpty(a, Value()); break;
                case "--screenshot": o.Screenshot = NonEmpty(a, Value()); break;
                case "--width": o.Width = Size(a, Value()); break;
                case "--height": o.Height = Size(a, Value()); break;
                case "--fullscreen": o.Fullscreen = true; break;
                case "--mute": o.Mute = true; break;
                // Parsing goes on after this, so a bad option later in the line still throws.
                case "--help" or "-h": o.Help = true; break;
                case "--version": o.Version = true; break;
                default: throw new UsageException($"unknown option '{a}'");
            }
        }
        // These checks wait until the loop is done so that the order of options does not matter.
        if (o.Screenshot != null && o.Headless) throw new UsageException("--screenshot needs a window; drop --headless");
        if (o.Screenshot != null && o.Frames == null) throw new UsageException("--screenshot goes with --frames N");
        if (o.Races != null && !o.Autoplay) throw new UsageException("--races goes with --autoplay");
        return o;
    }

    /// <summary>
    /// Accepts a leading sign and surrounding spaces; text such as "1.5" or a number beyond the int
    /// range fails to parse and throws.
    /// </summary>
    static int AnyInt(string name, string v) =>
        int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : throw new UsageException($"{name} takes a whole number, not '{v}'");

    static int PositiveInt(string name, string v)
    {
        int n = AnyInt(name, v);
        return n > 0 ? n : throw new UsageException($"{name} takes a number above 0, not '{v}'");
    }

    static int Size(string name, string v)
    {
        int n = AnyInt(name, v);
        // Both ends are allowed: 100 and 16384 pass, 99 and 16385 throw.
        return n is >= 100 and <= 16384 ? n : throw new UsageException($"{name} takes a size from 100 to 16384 pixels, not '{v}'");
    }

    /// <summary>
    /// The invariant culture makes "0.5" read the same on every machine. "NaN" parses as a float
    /// but fails both comparisons, so it is refused too.
    /// </summary>
    static float Fraction(string name, string v) =>
        float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) && f >= 0 && f <= 1
            ? f : throw new UsageException($"{name} takes a number from 0 to 1, not '{v}'");

    /// <summary>
    /// Blank text counts as empty; anything else is returned untrimmed.
    /// </summary>
    static string NonEmpty(string name, string v) =>
        string.IsNullOrWhiteSpace(v) ? throw new UsageException($"{name} needs a non-empty value") : v;
}
