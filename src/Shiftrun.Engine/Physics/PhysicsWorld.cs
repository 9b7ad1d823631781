namespace Shiftrun.Engine.Physics;

/// <summary>Rigid bodies, colliders and trigger contacts. (Filled in by the physics work.)</summary>
public sealed class PhysicsWorld
{
    readonly World world;
    internal PhysicsWorld(World world) => this.world = world;

    /// <summary>One fixed step: kinematic poses in, world step, dynamic poses out, trigger messages.</summary>
    internal void Step(float dt) { _ = world; _ = dt; }
}
