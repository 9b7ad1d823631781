using Shiftrun.Engine.Physics;

namespace Shiftrun.Game.Content.Rigs;

/// <summary>
/// Physics layers of the ragdolls. A racer's own body capsule stands where its bones are, so after a death the
/// two must not collide; everything else (track, walls, the other racer) the bones hit as usual.
/// </summary>
public static class RagdollLayers
{
    /// <summary>The root object of a racer: its body capsule.</summary>
    public const int Racer = 8;
    /// <summary>The bone objects of every ragdoll.</summary>
    public const int Bones = 9;

    public static void Apply(PhysicsWorld physics)
    {
        if (!physics.IgnoresLayers(Bones, Racer)) physics.IgnoreLayerCollision(Bones, Racer);
    }
}
