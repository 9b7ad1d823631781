/*
 * Computes the data path from the given value, else XDG_DATA_HOME, else the user's home, treating
 * empty as unset; it creates nothing on disk.
 */
namespace Shiftrun.CommandLine;

/// <summary>Where saves, logs and screenshots live.</summary>
public static class DataDirectory
{
    public static string Resolve(string? given)
    {
        if (!string.IsNullOrEmpty(given)) return Path.GetFullPath(given);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg)) return Path.Combine(xdg, "shiftrun");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "shiftrun");
    }
}
