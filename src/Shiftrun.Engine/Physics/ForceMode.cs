namespace Shiftrun.Engine.Physics;

/// <summary>How <see cref="Rigidbody.AddForce"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>Newtons, spread over the next step (scaled by mass and step time).</summary>
    Force,
    /// <summary>An instant change of momentum (scaled by mass).</summary>
    Impulse,
    /// <summary>An instant change of velocity (mass ignored).</summary>
    VelocityChange,
}
