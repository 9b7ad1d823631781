namespace Shiftrun.Desktop.Tests.Display;

/// <summary>
/// Whether the window tests can open a window: on Linux that takes an X display in DISPLAY, or Xvfb to start
/// one. SHIFTRUN_XVFB names the Xvfb to use (else it is looked up on PATH); SHIFTRUN_WINDOW_TESTS=required
/// (set by .ci/run) never skips, so a machine meant to run them fails instead of passing quietly.
/// </summary>
public static class DisplayCheck
{
    public const string XvfbVariable = "SHIFTRUN_XVFB";
    public const string RequiredVariable = "SHIFTRUN_WINDOW_TESTS";

    /// <summary>The Xvfb the tests start, or null when there is none.</summary>
    public static string? Xvfb { get; } = FindXvfb(Environment.GetEnvironmentVariable(XvfbVariable), Environment.GetEnvironmentVariable("PATH"));

    /// <summary>Why the window tests are skipped here, or null when they run.</summary>
    public static string? SkipReason { get; } = OperatingSystem.IsLinux()
        && Environment.GetEnvironmentVariable(RequiredVariable) != "required"
            ? MissingReason(Environment.GetEnvironmentVariable("DISPLAY"), Xvfb)
            : null;

    public static string? FindXvfb(string? configured, string? path)
    {
        if (!string.IsNullOrEmpty(configured)) return File.Exists(configured) ? configured : null;
        foreach (var dir in (path ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, "Xvfb");
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    public static string? MissingReason(string? display, string? xvfb) =>
        !string.IsNullOrEmpty(display) || xvfb != null
            ? null
            : "The window tests need an X display: DISPLAY is unset and no Xvfb was found. Install Xvfb "
              + "(Debian/Ubuntu: apt-get install xvfb) or run .ci/run, which installs it.";
}
