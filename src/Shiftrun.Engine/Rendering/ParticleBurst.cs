namespace Shiftrun.Engine.Rendering;

/// <summary><see cref="Count"/> particles at once, <see cref="Time"/> seconds into each cycle of the system (0 ≤ time &lt; duration).</summary>
public readonly record struct ParticleBurst(float Time, int Count);
