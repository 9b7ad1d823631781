/*
 * Checks how the services' fields are read from settings.json and written back to it. Most tests
 * write the file by hand, load it with SettingsFile.LoadOrCreate and turn it into typed settings
 * with ServiceSettingsFile.From. The log sink is redirected into a list, because a refused field
 * shows itself both by its fallback value and by a message that names it. Dispose puts the former
 * sink back, since Log.Sink is shared by the whole process.
 */
using System.Text.Json.Nodes;
using Shiftrun.Engine;
using Shiftrun.Game.Services.Ads;
using Shiftrun.Game.Services.Settings;

namespace Shiftrun.Game.Tests.Services;

/// <summary>The services' fields of settings.json: addresses refused unless absolute http(s), switches written at once.</summary>
public class ServiceSettingsFileTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("shiftrun-svc-settings-").FullName;
    readonly List<string> log = new();
    readonly Action<string>? sinkBefore = Log.Sink;

    public ServiceSettingsFileTests() => Log.Sink = log.Add;

    public void Dispose()
    {
        Log.Sink = sinkBefore;
        Directory.Delete(dir, recursive: true);
    }

    string FilePath => Path.Combine(dir, SettingsFile.FileName);

    [Fact]
    public void A_fresh_file_has_every_address_empty_and_both_switches_on()
    {
        var s = ServiceSettingsFile.From(SettingsFile.LoadOrCreate(dir));
        Assert.Equal(ServiceSettings.Defaults, s);
        // Loading from an empty directory has also written the file, so it can be parsed here with
        // its default fields in place.
        var root = JsonNode.Parse(File.ReadAllText(FilePath))!;
        Assert.Equal("", (string?)root["remoteConfig"]!["url"]);
        Assert.Equal(true, (bool?)root["analytics"]!["enabled"]);
        Assert.Equal(AdSettings.Defaults, AdSettingsFile.LoadOrCreate(dir));
        // Creating the defaults is a normal case and must not produce a message.
        Assert.Empty(log);
    }

    /// <summary>
    /// A blank address counts as accepted, since it means none was set: the result is null with
    /// nothing logged. A refused one is also null but leaves a message.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/config", true)]
    [InlineData("http://127.0.0.1:5000/c?x=1", true)]
    [InlineData("  ", true)]
    [InlineData("ftp://example.org/c", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("example.org/config", false)]
    [InlineData("/config", false)]
    [InlineData("javascript:alert(1)", false)]
    public void An_address_is_taken_only_as_absolute_http_or_https(string url, bool accepted)
    {
        // The analytics switch is set against its default, so reading false proves that a refused
        // address does not discard the rest of the file.
        File.WriteAllText(FilePath, $$"""{ "remoteConfig": { "url": "{{url}}" }, "analytics": { "enabled": false } }""");
        var s = ServiceSettingsFile.From(SettingsFile.LoadOrCreate(dir));

        Assert.False(s.AnalyticsEnabled);
        if (accepted && url.Trim().Length > 0) Assert.Equal(new Uri(url), s.RemoteConfigUrl);
        else Assert.Null(s.RemoteConfigUrl);
        if (accepted) Assert.Empty(log);
        else Assert.Contains("remoteConfig.url", Assert.Single(log));
    }

    [Fact]
    public void A_field_of_the_wrong_kind_is_named_and_only_it_falls_back()
    {
        // Two fields have the wrong JSON kind, a number for an address and a text for a switch,
        // and the third is sound.
        File.WriteAllText(FilePath, """{ "promo": { "url": 5 }, "notifications": { "desktop": "no" }, "store": { "pageUrl": "https://s.example/p" } }""");
        var s = ServiceSettingsFile.From(SettingsFile.LoadOrCreate(dir));

        Assert.Null(s.PromoUrl);
        Assert.True(s.NotificationsDesktop);
        Assert.Equal(new Uri("https://s.example/p"), s.StorePageUrl);
        // One message for each bad field and none for the sound one.
        Assert.Equal(2, log.Count);
        Assert.Contains(log, l => l.Contains("promo.url"));
        Assert.Contains(log, l => l.Contains("notifications.desktop"));
    }

    [Fact]
    public void A_switch_writes_its_field_and_keeps_every_other_field()
    {
        // The file holds another service's field, a list under a name of its own and a neighbour
        // of the switch, while the switch itself is missing and has to be added.
        File.WriteAllText(FilePath, """{ "ads": { "fillRate": 0.5 }, "mine": [1, 2], "analytics": { "uploadUrl": "https://a.example/u" } }""");

        Assert.True(ServiceSettingsFile.WriteSwitch(dir, "analytics", "enabled", false));

        var doc = SettingsFile.LoadOrCreate(dir);
        Assert.False(ServiceSettingsFile.From(doc).AnalyticsEnabled);
        Assert.Equal(new Uri("https://a.example/u"), ServiceSettingsFile.From(doc).AnalyticsUploadUrl);
        Assert.Equal(0.5, AdSettingsFile.From(doc).FillRate);
        // The list that the typed settings do not read must survive the rewrite with its content
        // intact.
        Assert.Equal("[1,2]", doc.Root!["mine"]!.ToJsonString());
    }

    [Fact]
    public void A_switch_never_replaces_a_file_that_cannot_be_read()
    {
        // The text breaks off in the middle of a value, so it cannot be parsed and there is
        // nothing to merge the switch into.
        const string broken = """{ "analytics": { "enabled": tru """;
        File.WriteAllText(FilePath, broken);

        // False tells the caller that nothing was saved; writing defaults here would destroy what
        // the player might still repair by hand.
        Assert.False(ServiceSettingsFile.WriteSwitch(dir, "analytics", "enabled", false));

        Assert.Equal(broken, File.ReadAllText(FilePath));
        Assert.Contains("analytics.enabled", Assert.Single(log));
    }
}
