namespace Shiftrun.Desktop.Tests.Display;

/// <summary>When the window tests run and when they are skipped, and the skip says what to install.</summary>
public class DisplayCheckTests : IDisposable
{
    readonly string withXvfb = Path.Combine(Path.GetTempPath(), "shiftrun-xvfb-" + Guid.NewGuid().ToString("N"));
    readonly string withoutXvfb = Path.Combine(Path.GetTempPath(), "shiftrun-noxvfb-" + Guid.NewGuid().ToString("N"));

    public DisplayCheckTests()
    {
        Directory.CreateDirectory(withXvfb);
        Directory.CreateDirectory(withoutXvfb);
        File.WriteAllText(Path.Combine(withXvfb, "Xvfb"), "");
    }

    public void Dispose()
    {
        Directory.Delete(withXvfb, true);
        Directory.Delete(withoutXvfb, true);
    }

    // configured: SHIFTRUN_XVFB ("found" = the Xvfb on the test PATH, "missing" = a path with nothing there, "" = unset).
    // path: whether a PATH directory holds an Xvfb.
    [Theory]
    [InlineData(":0", "", false, true)]
    [InlineData(null, "", true, true)]
    [InlineData(null, "found", false, true)]
    [InlineData(null, "", false, false)]
    [InlineData("", "missing", true, false)]
    [InlineData(":1", "missing", false, true)]
    public void Window_tests_run_with_a_display_or_an_Xvfb_and_are_skipped_otherwise(string? display, string configured, bool onPath, bool runs)
    {
        string? setting = configured switch
        {
            "found" => Path.Combine(withXvfb, "Xvfb"),
            "missing" => Path.Combine(withoutXvfb, "Xvfb"),
            _ => null,
        };
        var path = string.Join(Path.PathSeparator, withoutXvfb, onPath ? withXvfb : withoutXvfb);

        var reason = DisplayCheck.MissingReason(display, DisplayCheck.FindXvfb(setting, path));

        if (runs) Assert.Null(reason);
        else
        {
            Assert.NotNull(reason);
            Assert.Contains("apt-get install xvfb", reason);
            Assert.Contains(".ci/run", reason);
        }
    }
}
