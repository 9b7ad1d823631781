using System.Numerics;

namespace Shiftrun.Engine.Physics;

/// <summary>
/// Checks on what is handed to Jitter: one value that is not a finite number spreads through the solver to
/// every body it touches, so the physics refuses it at the door.
/// </summary>
internal static class Finite
{
    public static bool Is(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    public static bool Is(Quaternion q) => float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);

    public static bool Is(in WorldShape s) =>
        Is(s.Position) && Is(s.Rotation) && Is(s.HalfExtents) && float.IsFinite(s.Radius) && float.IsFinite(s.HalfLength);

    /// <summary>Logs the first refusal for an object; callers check <paramref name="reported"/> first, so later ones cost nothing.</summary>
    public static void Refuse(ref bool reported, string owner, string what)
    {
        reported = true;
        Log.Warning($"{owner}: {what} is not a finite number and was refused.");
    }
}
