using System.Numerics;

namespace Shiftrun.Game.Util;

/// <summary>Small vector helpers on the ground plane (x right, z forward).</summary>
public static class VectorMath
{
    /// <summary>The unit direction on the ground plane at <paramref name="angle"/> degrees from +x towards +z.</summary>
    public static Vector3 GetVectorFromAngle(float angle)
    {
        float a = angle * 0.017453292f;
        return new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
    }

    /// <summary>The angle of <paramref name="dir"/> on the ground plane, in [0, 360) degrees.</summary>
    public static float GetAngleFromVector(Vector3 dir)
    {
        var n = Vector3.Normalize(dir);
        float angle = MathF.Atan2(n.Z, n.X) * 57.29578f;
        return angle < 0 ? angle + 360f : angle;
    }

    public static Vector3 Set(Vector3 vector3, float? x = null, float? y = null, float? z = null) =>
        new(x ?? vector3.X, y ?? vector3.Y, z ?? vector3.Z);

    public static Vector2 Set(Vector2 vector2, float? x = null, float? y = null) =>
        new(x ?? vector2.X, y ?? vector2.Y);

    public static Vector3 Move(Vector3 vector3, Vector3 direction) => vector3 + direction;

    public static Vector2 ToVectorXZ(Vector3 vector3) => new(vector3.X, vector3.Z);
}
