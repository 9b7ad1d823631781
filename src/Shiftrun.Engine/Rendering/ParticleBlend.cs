namespace Shiftrun.Engine.Rendering;

public enum ParticleBlend
{
    /// <summary>Blended by alpha: dust, splash, smoke.</summary>
    Alpha,
    /// <summary>Added onto the picture: sparks and energy.</summary>
    Additive,
}
