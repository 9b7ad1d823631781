/*
 * Holds reminders by id and rewrites the whole file whenever one changes. The constructor loads
 * the earlier state; Send, Update, Cancel and TakeDue then change the dictionaries first and call
 * Save after. No timer runs here: the caller polls NextDue and passes its own time to TakeDue.
 * Registered channels are not saved, so they have to be registered again in each run.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Shiftrun.Engine;

namespace Shiftrun.Game.Services.Reminders;

/// <summary>
/// The game's own local-notification service, kept in notifications.json of the data directory so that
/// scheduled reminders and the id each channel holds outlive a restart. Without a data directory it lives in memory.
/// </summary>
public sealed class ReminderCenter
{
    public const string FileName = "notifications.json";

    readonly string? dataDirectory;
    readonly Dictionary<int, Reminder> reminders = new();
    /// <summary>
    /// Points a channel at the reminder last stored for it, which is how a caller finds its id
    /// again after a restart.
    /// </summary>
    readonly Dictionary<string, int> channelIds = new(StringComparer.Ordinal);
    readonly Dictionary<string, ReminderChannel> channels = new(StringComparer.Ordinal);
    /// <summary>
    /// Starts at 1 because ChannelId uses 0 for "none".
    /// </summary>
    int nextId = 1;

    public ReminderCenter(string? dataDirectory)
    {
        this.dataDirectory = dataDirectory;
        Load();
    }

    public IReadOnlyCollection<Reminder> All => reminders.Values;
    public IReadOnlyDictionary<string, ReminderChannel> Channels => channels;

    public void RegisterChannel(ReminderChannel channel) => channels[channel.Id] = channel;

    /// <summary>The id the channel's reminder had in this or an earlier run; 0 for none.</summary>
    public int ChannelId(string channel) => channelIds.GetValueOrDefault(channel);

    /// <summary>
    /// An id that was never issued, 0 included, gives Unknown, which NotificationManager answers by
    /// sending a new reminder. Unavailable is not returned from here.
    /// </summary>
    public ReminderStatus Status(int id) =>
        reminders.TryGetValue(id, out var r) ? (r.Delivered ? ReminderStatus.Delivered : ReminderStatus.Scheduled) : ReminderStatus.Unknown;

    /// <summary>
    /// Adds a reminder under a fresh id. An earlier one on the same channel stays stored and can
    /// still fall due; only the channel's id moves on.
    /// </summary>
    public int Send(string channel, string title, string text, DateTimeOffset fireAt)
    {
        int id = nextId++;
        reminders[id] = new Reminder(id, channel, title, text, fireAt, false);
        channelIds[channel] = id;
        Save();
        return id;
    }

    /// <summary>
    /// Replaces the whole record under the same id and clears its delivered mark, so it is armed
    /// again. An unknown id changes nothing and is not saved.
    /// </summary>
    public void Update(int id, string channel, string title, string text, DateTimeOffset fireAt)
    {
        if (!reminders.ContainsKey(id)) return;
        reminders[id] = new Reminder(id, channel, title, text, fireAt, false);
        channelIds[channel] = id;
        Save();
    }

    public void Cancel(int id)
    {
        if (!reminders.Remove(id, out var r)) return;
        // The channel may already point at a newer reminder: with ids 1 and 2 sent on one channel,
        // cancelling 1 must leave the link to 2.
        if (channelIds.GetValueOrDefault(r.Channel) == id) channelIds.Remove(r.Channel);
        Save();
    }

    /// <summary>Scheduled reminders due at <paramref name="now"/>, marked delivered.</summary>
    public List<Reminder> TakeDue(DateTimeOffset now)
    {
        var due = new List<Reminder>();
        foreach (var r in reminders.Values)
            if (!r.Delivered && r.FireAt <= now) due.Add(r);
        if (due.Count == 0) return due;
        // The stored records are replaced by marked copies, so those in the returned list still
        // say Delivered = false. Marking before the save keeps the same reminder from being taken
        // twice.
        foreach (var r in due) reminders[r.Id] = r with { Delivered = true };
        Save();
        return due;
    }

    /// <summary>The soonest scheduled fire time, if any.</summary>
    public DateTimeOffset? NextDue()
    {
        DateTimeOffset? next = null;
        foreach (var r in reminders.Values)
            if (!r.Delivered && (next == null || r.FireAt < next)) next = r.FireAt;
        return next;
    }

    void Load()
    {
        if (dataDirectory == null) return;
        string path = Path.Combine(dataDirectory, FileName);
        if (!File.Exists(path)) return;
        try
        {
            var root = JsonNode.Parse(File.ReadAllText(path)) as JsonObject ?? throw new JsonException("not one JSON object");
            // The saved counter is only a lower bound, raised below past each loaded id: a saved 2
            // with a reminder 5 gives 6.
            nextId = Math.Max(1, (int?)root["nextId"] ?? 1);
            if (root["reminders"] is JsonArray list)
                foreach (var node in list)
                {
                    if (node is not JsonObject o) continue;
                    int id = (int?)o["id"] ?? 0;
                    string? channel = (string?)o["channel"];
                    // An entry without a positive id or a channel is skipped alone, whereas a
                    // fireAt that does not parse throws and discards the whole list.
                    if (id <= 0 || channel == null) continue;
                    var fireAt = DateTimeOffset.Parse((string?)o["fireAt"] ?? "", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
                    reminders[id] = new Reminder(id, channel, (string?)o["title"] ?? "", (string?)o["text"] ?? "", fireAt, (bool?)o["delivered"] ?? false);
                    // The last entry of a channel wins; Save writes in id order, so that is the
                    // highest id.
                    channelIds[channel] = id;
                    nextId = Math.Max(nextId, id + 1);
                }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or FormatException or InvalidOperationException)
        {
            // Entries read before the fault are dropped too, so a half-read list is not used.
            reminders.Clear();
            channelIds.Clear();
            string aside = path + ".damaged";
            try { File.Copy(path, aside, overwrite: true); } catch (IOException) { }
            Log.Notice($"{FileName}: cannot be read ({e.Message.Split('\n')[0]}); it is kept as {Path.GetFileName(aside)} and the reminders start afresh.");
        }
    }

    void Save()
    {
        if (dataDirectory == null) return;
        var list = new JsonArray();
        foreach (var r in reminders.Values.OrderBy(r => r.Id))
            list.Add(new JsonObject
            {
                ["id"] = r.Id,
                ["channel"] = r.Channel,
                ["title"] = r.Title,
                ["text"] = r.Text,
                ["fireAt"] = r.FireAt.ToString("O", CultureInfo.InvariantCulture),
                ["delivered"] = r.Delivered,
            });
        // The counter is saved because the list cannot show cancelled ids: if 3 was the newest and
        // is cancelled, the next one after a restart is still 4.
        var root = new JsonObject { ["nextId"] = nextId, ["reminders"] = list };
        string path = Path.Combine(dataDirectory, FileName);
        try
        {
            // Writing beside the file and then moving keeps the previous file whole if the write
            // fails. The change stays in memory, and the next Save writes everything again.
            File.WriteAllText(path + ".tmp", root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
            File.Move(path + ".tmp", path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Notice($"{FileName}: not saved ({e.Message}).");
        }
    }
}
