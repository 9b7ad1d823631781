using System.Numerics;
using Raylib_cs;

namespace Shiftrun.Desktop;

/// <summary>
/// Fullscreen at the monitor's own size, and back to the window exactly as it was: same size, same place.
/// </summary>
public sealed class FullscreenToggle
{
    int windowedWidth, windowedHeight;
    Vector2 windowedPosition;

    public void Toggle()
    {
        if (!Raylib.IsWindowFullscreen())
        {
            windowedWidth = Raylib.GetScreenWidth();
            windowedHeight = Raylib.GetScreenHeight();
            windowedPosition = Raylib.GetWindowPosition();
            // Raylib takes the window's size as the fullscreen mode: the monitor's, so nothing is scaled.
            int m = Raylib.GetCurrentMonitor();
            Raylib.SetWindowSize(Raylib.GetMonitorWidth(m), Raylib.GetMonitorHeight(m));
            Raylib.ToggleFullscreen();
            return;
        }
        Raylib.ToggleFullscreen();
        Raylib.SetWindowSize(windowedWidth, windowedHeight);
        Raylib.SetWindowPosition((int)windowedPosition.X, (int)windowedPosition.Y);
    }
}
