using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;

namespace Shiftrun.Game.Content.Skins;

/// <summary>Colour helpers for code-drawn pixel art.</summary>
public static class Ink
{
    public static Color32 Hex(string hex) => Color.FromHex(hex);

    /// <summary>Each channel times <paramref name="k"/> (above 1 lightens), alpha kept.</summary>
    public static Color32 Scale(Color32 c, float k) =>
        new(Channel(c.R * k), Channel(c.G * k), Channel(c.B * k), c.A);

    public static Color32 Darker(Color32 c, float amount = 0.2f) => Scale(c, 1f - amount);

    /// <summary>Towards white by <paramref name="amount"/>.</summary>
    public static Color32 Lighter(Color32 c, float amount = 0.2f) => Color32.Lerp(c, new Color32(255, 255, 255, c.A), amount);

    public static Color32 Mix(Color32 a, Color32 b, float t = 0.5f) => Color32.Lerp(a, b, t);

    static byte Channel(float v) => (byte)Math.Clamp(v + 0.5f, 0f, 255f);
}
