/*
 * Turns each game event into a line of JSON and hands it to an optional writer and to subscribers.
 * Emit builds the line in one buffer and JSON writer that all calls share, so calls must not
 * overlap on different threads. With neither a writer nor a subscriber, Emit returns before doing
 * any of this.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Shiftrun.Engine;

/// <summary>
/// Game events as one compact JSON object per line: "event" and "frame" first, then the fields in
/// the order given. Off (and free) until a writer is set.
/// </summary>
public sealed class EventLog
{
    readonly World world;
    readonly MemoryStream buffer = new();
    readonly Utf8JsonWriter json;
    TextWriter? output;

    /// <summary>Every event also goes here (tests listen without a writer).</summary>
    public event Action<string, string>? Emitted;

    internal EventLog(World world)
    {
        this.world = world;
        json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
    }

    public bool Enabled => output != null || Emitted != null;

    public void SetOutput(TextWriter? writer) => output = writer;

    public void Emit(string name, params (string Key, object? Value)[] fields)
    {
        if (!Enabled) return;
        // Both resets are needed: one empties the bytes of the last event, the other clears the
        // writer's nesting state, even if that event failed halfway.
        buffer.SetLength(0);
        json.Reset(buffer);
        json.WriteStartObject();
        json.WriteString("event", name);
        json.WriteNumber("frame", world.Time.FrameCount);
        foreach (var (key, value) in fields)
        {
            json.WritePropertyName(key);
            WriteValue(value);
        }
        json.WriteEndObject();
        json.Flush();
        // The line is copied into a string before delivery, so a subscriber may emit another event
        // without spoiling this one.
        var line = Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
        if (output != null) { output.WriteLine(line); output.Flush(); }
        Emitted?.Invoke(name, line);
    }

    void WriteValue(object? value)
    {
        switch (value)
        {
            case null: json.WriteNullValue(); break;
            case string s: json.WriteStringValue(s); break;
            case bool b: json.WriteBooleanValue(b); break;
            case int i: json.WriteNumberValue(i); break;
            case long l: json.WriteNumberValue(l); break;
            // Rounding after widening to double hides float noise: 0.1f is written as 0.1, not
            // 0.10000000149.
            case float f: json.WriteNumberValue(Math.Round(f, 4)); break;
            case double d: json.WriteNumberValue(Math.Round(d, 4)); break;
            case Enum e: json.WriteStringValue(e.ToString()); break;
            // Types not listed above, other number types included, become JSON strings.
            default: json.WriteStringValue(value.ToString()); break;
        }
    }
}
