/*
 * Checks how the ad settings file is created, read and refused. Each test works in its own
 * temporary folder and collects log lines through the static Log.Sink, which Dispose puts back
 * before it deletes the folder. LoadOrCreate returns settings in every tested case; a refused file
 * shows only in the log line and in the defaults coming back.
 */
using Shiftrun.Engine;
using Shiftrun.Game.Services.Ads;

namespace Shiftrun.Game.Tests.Services;

/// <summary>settings.json: made on first start, read at start; a bad file is named in one log line, left alone, and the defaults are used.</summary>
public class AdSettingsFileTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("shiftrun-settings-").FullName;
    readonly List<string> log = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this keeps the earlier sink before
    /// the constructor replaces it.
    /// </summary>
    readonly Action<string>? sinkBefore = Log.Sink;

    public AdSettingsFileTests() => Log.Sink = log.Add;

    public void Dispose()
    {
        Log.Sink = sinkBefore;
        Directory.Delete(dir, recursive: true);
    }

    string FilePath => Path.Combine(dir, AdSettingsFile.FileName);

    [Fact]
    public void A_first_start_writes_the_defaults_which_read_back_as_the_defaults()
    {
        Assert.Equal(AdSettings.Defaults, AdSettingsFile.LoadOrCreate(dir));
        Assert.True(File.Exists(FilePath));
        Assert.Equal(AdSettings.Defaults, AdSettingsFile.LoadOrCreate(dir));
        Assert.Empty(log);
    }

    [Fact]
    public void The_fields_given_are_read_and_the_rest_keep_their_defaults()
    {
        // The audio section is unknown to the ad settings yet passes without a log line, whereas
        // an unknown name inside ads is refused.
        File.WriteAllText(FilePath, """{ "ads": { "fillRate": 0.25, "offline": true, "banner": true, "rewardedSeconds": 2.5 }, "audio": { "x": 1 } }""");
        var s = AdSettingsFile.LoadOrCreate(dir);
        Assert.Equal(AdSettings.Defaults with { FillRate = 0.25, Offline = true, Banner = true, RewardedSeconds = 2.5 }, s);
        Assert.Empty(log);
    }

    /// <summary>
    /// The cases cover values out of range, wrong types, null, a name in the wrong case, a repeated
    /// name, a wrong top-level shape and cut-off text. 1e999 is valid JSON but too large for a
    /// finite double, so it is refused by field name.
    /// </summary>
    [Theory]
    [InlineData("""{ "ads": { "fillRate": 1.5 } }""", "ads.fillRate")]
    [InlineData("""{ "ads": { "fillRate": "all" } }""", "ads.fillRate")]
    [InlineData("""{ "ads": { "loadSeconds": -1 } }""", "ads.loadSeconds")]
    [InlineData("""{ "ads": { "rewardedSeconds": 600 } }""", "ads.rewardedSeconds")]
    [InlineData("""{ "ads": { "interstitialSeconds": null } }""", "ads.interstitialSeconds")]
    [InlineData("""{ "ads": { "enabled": "yes" } }""", "ads.enabled")]
    [InlineData("""{ "ads": { "appOpen": 1 } }""", "ads.appOpen")]
    [InlineData("""{ "ads": { "fillrate": 0.5 } }""", "ads.fillrate")]
    [InlineData("""{ "ads": { "offline": true, "offline": false } }""", "JSON")]
    [InlineData("""{ "ads": [1, 2] }""", "ads must be an object")]
    [InlineData("""[true]""", "one JSON object")]
    [InlineData("""{ "ads": { "enabled": tru """, "JSON")]
    [InlineData("""{ "ads": { "fillRate": 1e999 } }""", "ads.fillRate")]
    public void A_bad_file_gives_one_line_naming_the_fault_the_defaults_and_stays_as_it_was(string text, string named)
    {
        File.WriteAllText(FilePath, text);

        Assert.Equal(AdSettings.Defaults, AdSettingsFile.LoadOrCreate(dir));

        var line = Assert.Single(log);
        Assert.Contains(named, line);
        Assert.StartsWith("settings.json: ", line);
        // The file must not be overwritten with the defaults, so that the player can still correct
        // what they wrote.
        Assert.Equal(text, File.ReadAllText(FilePath));
    }
}
