using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Shiftrun.Engine;

namespace Shiftrun.Game.Services.Ads;

/// <summary>
/// settings.json in the data directory: made with the defaults on first start, read at every start. A file that
/// cannot be read, or a field of the wrong kind or out of range, gives one log line naming the field; the defaults
/// are used and the file is left as it was.
/// </summary>
public static class AdSettingsFile
{
    public const string FileName = "settings.json";
    public const string Section = "ads";

    /// <summary>The settings of <paramref name="dataDirectory"/>, writing the defaults there when there is no file yet.</summary>
    public static AdSettings LoadOrCreate(string dataDirectory)
    {
        string path = Path.Combine(dataDirectory, FileName);
        string text;
        try
        {
            if (!File.Exists(path))
            {
                File.WriteAllText(path, DefaultText);
                return AdSettings.Defaults;
            }
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Notice($"{FileName}: cannot be used ({e.Message}); the default settings are used.");
            return AdSettings.Defaults;
        }
        var (settings, fault) = Parse(text);
        if (fault != null) Log.Notice($"{FileName}: {fault}; the default settings are used and the file is left as it is.");
        return settings;
    }

    /// <summary>The settings in <paramref name="json"/>, or the defaults and the first fault found.</summary>
    public static (AdSettings Settings, string? Fault) Parse(string json)
    {
        try { return ParseObject(json); }
        // Malformed text, a repeated field or a number beyond a double.
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException or FormatException or OverflowException)
        {
            return (AdSettings.Defaults, $"not readable as JSON ({FirstLine(e.Message)})");
        }
    }

    static (AdSettings, string?) ParseObject(string json)
    {
        var root = JsonNode.Parse(json, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        if (root is not JsonObject top) return (AdSettings.Defaults, "the file must hold one JSON object");
        if (!top.TryGetPropertyValue(Section, out var sectionNode) || sectionNode == null) return (AdSettings.Defaults, null);
        if (sectionNode is not JsonObject section) return (AdSettings.Defaults, $"{Section} must be an object");

        var s = AdSettings.Defaults;
        foreach (var (key, node) in section)
        {
            string field = Section + "." + key;
            string? fault = null;
            switch (key)
            {
                case "enabled": s = s with { Enabled = Bool(node, field, ref fault) }; break;
                case "fillRate": s = s with { FillRate = Number(node, field, 0, 1, ref fault) }; break;
                case "loadSeconds": s = s with { LoadSeconds = Number(node, field, 0, 60, ref fault) }; break;
                case "rewardedSeconds": s = s with { RewardedSeconds = Number(node, field, 0, 60, ref fault) }; break;
                case "interstitialSeconds": s = s with { InterstitialSeconds = Number(node, field, 0, 60, ref fault) }; break;
                case "interstitials": s = s with { Interstitials = Bool(node, field, ref fault) }; break;
                case "banner": s = s with { Banner = Bool(node, field, ref fault) }; break;
                case "appOpen": s = s with { AppOpen = Bool(node, field, ref fault) }; break;
                case "offline": s = s with { Offline = Bool(node, field, ref fault) }; break;
                default: fault = $"{field} is not a setting (known: {string.Join(", ", Known)})"; break;
            }
            if (fault != null) return (AdSettings.Defaults, fault);
        }
        return (s, null);
    }

    static readonly string[] Known =
        ["enabled", "fillRate", "loadSeconds", "rewardedSeconds", "interstitialSeconds", "interstitials", "banner", "appOpen", "offline"];

    static bool Bool(JsonNode? node, string field, ref string? fault)
    {
        if (node is JsonValue v && v.GetValueKind() is JsonValueKind.True or JsonValueKind.False) return v.GetValue<bool>();
        fault = $"{field} must be true or false, not {Shown(node)}";
        return false;
    }

    static double Number(JsonNode? node, string field, double min, double max, ref string? fault)
    {
        if (node is JsonValue v && v.GetValueKind() == JsonValueKind.Number)
        {
            double d = v.GetValue<double>();
            if (d >= min && d <= max) return d;
        }
        fault = string.Format(CultureInfo.InvariantCulture, "{0} must be a number from {1} to {2}, not {3}", field, min, max, Shown(node));
        return 0;
    }

    static string Shown(JsonNode? node) => node?.ToJsonString() ?? "null";

    static string FirstLine(string message) => message.Split('\n')[0].Trim();

    /// <summary>The file a fresh install gets.</summary>
    public static string DefaultText
    {
        get
        {
            var d = AdSettings.Defaults;
            var b = new StringBuilder();
            b.Append("{\n  \"ads\": {\n");
            b.Append(CultureInfo.InvariantCulture, $"    \"enabled\": {Json(d.Enabled)},\n");
            b.Append(CultureInfo.InvariantCulture, $"    \"fillRate\": {d.FillRate},\n");
            b.Append(CultureInfo.InvariantCulture, $"    \"loadSeconds\": {d.LoadSeconds},\n");
            b.Append(CultureInfo.InvariantCulture, $"    \"rewardedSeconds\": {d.RewardedSeconds},\n");
            b.Append(CultureInfo.InvariantCulture, $"    \"interstitialSeconds\": {d.InterstitialSeconds},\n");
            b.Append(CultureInfo.InvariantCulture, $"    \"interstitials\": {Json(d.Interstitials)},\n");
            b.Append(CultureInfo.InvariantCulture, $"    \"banner\": {Json(d.Banner)},\n");
            b.Append(CultureInfo.InvariantCulture, $"    \"appOpen\": {Json(d.AppOpen)},\n");
            b.Append(CultureInfo.InvariantCulture, $"    \"offline\": {Json(d.Offline)}\n");
            b.Append("  }\n}\n");
            return b.ToString();
        }
    }

    static string Json(bool b) => b ? "true" : "false";
}
