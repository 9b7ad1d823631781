using System.Globalization;
using System.Text.Json;

namespace Shiftrun.Game.Services.Config;

/// <summary>Reads a remote configuration reply: one JSON object whose values are text, numbers or true/false.</summary>
public static class RemoteConfigValues
{
    /// <summary>The key/value pairs of <paramref name="json"/>, or none and why it is not a configuration.</summary>
    public static Dictionary<string, string>? Parse(string json, out string? fault)
    {
        fault = null;
        try
        {
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            if (doc.RootElement.ValueKind != JsonValueKind.Object) { fault = "the reply is not one JSON object"; return null; }
            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                string? text = p.Value.ValueKind switch
                {
                    JsonValueKind.String => p.Value.GetString(),
                    JsonValueKind.Number => p.Value.GetRawText(),
                    JsonValueKind.True => "true",
                    JsonValueKind.False => "false",
                    _ => null,
                };
                if (text == null) { fault = $"\"{p.Name}\" is neither text, a number nor true/false"; return null; }
                if (!values.TryAdd(p.Name, text)) { fault = $"\"{p.Name}\" is given twice"; return null; }
            }
            return values;
        }
        catch (JsonException e)
        {
            fault = "not readable as JSON (" + e.Message.Split('\n')[0].Trim() + ")";
            return null;
        }
    }

    /// <summary>A whole decimal integer in invariant form ("12.5" and "1e3" are not).</summary>
    public static bool TryInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite, CultureInfo.InvariantCulture, out value);

    /// <summary>A finite decimal number in invariant form; NaN and the infinities are not numbers here.</summary>
    public static bool TryFloat(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    /// <summary>"true"/"false" in any case, and "1"/"0".</summary>
    public static bool TryBool(string text, out bool value)
    {
        switch (text.Trim().ToLowerInvariant())
        {
            case "true" or "1": value = true; return true;
            case "false" or "0": value = false; return true;
            default: value = false; return false;
        }
    }
}
