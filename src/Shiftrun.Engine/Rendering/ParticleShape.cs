using System.Numerics;

namespace Shiftrun.Engine.Rendering;

/// <summary>The emitter's shape: start positions and directions of new particles in the emitter's local space.</summary>
public sealed class ParticleShape
{
    public ParticleShapeKind Kind { get; set; } = ParticleShapeKind.Cone;
    /// <summary>Sphere and hemisphere radius; the cone's base disc radius.</summary>
    public float Radius { get; set; } = 1f;
    /// <summary>The cone's half-angle from +z in degrees: the spread at the rim of its disc.</summary>
    public float Angle { get; set; } = 25f;
    public Vector3 BoxSize { get; set; } = Vector3.One;
    /// <summary>Send every particle in a random direction, whatever the shape.</summary>
    public bool RandomDirection { get; set; }

    internal void Sample(RandomSource random, out Vector3 position, out Vector3 direction)
    {
        switch (Kind)
        {
            case ParticleShapeKind.Point:
                position = Vector3.Zero;
                direction = OnSphere(random);
                break;
            case ParticleShapeKind.Sphere:
            case ParticleShapeKind.Hemisphere:
                direction = OnSphere(random);
                if (Kind == ParticleShapeKind.Hemisphere && direction.Z < 0) direction.Z = -direction.Z;
                position = direction * Radius * MathF.Cbrt(random.Value);
                break;
            case ParticleShapeKind.Box:
                var s = BoxSize;
                position = new Vector3((random.Value - 0.5f) * s.X, (random.Value - 0.5f) * s.Y, (random.Value - 0.5f) * s.Z);
                direction = Vector3.UnitZ;
                break;
            default:
                float angle = Math.Clamp(Angle, 0f, 90f) * MathX.Deg2Rad;
                float around = random.Value * 2f * MathF.PI;
                float fraction = MathF.Sqrt(random.Value);
                float cos = MathF.Cos(around), sin = MathF.Sin(around);
                position = new Vector3(cos, sin, 0) * (fraction * Radius);
                // On a disc the tilt grows towards the rim; from a point it spreads over the whole cone.
                float tilt = Radius > 1e-5f ? angle * fraction : angle * MathF.Sqrt(random.Value);
                direction = new Vector3(cos * MathF.Sin(tilt), sin * MathF.Sin(tilt), MathF.Cos(tilt));
                break;
        }
        if (RandomDirection) direction = OnSphere(random);
    }

    static Vector3 OnSphere(RandomSource random)
    {
        float z = random.Value * 2f - 1f;
        float around = random.Value * 2f * MathF.PI;
        float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(around), r * MathF.Sin(around), z);
    }
}
