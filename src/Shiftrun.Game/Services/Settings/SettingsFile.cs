using System.Text.Json;
using System.Text.Json.Nodes;
using Shiftrun.Engine;

namespace Shiftrun.Game.Services.Settings;

/// <summary>
/// settings.json in the data directory, one file for every part of the game that has settings. Each part reads
/// its own section from the loaded document; a switch in the game writes one field back at once. A file that
/// cannot be read is never overwritten: the defaults are used and the file stays as it was.
/// </summary>
public static class SettingsFile
{
    public const string FileName = "settings.json";

    static readonly JsonDocumentOptions ReadOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
    static readonly JsonSerializerOptions WriteOptions = new() { WriteIndented = true };

    /// <summary>The file of <paramref name="dataDirectory"/>, written with the defaults when there is none yet. A fault is logged once.</summary>
    public static SettingsDocument LoadOrCreate(string dataDirectory)
    {
        string path = Path.Combine(dataDirectory, FileName);
        try
        {
            if (!File.Exists(path))
            {
                WriteAtomically(path, DefaultText);
                return new SettingsDocument(Defaults(), null);
            }
            var doc = Parse(File.ReadAllText(path));
            if (doc.Fault != null) Log.Notice($"{FileName}: {doc.Fault}; the default settings are used and the file is left as it is.");
            return doc;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Notice($"{FileName}: cannot be used ({e.Message}); the default settings are used.");
            return new SettingsDocument(null, e.Message);
        }
    }

    /// <summary>The document in <paramref name="json"/>; no root and the fault when it is not one JSON object.</summary>
    public static SettingsDocument Parse(string json)
    {
        try
        {
            var root = JsonNode.Parse(json, documentOptions: ReadOptions);
            Walk(root);
            return root is JsonObject top ? new SettingsDocument(top, null) : new SettingsDocument(null, "the file must hold one JSON object");
        }
        // Malformed text, a repeated field or a number beyond a double.
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException or FormatException or OverflowException)
        {
            return new SettingsDocument(null, $"not readable as JSON ({e.Message.Split('\n')[0].Trim()})");
        }
    }

    // Objects are read lazily: walking them now finds a repeated field here, not in the middle of a reader.
    static void Walk(JsonNode? node)
    {
        if (node is JsonObject o) foreach (var (_, child) in o) Walk(child);
        else if (node is JsonArray a) foreach (var child in a) Walk(child);
    }

    /// <summary>
    /// Sets <paramref name="section"/>.<paramref name="key"/> and writes the file at once, keeping every other field.
    /// False (and one log line) when the file on disk cannot be read: it is not replaced.
    /// </summary>
    public static bool Write(string dataDirectory, string section, string key, JsonNode? value)
    {
        string path = Path.Combine(dataDirectory, FileName);
        try
        {
            JsonObject root;
            if (File.Exists(path))
            {
                var doc = Parse(File.ReadAllText(path));
                if (doc.Root == null)
                {
                    Log.Notice($"{FileName}: {doc.Fault}; {section}.{key} is not saved, so that the file is not lost.");
                    return false;
                }
                root = doc.Root;
            }
            else root = Defaults();
            if (root[section] is not JsonObject part)
            {
                part = new JsonObject();
                root[section] = part;
            }
            part[key] = value;
            WriteAtomically(path, root.ToJsonString(WriteOptions) + "\n");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Notice($"{FileName}: {section}.{key} is not saved ({e.Message}).");
            return false;
        }
    }

    static void WriteAtomically(string path, string text)
    {
        string temp = path + ".tmp";
        File.WriteAllText(temp, text);
        File.Move(temp, path, overwrite: true);
    }

    /// <summary>Every section with its defaults: what a fresh install writes.</summary>
    public static JsonObject Defaults() => new()
    {
        [Ads.AdSettingsFile.Section] = Ads.AdSettingsFile.DefaultSection(),
        ["remoteConfig"] = new JsonObject { ["url"] = "" },
        ["analytics"] = new JsonObject { ["enabled"] = true, ["uploadUrl"] = "" },
        ["revenue"] = new JsonObject { ["url"] = "" },
        ["promo"] = new JsonObject { ["url"] = "" },
        ["store"] = new JsonObject { ["pageUrl"] = "", ["reviewUrl"] = "" },
        ["notifications"] = new JsonObject { ["desktop"] = true },
    };

    public static string DefaultText => Defaults().ToJsonString(WriteOptions) + "\n";
}

/// <summary>A loaded settings.json: its root object, or none and the fault that made it unreadable.</summary>
public sealed record SettingsDocument(JsonObject? Root, string? Fault)
{
    /// <summary>The section <paramref name="name"/>; none when the file or the section is missing.</summary>
    public JsonNode? Section(string name) => Root != null && Root.TryGetPropertyValue(name, out var node) ? node : null;

    /// <summary>A document with no file behind it: every part uses its defaults.</summary>
    public static SettingsDocument Empty { get; } = new(new JsonObject(), null);
}
