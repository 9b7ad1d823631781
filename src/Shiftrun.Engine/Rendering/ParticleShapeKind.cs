namespace Shiftrun.Engine.Rendering;

/// <summary>Where new particles start and which way they go, in the emitter's local space.</summary>
public enum ParticleShapeKind
{
    /// <summary>From the centre, in any direction.</summary>
    Point,
    /// <summary>From inside a ball, outwards from the centre.</summary>
    Sphere,
    /// <summary>The half of the sphere in front of the emitter (+z).</summary>
    Hemisphere,
    /// <summary>From a disc of the radius in the xy plane, spreading up to the angle from +z.</summary>
    Cone,
    /// <summary>From inside a box, along +z.</summary>
    Box,
}
