using Shiftrun.Engine.Tweening;

namespace Shiftrun.Game.Rewards;

/// <summary>
/// The wheel's turn: eight sectors of 45°, five extra turns over three seconds with an in-out cubic ease.
/// A spin to slot s ends at −((8 − s) × 45) − 1800 degrees, which is 45 × s modulo 360.
/// </summary>
public static class WheelAngles
{
    public const int Sectors = 8;
    public const int ExtraTurns = 5;
    public const float SpinSeconds = 3f;
    public const float SectorDegrees = 360f / Sectors;

    public static float EndAngle(int slot) => -((Sectors - slot) * SectorDegrees) - ExtraTurns * 360f;

    /// <summary>The wheel's angle <paramref name="elapsed"/> seconds into a turn from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public static float At(float start, float end, float elapsed)
    {
        float t = Math.Clamp(elapsed / SpinSeconds, 0f, 1f);
        return start + (end - start) * Easing.Evaluate(Ease.InOutCubic, t);
    }

    /// <summary>An angle brought into [0, 360).</summary>
    public static float Normalised(float degrees)
    {
        float a = degrees % 360f;
        if (a < 0f) a += 360f;
        return a >= 360f ? 0f : a;
    }

    /// <summary>The slot whose sector faces the pointer when the wheel stands at <paramref name="degrees"/>.</summary>
    public static int SlotAt(float degrees) => (int)MathF.Round(Normalised(degrees) / SectorDegrees) % Sectors;

    /// <summary>How many sector borders the pointer has passed at <paramref name="degrees"/> from the start angle.</summary>
    public static int TicksPassed(float start, float degrees) =>
        (int)MathF.Floor((MathF.Abs(degrees - start) + SectorDegrees * 0.5f) / SectorDegrees);
}
