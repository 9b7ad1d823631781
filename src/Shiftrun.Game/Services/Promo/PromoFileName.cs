using System.Text.RegularExpressions;

namespace Shiftrun.Game.Services.Promo;

/// <summary>File names taken from the promotion list: letters, digits, '.', '_' and '-' only, and always inside the cache folder.</summary>
public static partial class PromoFileName
{
    [GeneratedRegex("^[A-Za-z0-9._-]{1,128}$")]
    private static partial Regex Safe();

    public static bool IsSafe(string name) => Safe().IsMatch(name) && name != "." && name != "..";

    /// <summary>The full path of <paramref name="name"/> in <paramref name="folder"/>; none when it is unsafe or would leave the folder.</summary>
    public static string? Inside(string folder, string name)
    {
        if (!IsSafe(name)) return null;
        string root = Path.GetFullPath(folder);
        string path = Path.GetFullPath(Path.Combine(root, name));
        string prefix = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
        return path.StartsWith(prefix, StringComparison.Ordinal) ? path : null;
    }
}
