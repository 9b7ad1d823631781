using Raylib_cs;
using Shiftrun.Engine;

namespace Shiftrun.Desktop;

/// <summary>Saves what has been drawn so far this frame as a PNG.</summary>
public sealed class ScreenCapture(string dataDir)
{
    public void Save(string path)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        // Whatever is still batched must reach the framebuffer before it is read back.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, full)) Log.Notice($"Could not save the screenshot to {full}.");
        }
        finally { Raylib.UnloadImage(image); }
    }

    /// <summary>F12: a new numbered file in the data directory.</summary>
    public void SaveNumbered()
    {
        var name = $"screenshot-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png";
        var path = Path.Combine(dataDir, name);
        Save(path);
        Log.Notice($"Screenshot saved to {path}.");
    }
}
