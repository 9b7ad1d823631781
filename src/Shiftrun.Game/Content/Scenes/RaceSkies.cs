using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;

namespace Shiftrun.Game.Content.Scenes;

/// <summary>The sky moods a race level picks from: morning blue, sunset, mint and dusk violet, each with soft clouds.</summary>
public static class RaceSkies
{
    public static SkyMaterial[] Create() =>
    [
        Sky("MorningBlue", "#2f78ec", "#bfe0ff", "#ffffff", 11),
        Sky("Sunset", "#5a3cc0", "#ff9a78", "#ffe0d0", 23),
        Sky("Mint", "#20a8a0", "#c8f8e4", "#f8fffc", 37),
        Sky("DuskViolet", "#241a58", "#d890d8", "#f8d8ff", 41),
    ];

    /// <summary>Below the horizon the sky is a slightly deeper horizon colour, so the distance fog melts into it.</summary>
    static SkyMaterial Sky(string name, string zenith, string horizon, string clouds, int seed) => new(name)
    {
        ZenithColor = Color.FromHex(zenith),
        HorizonColor = Color.FromHex(horizon),
        GroundColor = Color.Lerp(Color.FromHex(horizon), Color.FromHex(zenith), 0.25f),
        CloudsEnabled = true,
        CloudColor = Color.FromHex(clouds).WithAlpha(0.85f),
        CloudCount = 9,
        CloudSeed = seed,
    };
}
