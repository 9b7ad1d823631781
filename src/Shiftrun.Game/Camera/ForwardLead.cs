namespace Shiftrun.Game.Cameras;

/// <summary>
/// The followed target's speed along the track (+z), measured from its motion frame by frame and gently
/// filtered. A smoothed follow that aims ahead by what its smoothing trails at this speed holds its offset
/// at a steady speed instead of trailing behind.
/// </summary>
public struct ForwardLead
{
    /// <summary>A faster step in one frame is a teleport (a revive, a reset), not running: it is ignored.</summary>
    public const float MaxSpeed = 80f;
    /// <summary>Seconds over which the measured speed settles; evens out uneven frame steps.</summary>
    public const float FilterTime = 0.1f;

    float lastZ;
    bool primed;

    /// <summary>Units per second along +z.</summary>
    public float Speed { get; private set; }

    /// <summary>Forgets the past: the next <see cref="Track"/> only takes the position.</summary>
    public void Reset()
    {
        primed = false;
        Speed = 0f;
    }

    public void Track(float z, float deltaTime)
    {
        if (primed && deltaTime > 0f)
        {
            float measured = (z - lastZ) / deltaTime;
            if (MathF.Abs(measured) <= MaxSpeed)
                Speed += (measured - Speed) * (1f - MathF.Exp(-deltaTime / FilterTime));
        }
        lastZ = z;
        primed = true;
    }
}
