using System.Numerics;

namespace Shiftrun.Game.Content.Rigs;

/// <summary>Shared poses and whole-figure placements for the humanoid clips.</summary>
internal static class FigurePose
{
    const float Centre = FigureBones.Height * 0.5f;

    /// <summary>Boxing guard: fists up in front of the chin.</summary>
    public static Vector3 GuardL => new(-75f, 0f, 18f);
    public static Vector3 GuardR => new(-75f, 0f, -18f);

    /// <summary>Boxing stance: left foot forward, right foot back, a little apart.</summary>
    public static Vector3 StanceL => new(-12f, 0f, -6f);
    public static Vector3 StanceR => new(8f, 0f, 6f);

    /// <summary>How far the hips sink from standing onto a classroom seat.</summary>
    public const float SitDrop = 0.35f;

    /// <summary>
    /// Root offset that keeps the middle of a figure pitched forward by <paramref name="pitch"/> degrees
    /// (about its feet) at <paramref name="centreHeight"/> and over its origin.
    /// </summary>
    public static Vector3 Pitched(float pitch, float centreHeight)
    {
        float r = pitch * (MathF.PI / 180f);
        return new Vector3(0f, centreHeight - Centre * MathF.Cos(r), -Centre * MathF.Sin(r));
    }
}
