namespace Shiftrun.Game.Services.Reminders;

public enum ReminderStatus { Unavailable, Unknown, Scheduled, Delivered }

/// <summary>One local notification: its id, channel, texts and when it fires.</summary>
public sealed record Reminder(int Id, string Channel, string Title, string Text, DateTimeOffset FireAt, bool Delivered);

/// <summary>A notification channel as registered at start.</summary>
public sealed record ReminderChannel(string Id, string Name, string Description, int Importance = 3);
