/*
 * Checks how RemoteConfig turns stored strings into typed values and when it hands back the
 * caller's default. RemoteConfig is static, so it is reset before and after each test to stop
 * values leaking from one to the next. Init loads one key together with an optional cached JSON
 * text, and the tests then read it through the typed getters.
 */
using Shiftrun.Engine.Storage;
using Shiftrun.Game.Services.Config;

namespace Shiftrun.Game.Tests.Services;

/// <summary>Typed reads: invariant parsing, the caller's default for anything that does not parse, clamped thresholds.</summary>
public class RemoteConfigReadTests : IDisposable
{
    public RemoteConfigReadTests() => RemoteConfig.Reset();
    public void Dispose() => RemoteConfig.Reset();

    static void Init(string key, string value, string cached = "")
    {
        var prefs = new MemoryPreferences();
        // The cached text is stored before RemoteConfigInit runs, so it is already there when the
        // preferences are handed over.
        prefs.SetString(RemoteConfig.CachedConfigKey, cached);
        RemoteConfig.RemoteConfigInit(new Dictionary<string, string> { [key] = value }, prefs);
    }

    [Fact]
    public void Before_the_configuration_is_up_every_read_gives_its_default()
    {
        Assert.Equal(5, RemoteConfig.GetIntConfig("k", 5));
        Assert.True(RemoteConfig.GetBoolConfig("k", true));
        Init("k", "1");
        Assert.Equal(1, RemoteConfig.GetIntConfig("k", 5));
    }

    /// <summary>
    /// 99 is the caller's default, so it marks a value that was refused: 99999999999, for instance,
    /// is beyond the int maximum of 2147483647. Blanks around a number are accepted.
    /// </summary>
    [Theory]
    [InlineData("12", 12)]
    [InlineData(" -3 ", -3)]
    [InlineData("12.5", 99)]
    [InlineData("1e3", 99)]
    [InlineData("1,000", 99)]
    [InlineData("99999999999", 99)]
    [InlineData("", 99)]
    public void Int_reads_take_whole_numbers_only(string value, int expected)
    {
        Init("k", value);
        Assert.Equal(expected, RemoteConfig.GetIntConfig("k", 99));
    }

    /// <summary>
    /// 1e39 is refused because a float ends near 3.4e38, and "1,5" because the comma is no decimal
    /// point in the invariant culture.
    /// </summary>
    [Theory]
    [InlineData("0.25", 0.25f)]
    [InlineData("1,5", 9f)]
    [InlineData("NaN", 9f)]
    [InlineData("Infinity", 9f)]
    [InlineData("-Infinity", 9f)]
    [InlineData("1e39", 9f)]
    public void Float_reads_are_invariant_and_finite(string value, float expected)
    {
        Init("k", value);
        Assert.Equal(expected, RemoteConfig.GetFloatConfig("k", 9f));
    }

    [Theory]
    [InlineData("true", true)]
    [InlineData("FALSE", false)]
    [InlineData("0", false)]
    [InlineData("yes", true)]
    public void Bool_reads_take_true_false_and_digits(string value, bool expected)
    {
        Init("k", value);
        // The default is true, so "yes" passes by falling back, while "0" and "FALSE" must really
        // be parsed to give false.
        Assert.Equal(expected, RemoteConfig.GetBoolConfig("k", true));
    }

    [Theory]
    [InlineData("-5", 1)]
    [InlineData("0", 1)]
    [InlineData("2", 2)]
    [InlineData("2000000000", 100_000)]
    public void A_threshold_is_held_in_range(string value, int expected)
    {
        Init("config_show_rate_game", value);
        // A value that parses is clamped to 1..100000 and does not fall back to the default of
        // 1000: -5 gives 1, not 1000.
        Assert.Equal(expected, RemoteConfig.GetIntConfig("config_show_rate_game", 1000, 1, 100_000));
    }

    [Theory]
    [InlineData("1", true)]
    [InlineData("0", false)]
    [InlineData("true", null)]
    [InlineData("2", false)]
    public void A_cached_bool_is_true_only_for_1(string stored, bool? expected)
    {
        // A null expectation means the caller's default comes back, which is why the flag is read
        // with both defaults: "true" yields each in turn, whereas "2" is false in both.
        Init("x", "y", $$"""{ "flag": "{{stored}}" }""");
        Assert.Equal(expected ?? true, RemoteConfig.CachedBoolConfig("flag", true));
        Assert.Equal(expected ?? false, RemoteConfig.CachedBoolConfig("flag", false));
    }
}
