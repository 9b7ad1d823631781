using Shiftrun.Engine;

namespace Shiftrun.Game.Zoo;

/// <summary>
/// The zoo's own dice. A visit's sky, visitors, animals and coins draw from them rather than from the world's,
/// so how long a visit lasts and what walks about in it change nothing in the races after it.
/// </summary>
public static class ZooDice
{
    /// <summary>The dice of the zoo up in <paramref name="world"/>; the world's own when there is none.</summary>
    public static RandomSource Of(World world) =>
        ZooController.Instance is { IsDestroyed: false } zoo && zoo.World == world ? zoo.Random : world.Random;
}
