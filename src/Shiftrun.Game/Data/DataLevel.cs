using System.Text.Json;
using System.Text.Json.Serialization;

namespace Shiftrun.Game.Data;

/// <summary>
/// The progress record. Stored under "DataLevel" as compact JSON with the members in this order:
/// {"level":1,"levelType":2,"displayLevel":1,"isKeyCollected":false}.
/// </summary>
public sealed class DataLevel
{
    /// <summary>Level number, which picks the race scene.</summary>
    [JsonInclude, JsonPropertyOrder(0)] public int level = 1;
    [JsonInclude, JsonPropertyOrder(1)] public LevelType levelType = LevelType.NormalLevel;
    /// <summary>The level number shown to the player; one more after every won race.</summary>
    [JsonInclude, JsonPropertyOrder(2)] public int displayLevel = 1;
    [JsonInclude, JsonPropertyOrder(3)] public bool isKeyCollected;

    [JsonIgnore] public int Level { get => level; set => level = value; }
    [JsonIgnore] public LevelType LevelType { get => levelType; set => levelType = value; }
    [JsonIgnore] public int DisplayLevel { get => displayLevel; set => displayLevel = value; }
    [JsonIgnore] public bool IsKeyCollected { get => isKeyCollected; set => isKeyCollected = value; }

    public string ToJson() => JsonSerializer.Serialize(this);

    /// <summary>Reads a stored record; null when the text is not a record (bad JSON, wrong types, "null").</summary>
    public static DataLevel? FromJson(string json)
    {
        try { return JsonSerializer.Deserialize<DataLevel>(json); }
        catch (JsonException) { return null; }
    }

    public override string ToString() =>
        $"level: {level}, levelType: {levelType}, displayLevel: {displayLevel}, isKeyCollected: {isKeyCollected}";
}
