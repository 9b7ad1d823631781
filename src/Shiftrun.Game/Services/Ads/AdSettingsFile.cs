using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Shiftrun.Engine;
using Shiftrun.Game.Services.Settings;

namespace Shiftrun.Game.Services.Ads;

/// <summary>
/// The "ads" section of settings.json (<see cref="SettingsFile"/>). A field of the wrong kind or out of range gives
/// one log line naming the field; the ad defaults are used and the file is left as it was.
/// </summary>
public static class AdSettingsFile
{
    public const string FileName = SettingsFile.FileName;
    public const string Section = "ads";

    /// <summary>The settings of <paramref name="dataDirectory"/>, writing the defaults there when there is no file yet.</summary>
    public static AdSettings LoadOrCreate(string dataDirectory) => From(SettingsFile.LoadOrCreate(dataDirectory));

    /// <summary>The "ads" section of a loaded file; a fault in it is logged and gives the defaults.</summary>
    public static AdSettings From(SettingsDocument document)
    {
        if (document.Root == null) return AdSettings.Defaults;
        var (settings, fault) = ParseSection(document.Section(Section));
        if (fault != null) Log.Notice($"{FileName}: {fault}; the default settings are used and the file is left as it is.");
        return settings;
    }

    /// <summary>The settings in <paramref name="json"/>, or the defaults and the first fault found.</summary>
    public static (AdSettings Settings, string? Fault) Parse(string json)
    {
        var document = SettingsFile.Parse(json);
        return document.Root == null ? (AdSettings.Defaults, document.Fault) : ParseSection(document.Section(Section));
    }

    static (AdSettings, string?) ParseSection(JsonNode? sectionNode)
    {
        if (sectionNode == null) return (AdSettings.Defaults, null);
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

    /// <summary>The section a fresh install gets.</summary>
    public static JsonObject DefaultSection()
    {
        var d = AdSettings.Defaults;
        return new JsonObject
        {
            ["enabled"] = d.Enabled,
            ["fillRate"] = d.FillRate,
            ["loadSeconds"] = d.LoadSeconds,
            ["rewardedSeconds"] = d.RewardedSeconds,
            ["interstitialSeconds"] = d.InterstitialSeconds,
            ["interstitials"] = d.Interstitials,
            ["banner"] = d.Banner,
            ["appOpen"] = d.AppOpen,
            ["offline"] = d.Offline,
        };
    }
}
