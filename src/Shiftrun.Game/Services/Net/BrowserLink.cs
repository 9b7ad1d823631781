using System.Diagnostics;
using Shiftrun.Engine;

namespace Shiftrun.Game.Services.Net;

/// <summary>Opens a web page in the player's default browser: absolute http(s) addresses only, passed as one argument, never through a shell.</summary>
public static class BrowserLink
{
    /// <summary>Starts the browser; tests put a recorder here.</summary>
    public static Func<ProcessStartInfo, bool> Launch { get; set; } = info =>
    {
        using var process = Process.Start(info);
        return true;
    };

    public static bool Open(Uri uri)
    {
        if (!uri.IsAbsoluteUri || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Notice($"Not opened: \"{uri}\" is not an http or https address.");
            return false;
        }
        var info = new ProcessStartInfo { UseShellExecute = false };
        if (OperatingSystem.IsWindows()) { info.FileName = "rundll32"; info.ArgumentList.Add("url.dll,FileProtocolHandler"); }
        else if (OperatingSystem.IsMacOS()) info.FileName = "open";
        else info.FileName = "xdg-open";
        info.ArgumentList.Add(uri.AbsoluteUri);
        try { return Launch(info); }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Log.Notice($"The browser could not be started for {uri.AbsoluteUri} ({e.Message}).");
            return false;
        }
    }
}
