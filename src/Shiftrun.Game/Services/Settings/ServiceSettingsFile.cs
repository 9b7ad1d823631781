/*
 * Turns a parsed settings document into a ServiceSettings record, starting from the defaults and
 * replacing one field at a time. Url and Bool both find their value through Field, then check its
 * kind and log what they reject. WriteSwitch goes the other way and hands one boolean to
 * SettingsFile.Write; a record read earlier does not change with it.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Shiftrun.Engine;

namespace Shiftrun.Game.Services.Settings;

/// <summary>
/// Reads and writes the outside services' fields of settings.json. Each bad field gives one log line naming it
/// and keeps its default (for an address: none, so nothing is sent); the other fields are still read.
/// </summary>
public static class ServiceSettingsFile
{
    public static ServiceSettings From(SettingsDocument document)
    {
        var s = ServiceSettings.Defaults;
        // No root means the file was unreadable; LoadOrCreate has logged that fault, so nothing
        // more is logged here.
        if (document.Root == null) return s;
        s = s with { RemoteConfigUrl = Url(document, "remoteConfig", "url") };
        s = s with { AnalyticsEnabled = Bool(document, "analytics", "enabled", s.AnalyticsEnabled) };
        s = s with { AnalyticsUploadUrl = Url(document, "analytics", "uploadUrl") };
        s = s with { RevenueUrl = Url(document, "revenue", "url") };
        s = s with { PromoUrl = Url(document, "promo", "url") };
        s = s with { StorePageUrl = Url(document, "store", "pageUrl") };
        s = s with { StoreReviewUrl = Url(document, "store", "reviewUrl") };
        s = s with { NotificationsDesktop = Bool(document, "notifications", "desktop", s.NotificationsDesktop) };
        return s;
    }

    /// <summary>Writes one switch at once; false when the file could not be written (it is then left alone).</summary>
    public static bool WriteSwitch(string dataDirectory, string section, string key, bool on) =>
        SettingsFile.Write(dataDirectory, section, key, JsonValue.Create(on));

    /// <summary>
    /// A missing key and a JSON null both return a null node, and only present tells them apart:
    /// the first is quiet, the second is reported as a wrong kind. A section that is missing or not
    /// an object counts as not present.
    /// </summary>
    static JsonNode? Field(SettingsDocument document, string section, string key, out bool present)
    {
        present = false;
        if (document.Section(section) is not JsonObject part) return null;
        present = part.TryGetPropertyValue(key, out var node);
        return node;
    }

    /// <summary>
    /// A missing field or blank text is the normal "service off" case and gives null without a log
    /// line. A wrong kind, such as 42, or an address ServiceUrl refuses, such as one with the ftp
    /// scheme, gives null with one.
    /// </summary>
    static Uri? Url(SettingsDocument document, string section, string key)
    {
        var node = Field(document, section, key, out bool present);
        if (!present) return null;
        string name = section + "." + key;
        if (node is not JsonValue v || v.GetValueKind() != JsonValueKind.String)
        {
            Log.Notice($"{SettingsFile.FileName}: {name} must be text, not {node?.ToJsonString() ?? "null"}; it is left empty and nothing is sent.");
            return null;
        }
        string text = v.GetValue<string>().Trim();
        if (text.Length == 0) return null;
        var uri = ServiceUrl.Accept(text, out var refusal);
        if (uri == null) Log.Notice($"{SettingsFile.FileName}: {name} \"{text}\" is refused: it {refusal}; nothing is sent.");
        return uri;
    }

    static bool Bool(SettingsDocument document, string section, string key, bool fallback)
    {
        var node = Field(document, section, key, out bool present);
        if (!present) return fallback;
        // Only a JSON true or false counts: the text "true" or the number 1 is logged and the
        // fallback used.
        if (node is JsonValue v && v.GetValueKind() is JsonValueKind.True or JsonValueKind.False) return v.GetValue<bool>();
        Log.Notice($"{SettingsFile.FileName}: {section}.{key} must be true or false, not {node?.ToJsonString() ?? "null"}; {(fallback ? "true" : "false")} is used.");
        return fallback;
    }
}
