using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;

namespace Shiftrun.Game.Content.Scenes;

/// <summary>The sky moods a race level picks from: morning blue, sunset, mint and dusk violet, each with soft clouds.</summary>
public static class RaceSkies
{
    public static SkyMaterial[] Create() =>
    [
        Sky("MorningBlue", "#3f86f0", "#cfe8ff", "#8aa4b8", "#ffffff", 11),
        Sky("Sunset", "#6a4ac8", "#ffb08a", "#a07a80", "#ffe0d0", 23),
        Sky("Mint", "#3ac0b0", "#d8fff0", "#80b0a0", "#f8fffc", 37),
        Sky("DuskViolet", "#2a2060", "#c890e0", "#584870", "#f0d8ff", 41),
    ];

    static SkyMaterial Sky(string name, string zenith, string horizon, string ground, string clouds, int seed) => new(name)
    {
        ZenithColor = Color.FromHex(zenith),
        HorizonColor = Color.FromHex(horizon),
        GroundColor = Color.FromHex(ground),
        CloudsEnabled = true,
        CloudColor = Color.FromHex(clouds).WithAlpha(0.85f),
        CloudCount = 9,
        CloudSeed = seed,
    };
}
