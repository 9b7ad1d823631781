/*
 * Covers the command line and the choice of data directory. Parse either returns a filled options
 * object or throws a UsageException whose message is the one line shown to the user, so the rows
 * compare that text exactly. The directory test changes an environment variable of the whole
 * process and puts it back afterwards.
 */
using Shiftrun.CommandLine;

namespace Shiftrun.Desktop.Tests;

public class OptionsParserTests
{
    [Fact]
    public void Parses_every_option()
    {
        // A leading dash does not by itself make an option: -7 and - are accepted as values here,
        // whereas --headless after --data-dir counts as a missing value.
        var o = OptionsParser.Parse(new[] { "--headless", "--frames", "600", "--seed", "-7", "--data-dir", "d", "--autoplay",
            "--autoplay-skill", "0.25", "--races", "3", "--level", "4", "--events", "-", "--width", "800", "--height", "600", "--fullscreen", "--mute" });
        Assert.True(o.Headless);
        Assert.Equal(600, o.Frames);
        Assert.Equal(-7, o.Seed);
        Assert.True(o.SeedGiven);
        Assert.Equal("d", o.DataDir);
        Assert.True(o.Autoplay);
        Assert.Equal(0.25f, o.AutoplaySkill);
        Assert.Equal(3, o.Races);
        Assert.Equal(4, o.Level);
        Assert.Equal("-", o.Events);
        Assert.Equal((800, 600), (o.Width, o.Height));
        Assert.True(o.Fullscreen && o.Mute);
    }

    /// <summary>
    /// The expected message comes first because the arguments are a params array and take up the
    /// rest of the row. The last three rows hold options that are valid alone but need, or exclude,
    /// another one.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--nope'", "--nope")]
    [InlineData("--frames needs a value", "--frames")]
    [InlineData("--frames takes a whole number, not 'ten'", "--frames", "ten")]
    [InlineData("--frames takes a number above 0, not '0'", "--frames", "0")]
    [InlineData("--autoplay-skill takes a number from 0 to 1, not '1.5'", "--autoplay-skill", "1.5")]
    [InlineData("--data-dir needs a value", "--data-dir", "--headless")]
    [InlineData("--width takes a size from 100 to 16384 pixels, not '5'", "--width", "5")]
    [InlineData("--screenshot needs a window; drop --headless", "--headless", "--frames", "3", "--screenshot", "a.png")]
    [InlineData("--screenshot goes with --frames N", "--screenshot", "a.png")]
    [InlineData("--races goes with --autoplay", "--races", "2")]
    public void Bad_options_give_one_line_reasons(string reason, params string[] args)
    {
        var e = Assert.Throws<UsageException>(() => OptionsParser.Parse(args));
        Assert.Equal(reason, e.Message);
    }

    [Fact]
    public void Data_directory_defaults_follow_xdg()
    {
        // A directory given explicitly is used as it is, without the shiftrun suffix, and made
        // absolute against the current directory.
        Assert.Equal(Path.GetFullPath("x/y"), DataDirectory.Resolve("x/y"));
        var old = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", "/tmp/xdg");
            Assert.Equal("/tmp/xdg/shiftrun", DataDirectory.Resolve(null));
            // Setting null removes the variable, which leads to the fallback under the home
            // directory.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", null);
            Assert.EndsWith(Path.Combine(".local", "share", "shiftrun"), DataDirectory.Resolve(null));
        }
        finally { Environment.SetEnvironmentVariable("XDG_DATA_HOME", old); }
    }
}
