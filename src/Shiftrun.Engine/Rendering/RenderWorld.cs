namespace Shiftrun.Engine.Rendering;

/// <summary>What a host draws: cameras, renderers, light, sky, fog and particles. (Filled in by the rendering work.)</summary>
public sealed class RenderWorld
{
    readonly World world;
    internal RenderWorld(World world) => this.world = world;
    internal void SimulateParticles(float dt) { _ = world; _ = dt; }
}
