/*
 * Turns the promotion list's JSON into PromotionConfig entries. Parse checks the text as a whole
 * and returns null with a fault when it is unusable; Entry checks one element and gives a reason
 * when it refuses it, which costs only that entry. PromoSource moves on to its next source on
 * null, while an empty list counts as a good answer.
 */
using System.Text.Json;
using Shiftrun.Engine;

namespace Shiftrun.Game.Services.Promo;

/// <summary>
/// Reads a promotion list ({"App": [ ... ]}) and checks every entry; entries that fail a check are left out with
/// a log line. A text that is not such an object gives none, so it is never cached.
/// </summary>
public static class PromoList
{
    /// <summary>
    /// Applied to downloads as bytes by PromoSource and to the text as characters in Parse.
    /// </summary>
    public const int MaxBytes = 256 * 1024;
    const int MaxEntries = 64, MaxName = 80, MaxDescription = 400, MaxUrl = 2048;

    public static List<PromotionConfig>? Parse(string json, bool allowLoopbackHttp, out string? fault)
    {
        fault = null;
        if (json.Length > MaxBytes) { fault = "the list is too large"; return null; }
        try
        {
            // The document is disposed on return; the entries hold only strings and numbers taken
            // out of it, so they outlive it.
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) { fault = "the list is not one JSON object"; return null; }
            if (!doc.RootElement.TryGetProperty("App", out var app) || app.ValueKind != JsonValueKind.Array) { fault = "the list has no \"App\" array"; return null; }
            var games = new List<PromotionConfig>();
            foreach (var e in app.EnumerateArray())
            {
                // Counts accepted entries, so refused ones do not use up the limit.
                if (games.Count == MaxEntries) break;
                var game = Entry(e, allowLoopbackHttp, out var why);
                if (game != null) games.Add(game);
                else Log.Info("Promotion entry left out: " + why);
            }
            return games;
        }
        catch (JsonException e)
        {
            fault = "not readable as JSON (" + e.Message.Split('\n')[0] + ")";
            return null;
        }
    }

    static PromotionConfig? Entry(JsonElement e, bool allowLoopbackHttp, out string why)
    {
        why = "";
        if (e.ValueKind != JsonValueKind.Object) { why = "not an object"; return null; }
        string package = Text(e, "PackageName");
        // The package name becomes part of the cached picture's file name, so it must pass the
        // file name rule here.
        if (!PromoFileName.IsSafe(package)) { why = $"package name \"{Short(package)}\" is not a plain name"; return null; }
        string name = Text(e, "Name"), description = Text(e, "Description"), url = Text(e, "Url"), creative = Text(e, "Creative");
        if (name.Length == 0 || name.Length > MaxName) { why = $"{package}: the name is empty or too long"; return null; }
        if (description.Length > MaxDescription) { why = $"{package}: the description is too long"; return null; }
        if (url.Length > MaxUrl || !Uri.TryCreate(url, UriKind.Absolute, out var link) || (link.Scheme != Uri.UriSchemeHttps && link.Scheme != Uri.UriSchemeHttp))
        { why = $"{package}: the store link is not an http(s) address"; return null; }
        // An empty creative is allowed and leaves the entry without a picture address; only a
        // filled one must be valid.
        if (creative.Length > 0 && CreativeUri(creative, allowLoopbackHttp) == null) { why = $"{package}: the creative is not an https address"; return null; }
        // A missing or non-numeric type reads as 0 and passes the range check, which also keeps
        // the cast to CreativeType within 0 to 2.
        int type = Int(e, "Type");
        if (type is < 0 or > 2) { why = $"{package}: creative type {type} is unknown"; return null; }
        // A negative id becomes 0, so -5 and 0 give the same cache file name for one package; the
        // version is taken as it stands.
        return new PromotionConfig(Int(e, "Version"), Math.Max(0, Int(e, "Id")), package, name, description, url, creative, (CreativeType)type);
    }

    /// <summary>A creative's address: https, or http to this machine when tests allow it.</summary>
    public static Uri? CreativeUri(string text, bool allowLoopbackHttp)
    {
        if (!Uri.TryCreate(text, UriKind.Absolute, out var uri)) return null;
        if (uri.Scheme == Uri.UriSchemeHttps) return uri;
        // IsLoopback keeps the plain http exception to this machine even when the flag is on.
        return allowLoopbackHttp && uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback ? uri : null;
    }

    static string Text(JsonElement e, string key) =>
        e.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() ?? "" : "";

    /// <summary>
    /// Anything that is not a whole number in int range gives 0: a missing key, "7" in quotes, 1.5
    /// or 3000000000.
    /// </summary>
    static int Int(JsonElement e, string key) =>
        e.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i) ? i : 0;

    /// <summary>
    /// Keeps a long refused name from filling the log: 50 characters become the first 40 and three
    /// dots.
    /// </summary>
    static string Short(string s) => s.Length > 40 ? s[..40] + "..." : s;
}
