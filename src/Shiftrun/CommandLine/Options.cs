/*
 * Carries the settings as plain mutable values that OptionsParser.Parse fills; ranges and
 * combinations are checked there, not in these setters. A null means the option was not given.
 */
namespace Shiftrun.CommandLine;

/// <summary>What the command line asked for.</summary>
public sealed class Options
{
    public bool Headless { get; set; }
    public int? Frames { get; set; }
    /// <summary>
    /// Varies from run to run unless --seed replaces it; SeedGiven tells the two apart, as any int
    /// is a legal seed.
    /// </summary>
    public int Seed { get; set; } = Environment.TickCount;
    public bool SeedGiven { get; set; }
    public string? DataDir { get; set; }
    public bool Autoplay { get; set; }
    public float AutoplaySkill { get; set; } = 1f;
    public int? Races { get; set; }
    public int? Level { get; set; }
    /// <summary>A file path, or "-" for standard output.</summary>
    public string? Events { get; set; }
    public string? Screenshot { get; set; }
    public int Width { get; set; } = 540;
    public int Height { get; set; } = 960;
    public bool Fullscreen { get; set; }
    public bool Mute { get; set; }
    public bool Help { get; set; }
    public bool Version { get; set; }
}
