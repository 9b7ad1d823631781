/*
 * Forwards each call to a MemoryPreferences, and the three setters first append their key to a
 * list, so a test can check both what was stored and how often it was written.
 */
using Shiftrun.Engine.Storage;

namespace Shiftrun.Game.Tests.Data;

/// <summary>An in-memory store that remembers which keys were written.</summary>
public sealed class RecordingPreferences : IPreferences
{
    readonly MemoryPreferences inner = new();

    /// <summary>
    /// Holds one entry per set call in call order, repeats included. Deletes leave it unchanged,
    /// and tests may clear it after set-up.
    /// </summary>
    public List<string> Written { get; } = [];

    public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => inner.GetFloat(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);
    public void SetInt(string key, int value) { Written.Add(key); inner.SetInt(key, value); }
    public void SetFloat(string key, float value) { Written.Add(key); inner.SetFloat(key, value); }
    public void SetString(string key, string value) { Written.Add(key); inner.SetString(key, value); }
    public bool HasKey(string key) => inner.HasKey(key);
    public void DeleteKey(string key) => inner.DeleteKey(key);
    public void DeleteAll() => inner.DeleteAll();
}
