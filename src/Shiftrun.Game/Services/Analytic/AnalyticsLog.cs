/*
 * Turns game events into JSON lines, keeps them in a size-limited set of local files and passes
 * the same text to an optional uploader. The LogEvent overloads all end in Write, which settles
 * the session, has Line build the text, then calls Append and the uploader in that order. Session,
 * the last event time and the user properties are shared state that Line or Write reads at each
 * event, so a property shows up only in events logged after it was set.
 */
using System.Globalization;
using System.Text.Json;
using Shiftrun.Engine;

namespace Shiftrun.Game.Services.Analytic;

/// <summary>
/// The analytics back end of this game: one JSON line per event in analytics.jsonl of the data directory (time,
/// session, name, parameters, user properties), rotated at <see cref="MaxFileBytes"/> keeping <see cref="Files"/>
/// files, and handed to the uploader when one is set. Off (the player's consent switch) logs and sends nothing.
/// </summary>
public sealed class AnalyticsLog(string? dataDirectory, Func<DateTimeOffset> now) : IAnalyticsService
{
    public const string FileName = "analytics.jsonl";
    public const long MaxFileBytes = 5 * 1024 * 1024;
    public const int Files = 3;

    readonly SortedDictionary<string, string> userProperties = new(StringComparer.Ordinal);
    TimeSpan sessionTimeout = TimeSpan.FromMinutes(30);
    /// <summary>
    /// Stays null until the first logged event, so that event keeps the session made at
    /// construction.
    /// </summary>
    DateTimeOffset? lastEvent;
    /// <summary>
    /// True after a failed write until one succeeds, so a run of failures is reported once rather
    /// than per event.
    /// </summary>
    bool writeFailed;

    public bool Enabled { get; set; } = true;
    /// <summary>The size at which the log rotates.</summary>
    public long RotateBytes { get; init; } = MaxFileBytes;
    public AnalyticsUploader? Uploader { get; set; }
    public string Session { get; private set; } = Guid.NewGuid().ToString("D");

    public void LogEvent(string name) => Write(name, []);

    public void LogEvent(string name, string parameter, string value) => Write(name, [new(parameter, value)]);

    public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters) => Write(name, parameters);

    public void SetUserProperty(string name, string value) => userProperties[name] = value;

    public void SetSessionTimeout(TimeSpan timeout) => sessionTimeout = timeout;

    /// <summary>
    /// The timeout measures the gap since the previous logged event, not the session's length: with
    /// 30 minutes, events at 0, 25 and 50 share a session, and one at 81 starts another. Events
    /// refused while disabled do not move lastEvent. Session must be settled before Line, which
    /// writes it.
    /// </summary>
    void Write(string name, IReadOnlyList<KeyValuePair<string, object>> parameters)
    {
        if (!Enabled) return;
        var t = now();
        if (lastEvent is { } last && t - last > sessionTimeout) Session = Guid.NewGuid().ToString("D");
        lastEvent = t;
        string line = Line(t, name, parameters);
        Append(line);
        Uploader?.Enqueue(line);
    }

    string Line(DateTimeOffset t, string name, IReadOnlyList<KeyValuePair<string, object>> parameters)
    {
        using var buffer = new MemoryStream();
        // The writer must be disposed before the buffer is read, since disposal flushes its
        // pending bytes. It does not indent and it escapes line breaks inside values, which keeps
        // each event on one line.
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            w.WriteStartObject();
            w.WriteString("time", t.ToString("O", CultureInfo.InvariantCulture));
            w.WriteString("session", Session);
            w.WriteString("name", name);
            w.WriteStartObject("params");
            foreach (var (k, v) in parameters)
            {
                switch (v)
                {
                    case double d: w.WriteNumber(k, d); break;
                    case float f: w.WriteNumber(k, f); break;
                    case int i: w.WriteNumber(k, i); break;
                    case long l: w.WriteNumber(k, l); break;
                    // Other types become invariant text, so a bool true is stored as the string
                    // "True".
                    default: w.WriteString(k, Convert.ToString(v, CultureInfo.InvariantCulture)); break;
                }
            }
            w.WriteEndObject();
            w.WriteStartObject("user");
            foreach (var (k, v) in userProperties) w.WriteString(k, v);
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    void Append(string line)
    {
        if (dataDirectory == null) return;
        string path = Path.Combine(dataDirectory, FileName);
        try
        {
            // Rotation comes before the append, so the line that would pass the limit opens the
            // new file.
            if (File.Exists(path) && new FileInfo(path).Length + line.Length + 1 > RotateBytes) Rotate(path);
            File.AppendAllText(path, line + "\n");
            writeFailed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!writeFailed) Log.Notice($"{FileName}: events are not saved ({e.Message}).");
            writeFailed = true;
        }
    }

    /// <summary>analytics.jsonl becomes analytics.1.jsonl, which becomes analytics.2.jsonl; the oldest goes.</summary>
    static void Rotate(string path)
    {
        // Counts down so that each target has already been moved on; going upwards, the current
        // file would overwrite analytics.1.jsonl before it became analytics.2.jsonl.
        for (int i = Files - 1; i >= 1; i--)
        {
            string from = i == 1 ? path : Rotated(path, i - 1);
            if (File.Exists(from)) File.Move(from, Rotated(path, i), overwrite: true);
        }
    }

    public static string Rotated(string path, int n) => Path.ChangeExtension(path, null) + "." + n.ToString(CultureInfo.InvariantCulture) + ".jsonl";
}
