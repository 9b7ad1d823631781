/*
 * Keeps preferences in a dictionary that lives only as long as the object, leaving the kind check
 * on reads and the value check on writes to PrefValue, as SqlitePreferences does.
 */
namespace Shiftrun.Engine.Storage;

/// <summary>Preferences held in memory only (tests), with the same rules as the file-backed store.</summary>
public sealed class MemoryPreferences : IPreferences
{
    readonly Dictionary<string, PrefValue> values = new();

    public int GetInt(string key, int defaultValue = 0) => PrefValue.GetInt(values, key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => PrefValue.GetFloat(values, key, defaultValue);
    public string GetString(string key, string defaultValue = "") => PrefValue.GetText(values, key, defaultValue);
    /// <summary>
    /// Replaces the whole entry, so GetFloat on this key then returns its default.
    /// </summary>
    public void SetInt(string key, int value) => values[key] = PrefValue.OfInt(value);
    /// <summary>
    /// OfFloat throws on NaN before the assignment, so the key's old entry survives.
    /// </summary>
    public void SetFloat(string key, float value) => values[key] = PrefValue.OfFloat(key, value);
    public void SetString(string key, string value) => values[key] = PrefValue.OfText(key, value);
    public bool HasKey(string key) => values.ContainsKey(key);
    public void DeleteKey(string key) => values.Remove(key);
    public void DeleteAll() => values.Clear();
}
