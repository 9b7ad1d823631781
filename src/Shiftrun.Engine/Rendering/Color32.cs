/*
 * Packs a colour into four bytes, converts implicitly to and from Color, and blends per channel,
 * alpha included.
 */
namespace Shiftrun.Engine.Rendering;

/// <summary>A colour with 0–255 byte channels: the pixel format of <see cref="Texture2D"/>.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color32 White = new(255, 255, 255);
    public static readonly Color32 Black = new(0, 0, 0);
    public static readonly Color32 Clear = new(0, 0, 0, 0);

    public static implicit operator Color32(Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new Color32(r, g, b, a);
    }

    public static implicit operator Color(Color32 c) => Color.FromBytes(c.R, c.G, c.B, c.A);

    public static Color32 Lerp(Color32 a, Color32 b, float t)
    {
        // Keeps each blend between its two end bytes, so the cast in Mix stays within 0–255.
        t = MathX.Clamp01(t);
        return new Color32(Mix(a.R, b.R, t), Mix(a.G, b.G, t), Mix(a.B, b.B, t), Mix(a.A, b.A, t));
    }

    /// <summary>
    /// Adding 0.5 before the truncating cast rounds to nearest: 0 to 255 at 0.25 gives 64.25,
    /// stored as 64.
    /// </summary>
    static byte Mix(byte a, byte b, float t) => (byte)(a + (b - a) * t + 0.5f);
}
