using System.Text.Json.Nodes;
using Shiftrun.Engine;

namespace Shiftrun.Game.Services.Analytic;

/// <summary>
/// The two ids the outside services see: random GUIDs made once per install (ids.json in the data directory),
/// never drawn from the hardware or the user's name, and made anew by the settings' "Reset ids".
/// </summary>
public sealed record InstallIds(string AnalyticsInstanceId, string AttributionId)
{
    public const string FileName = "ids.json";

    public static InstallIds Fresh() => new(Guid.NewGuid().ToString("D"), Guid.NewGuid().ToString("D"));

    /// <summary>The ids of <paramref name="dataDirectory"/>, made and saved on first use (no directory: made for this run).</summary>
    public static InstallIds LoadOrCreate(string? dataDirectory)
    {
        if (dataDirectory == null) return Fresh();
        string path = Path.Combine(dataDirectory, FileName);
        try
        {
            if (File.Exists(path) && JsonNode.Parse(File.ReadAllText(path)) is JsonObject o
                && Guid.TryParse((string?)o["analytics"], out var a) && Guid.TryParse((string?)o["attribution"], out var b))
                return new InstallIds(a.ToString("D"), b.ToString("D"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.Json.JsonException or InvalidOperationException)
        {
            Log.Notice($"{FileName}: cannot be read ({e.Message.Split('\n')[0]}); new ids are made.");
        }
        return Reset(dataDirectory);
    }

    /// <summary>New ids, saved at once.</summary>
    public static InstallIds Reset(string? dataDirectory)
    {
        var ids = Fresh();
        if (dataDirectory == null) return ids;
        string path = Path.Combine(dataDirectory, FileName);
        try
        {
            File.WriteAllText(path + ".tmp", new JsonObject { ["analytics"] = ids.AnalyticsInstanceId, ["attribution"] = ids.AttributionId }.ToJsonString());
            File.Move(path + ".tmp", path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Notice($"{FileName}: not saved ({e.Message}); the ids hold for this run only.");
        }
        return ids;
    }
}
