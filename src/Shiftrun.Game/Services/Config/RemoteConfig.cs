using System.Text.Json;
using Shiftrun.Engine;
using Shiftrun.Engine.Storage;

namespace Shiftrun.Game.Services.Config;

/// <summary>
/// Typed, defaulted reads of the remote configuration. Every reader passes its own default, which it gets back
/// before the configuration is up, for a key nobody set, and for a value that does not parse.
/// </summary>
public static class RemoteConfig
{
    public const string CachedConfigKey = "CONFIG_CACHED";

    static Dictionary<string, string> active = new(StringComparer.Ordinal);
    static Dictionary<string, string> cachedConfig = new(StringComparer.Ordinal);

    public static bool IsInit { get; private set; }
    /// <summary>The configuration may be read.</summary>
    public static bool InitSuccess { get; private set; }

    /// <summary>Once per run: the last run's active values become readable, and "CONFIG_CACHED" is read.</summary>
    public static void RemoteConfigInit(IReadOnlyDictionary<string, string> lastActive, IPreferences prefs)
    {
        if (IsInit) return;
        IsInit = true;
        active = new Dictionary<string, string>(lastActive, StringComparer.Ordinal);
        Log.Info("RemoteConfig configured and ready!");
        InitSuccess = true;
        string cached = prefs.GetString(CachedConfigKey, "");
        if (cached.Length == 0) return;
        var parsed = RemoteConfigValues.Parse(cached, out var fault);
        if (parsed != null) cachedConfig = parsed;
        else Log.Error($"{CachedConfigKey}: {fault}");
    }

    /// <summary>Makes a fetched set the one read from now on.</summary>
    public static void Activate(IReadOnlyDictionary<string, string> values) => active = new Dictionary<string, string>(values, StringComparer.Ordinal);

    /// <summary>Back to a fresh start (tests, and a reset of progress).</summary>
    public static void Reset()
    {
        IsInit = InitSuccess = false;
        active = new(StringComparer.Ordinal);
        cachedConfig = new(StringComparer.Ordinal);
    }

    static bool TryGet(string key, out string value)
    {
        value = "";
        return InitSuccess && active.TryGetValue(key, out value!);
    }

    public static string GetStringConfig(string key, string defaultValue) => TryGet(key, out var v) ? v : defaultValue;

    public static bool GetBoolConfig(string key, bool defaultValue) =>
        TryGet(key, out var v) && RemoteConfigValues.TryBool(v, out bool b) ? b : defaultValue;

    public static int GetIntConfig(string key, int defaultValue) =>
        TryGet(key, out var v) && RemoteConfigValues.TryInt(v, out int i) ? i : defaultValue;

    /// <summary>An int that drives a loop or a threshold: held within [<paramref name="min"/>, <paramref name="max"/>].</summary>
    public static int GetIntConfig(string key, int defaultValue, int min, int max) => Math.Clamp(GetIntConfig(key, defaultValue), min, max);

    public static float GetFloatConfig(string key, float defaultValue) =>
        TryGet(key, out var v) && RemoteConfigValues.TryFloat(v, out float f) ? f : defaultValue;

    public static float GetFloatConfig(string key, float defaultValue, float min, float max) => Math.Clamp(GetFloatConfig(key, defaultValue), min, max);

    public static string CachedStringConfig(string key, string defaultVal) => cachedConfig.TryGetValue(key, out var v) ? v : defaultVal;

    public static int CachedIntConfig(string key, int defaultVal) =>
        cachedConfig.TryGetValue(key, out var v) && RemoteConfigValues.TryInt(v, out int i) ? i : defaultVal;

    public static float CachedFloatConfig(string key, float defaultVal) =>
        cachedConfig.TryGetValue(key, out var v) && RemoteConfigValues.TryFloat(v, out float f) ? f : defaultVal;

    /// <summary>True exactly for a stored "1"; "true" is not an integer, so it gives the default.</summary>
    public static bool CachedBoolConfig(string key, bool defaultVal) =>
        cachedConfig.TryGetValue(key, out var v) && RemoteConfigValues.TryInt(v, out int i) ? i == 1 : defaultVal;

    public static void OnLoadConfig(Dictionary<string, string>? data)
    {
        if (data == null) return;
        Log.Info("JsonUtilityOnLoadConfig" + JsonSerializer.Serialize(data));
        cachedConfig = new Dictionary<string, string>(data, StringComparer.Ordinal);
    }
}
