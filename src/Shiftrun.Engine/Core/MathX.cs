using System.Numerics;

namespace Shiftrun.Engine;

/// <summary>Angles in degrees and Euler conversions for the left-handed, y-up frame (+z forward).</summary>
public static class MathX
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    /// <summary>Rotation from Euler angles in degrees: roll about z first, then pitch about x, then yaw about y.</summary>
    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * Deg2Rad, x * Deg2Rad, z * Deg2Rad);

    public static Quaternion Euler(Vector3 e) => Euler(e.X, e.Y, e.Z);

    /// <summary>Euler angles in degrees, each in [0, 360), of a rotation (inverse of <see cref="Euler(float,float,float)"/>).</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        var f = Vector3.Transform(Vector3.UnitZ, q);
        float pitch = MathF.Asin(Math.Clamp(-f.Y, -1f, 1f));
        float yaw;
        if (MathF.Abs(f.Y) > 0.99999f)
        {
            // Looking straight up or down: take yaw from the up vector, roll is zero.
            var up = Vector3.Transform(Vector3.UnitY, q);
            yaw = f.Y < 0 ? MathF.Atan2(up.X, up.Z) : MathF.Atan2(-up.X, -up.Z);
            return new Vector3(Wrap360(pitch * Rad2Deg), Wrap360(yaw * Rad2Deg), 0f);
        }
        yaw = MathF.Atan2(f.X, f.Z);
        var noRoll = Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0f);
        var roll = Quaternion.Inverse(noRoll) * q;
        float r = 2f * MathF.Atan2(roll.Z, roll.W);
        return new Vector3(Wrap360(pitch * Rad2Deg), Wrap360(yaw * Rad2Deg), Wrap360(r * Rad2Deg));
    }

    public static float Wrap360(float deg)
    {
        deg %= 360f;
        if (deg < 0) deg += 360f;
        if (deg >= 359.9995f) deg = 0f;
        return deg;
    }

    /// <summary>Signed shortest difference b − a in degrees, in (−180, 180].</summary>
    public static float DeltaAngle(float a, float b)
    {
        float d = (b - a) % 360f;
        if (d > 180f) d -= 360f;
        if (d <= -180f) d += 360f;
        return d;
    }

    public static float Lerp(float a, float b, float t) => a + (b - a) * t;
    public static float Clamp01(float v) => v < 0 ? 0 : v > 1 ? 1 : v;
    public static float InverseLerp(float a, float b, float v) => a == b ? 0f : Clamp01((v - a) / (b - a));

    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDelta)
    {
        var d = target - current;
        float len = d.Length();
        return len <= maxDelta || len == 0f ? target : current + d / len * maxDelta;
    }

    /// <summary>Rotation whose +z looks along <paramref name="forward"/> with +y as close to <paramref name="up"/> as possible.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-12f) return Quaternion.Identity;
        var f = Vector3.Normalize(forward);
        var r = Vector3.Cross(up, f);
        if (r.LengthSquared() < 1e-12f) r = Vector3.Cross(Vector3.UnitX, f).LengthSquared() > 1e-12f ? Vector3.Cross(Vector3.UnitY, f) : Vector3.UnitX;
        if (r.LengthSquared() < 1e-12f) r = Vector3.UnitX;
        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        // Columns are the rotated axes: right, up, forward.
        var m = new Matrix4x4(r.X, r.Y, r.Z, 0, u.X, u.Y, u.Z, 0, f.X, f.Y, f.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.UnitY);
}
