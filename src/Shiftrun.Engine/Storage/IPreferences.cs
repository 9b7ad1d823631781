namespace Shiftrun.Engine.Storage;

/// <summary>The persistent key-value store: 32-bit int, 32-bit float and text values under string keys.</summary>
public interface IPreferences
{
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();
}
