/*
 * Holds the configuration of both sources with the address's timing, merges it into one set, and
 * stores it as a JSON file. Load and Save mirror each other through the helpers: Values reads what
 * Object wrote, and Time reads the "O" text of the two times. The record is changed by copying
 * with new values, so an updated state reaches the disk only when Save is called on that copy.
 * File access failures are logged and do not reach the caller.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Shiftrun.Engine;

namespace Shiftrun.Game.Services.Config;

/// <summary>
/// The remote configuration kept between runs: each source's last good values, when the address was last
/// fetched, and until when it asked us to wait. The active set is the file's values with the address's on top.
/// </summary>
public sealed record RemoteConfigState
{
    public const string FileName = "remote_config_state.json";

    public IReadOnlyDictionary<string, string> FileValues { get; init; } = new Dictionary<string, string>();
    public IReadOnlyDictionary<string, string> UrlValues { get; init; } = new Dictionary<string, string>();
    public DateTimeOffset? UrlFetchedAt { get; init; }
    public DateTimeOffset? ThrottledUntil { get; init; }

    public static RemoteConfigState Empty { get; } = new();

    /// <summary>
    /// Builds a new dictionary on each call. With a=1, b=2 from the file and b=3, c=4 from the
    /// address, the result is a=1, b=3, c=4.
    /// </summary>
    public Dictionary<string, string> Active()
    {
        var all = new Dictionary<string, string>(FileValues, StringComparer.Ordinal);
        foreach (var (k, v) in UrlValues) all[k] = v;
        return all;
    }

    /// <summary>The state saved in <paramref name="dataDirectory"/>; a damaged file is logged and read as empty.</summary>
    public static RemoteConfigState Load(string dataDirectory)
    {
        string path = Path.Combine(dataDirectory, FileName);
        try
        {
            if (!File.Exists(path)) return Empty;
            // Valid JSON that is not an object, such as an array, is thrown into the catch below,
            // so it is handled like unparsable text.
            var root = JsonNode.Parse(File.ReadAllText(path)) as JsonObject ?? throw new JsonException("not one JSON object");
            return new RemoteConfigState
            {
                FileValues = Values(root["file"]),
                UrlValues = Values(root["url"]),
                UrlFetchedAt = Time(root["urlFetchedAt"]),
                ThrottledUntil = Time(root["throttledUntil"]),
            };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException or FormatException or ArgumentException)
        {
            Log.Notice($"{FileName}: cannot be read ({e.Message.Split('\n')[0]}); the remote configuration starts empty.");
            return Empty;
        }
    }

    public void Save(string dataDirectory)
    {
        var root = new JsonObject
        {
            ["file"] = Object(FileValues),
            ["url"] = Object(UrlValues),
            ["urlFetchedAt"] = UrlFetchedAt?.ToString("O", CultureInfo.InvariantCulture),
            ["throttledUntil"] = ThrottledUntil?.ToString("O", CultureInfo.InvariantCulture),
        };
        string path = Path.Combine(dataDirectory, FileName);
        try
        {
            // Written beside the target and then moved over it, so a write that fails halfway
            // leaves the previous state file whole.
            File.WriteAllText(path + ".tmp", root.ToJsonString());
            File.Move(path + ".tmp", path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Notice($"{FileName}: not saved ({e.Message}).");
        }
    }

    static JsonObject Object(IReadOnlyDictionary<string, string> values)
    {
        var o = new JsonObject();
        foreach (var (k, v) in values) o[k] = v;
        return o;
    }

    /// <summary>
    /// A missing or non-object node gives an empty set, and entries that are not strings are
    /// skipped, so one odd entry does not cost the others.
    /// </summary>
    static Dictionary<string, string> Values(JsonNode? node)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        if (node is JsonObject o)
            foreach (var (k, v) in o)
                if (v is JsonValue s && s.GetValueKind() == JsonValueKind.String) values[k] = s.GetValue<string>();
        return values;
    }

    /// <summary>
    /// A missing, null or non-string time reads as null, which matches what Save writes for an
    /// unset one. A string that is not a date throws FormatException, and Load then discards the
    /// whole state, not just the time.
    /// </summary>
    static DateTimeOffset? Time(JsonNode? node) =>
        node is JsonValue v && v.GetValueKind() == JsonValueKind.String
            ? DateTimeOffset.Parse(v.GetValue<string>(), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind)
            : null;
}
