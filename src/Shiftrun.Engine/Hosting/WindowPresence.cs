namespace Shiftrun.Engine.Hosting;

/// <summary>
/// The window's say in the app's foreground: minimised, or without the focus after having had it, the app is held in
/// the background (as a phone app is when the player switches away); it comes back with the window. A window that
/// never had the focus (a display without a window manager) counts as present.
/// </summary>
public sealed class WindowPresence
{
    readonly AppLifecycle app;
    bool hadFocus;

    public WindowPresence(AppLifecycle app) => this.app = app;

    public bool IsAway { get; private set; }

    /// <summary>What the window is like this frame.</summary>
    public void Observe(bool minimised, bool focused)
    {
        if (focused) hadFocus = true;
        bool away = minimised || (hadFocus && !focused);
        if (away == IsAway) return;
        IsAway = away;
        if (away) app.Hold();
        else app.Release();
    }
}
