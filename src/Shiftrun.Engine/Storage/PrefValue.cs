/*
 * Holds one preference as a tagged value, with the typing rules both stores share. The Of methods
 * build values and refuse NaN and null text. The Get methods look a key up in the store's
 * dictionary and never convert: an int 3 read through GetFloat gives the caller's default.
 */
namespace Shiftrun.Engine.Storage;

/// <summary>One stored preference: its kind and value, without boxing.</summary>
internal readonly struct PrefValue
{
    /// <summary>
    /// Says which field below counts; the Of methods leave the others at 0 or null.
    /// </summary>
    public readonly PrefKind Kind;
    public readonly int Int;
    public readonly float Float;
    public readonly string? Text;

    PrefValue(PrefKind kind, int i, float f, string? text) { Kind = kind; Int = i; Float = f; Text = text; }

    public static PrefValue OfInt(int value) => new(PrefKind.Int, value, 0f, null);

    /// <summary>NaN cannot be stored (the file format has no NaN); infinities can.</summary>
    public static PrefValue OfFloat(string key, float value) =>
        float.IsNaN(value) ? throw new ArgumentException($"Preference '{key}': NaN cannot be stored.", nameof(value)) : new(PrefKind.Float, 0, value, null);

    public static PrefValue OfText(string key, string value) =>
        value == null ? throw new ArgumentNullException(nameof(value), $"Preference '{key}': text cannot be null.") : new(PrefKind.Text, 0, 0f, value);

    public static int GetInt(Dictionary<string, PrefValue> values, string key, int defaultValue) =>
        values.TryGetValue(key, out var v) && v.Kind == PrefKind.Int ? v.Int : defaultValue;

    public static float GetFloat(Dictionary<string, PrefValue> values, string key, float defaultValue) =>
        values.TryGetValue(key, out var v) && v.Kind == PrefKind.Float ? v.Float : defaultValue;

    /// <summary>
    /// Text cannot be null here: the constructor is private, OfText refuses null, and a default
    /// struct has kind Int.
    /// </summary>
    public static string GetText(Dictionary<string, PrefValue> values, string key, string defaultValue) =>
        values.TryGetValue(key, out var v) && v.Kind == PrefKind.Text ? v.Text! : defaultValue;
}
