namespace Shiftrun.Game.Services.Reminders;

/// <summary>Shows a notification on the desktop; false when it could not (no service there).</summary>
public interface IDesktopNotifier
{
    bool Notify(string title, string text);
}
