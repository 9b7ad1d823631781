/*
 * Sends a notification as one D-Bus method call without making the caller wait. Notify decides
 * from two quick checks and starts Send, which connects, writes the message and awaits the reply
 * on its own. They share the connection, kept for later sends, and the broken flag, which Send
 * sets on any exception and Notify reads on its next call.
 */
using Shiftrun.Engine;
using Tmds.DBus.Protocol;

namespace Shiftrun.Game.Services.Reminders;

/// <summary>
/// Desktop notifications through the freedesktop notification service on the session bus. Without a session bus
/// it answers false at once (the game shows a toast instead); a bus that fails once is not tried again this run.
/// </summary>
public sealed class DBusDesktopNotifier : IDesktopNotifier, IDisposable
{
    static readonly TimeSpan CallLimit = TimeSpan.FromSeconds(5);
    DBusConnection? connection;
    /// <summary>
    /// Volatile because Send may set it on a pool thread after its awaits, while Notify reads it on
    /// the caller's thread.
    /// </summary>
    volatile bool broken;

    public static bool HasSessionBus => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS"));

    /// <summary>
    /// True means a send was started, not that it arrived: a failure shows only in the log and in
    /// the next call's false.
    /// </summary>
    public bool Notify(string title, string text)
    {
        if (broken || !HasSessionBus) return false;
        _ = Send(title, text);
        return true;
    }

    async Task Send(string title, string text)
    {
        try
        {
            // One limit spans both awaits, so connecting and calling together get five seconds,
            // not five each.
            using var limit = new CancellationTokenSource(CallLimit);
            connection ??= DBusConnection.Session ?? throw new InvalidOperationException("no session bus");
            await connection.ConnectAsync().AsTask().WaitAsync(limit.Token).ConfigureAwait(false);
            MessageBuffer message;
            using (var writer = connection.GetMessageWriter())
            {
                // The writes below must keep the order of this signature: string, uint, three
                // strings, string array, dictionary, int.
                writer.WriteMethodCallHeader("org.freedesktop.Notifications", "/org/freedesktop/Notifications",
                    "org.freedesktop.Notifications", "Notify", "susssasa{sv}i", MessageFlags.None);
                writer.WriteString("Shiftrun");
                writer.WriteUInt32(0);
                writer.WriteString("");
                writer.WriteString(title);
                writer.WriteString(text);
                writer.WriteArray(Array.Empty<string>());
                var hints = writer.WriteDictionaryStart();
                writer.WriteDictionaryEnd(hints);
                writer.WriteInt32(-1);
                message = writer.CreateMessage();
            }
            await connection.CallMethodAsync(message).WaitAsync(limit.Token).ConfigureAwait(false);
        }
        catch (Exception e)
        {
            broken = true;
            Log.Info("Desktop notifications are off for this run: " + e.Message);
        }
    }

    public void Dispose() => connection?.Dispose();
}
