using System.Numerics;

namespace Shiftrun.Game.Content.Bosses;

/// <summary>The boss's trigger volume for the runner's fists, in the boss object's space (its +z faces the runner).</summary>
public static class BossHitVolume
{
    /// <summary>From the boss's thighs to its chest, reaching 0.85 in front of it: past a runner's guard, short of its punch.</summary>
    public static readonly Vector3 Size = new(1.6f, 2.0f, 0.65f);
    public static readonly Vector3 Center = new(0f, 1.5f, 0.525f);
}
