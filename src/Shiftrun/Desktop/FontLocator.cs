using System.Diagnostics;

namespace Shiftrun.Desktop;

/// <summary>Finds the interface font through fontconfig: DejaVu Sans Bold where present.</summary>
public static class FontLocator
{
    static readonly string[] KnownPaths =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
    };

    /// <summary>The path of a bold sans TTF, or null when none is found (the caller falls back to Raylib's font).</summary>
    public static string? FindBoldSans()
    {
        var matched = AskFontconfig("DejaVu Sans:style=Bold");
        if (matched != null && matched.Contains("DejaVuSans-Bold", StringComparison.OrdinalIgnoreCase)) return matched;
        foreach (var p in KnownPaths) if (File.Exists(p)) return p;
        return matched;
    }

    static string? AskFontconfig(string pattern)
    {
        try
        {
            var psi = new ProcessStartInfo("fc-match", new[] { "-f", "%{file}", pattern })
            {
                RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
            };
            using var p = Process.Start(psi);
            if (p == null) return null;
            string file = p.StandardOutput.ReadToEnd().Trim();
            p.WaitForExit(2000);
            return file.Length > 0 && File.Exists(file) && file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) ? file : null;
        }
        catch (Exception) { return null; } // no fontconfig on this machine
    }
}
