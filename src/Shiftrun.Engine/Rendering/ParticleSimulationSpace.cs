namespace Shiftrun.Engine.Rendering;

public enum ParticleSimulationSpace
{
    /// <summary>Particles move with the emitter (a glow around a moving runner).</summary>
    Local,
    /// <summary>Particles stay where they were emitted (a trail, a splash).</summary>
    World,
}
