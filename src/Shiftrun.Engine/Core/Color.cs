/*
 * Holds a colour as four floats and converts it to and from bytes, hex text and hue, saturation
 * and value. Arithmetic works channel by channel, alpha included, and does not clamp, so results
 * may leave [0, 1] until ToBytes limits them. ToHsv drops alpha, so a round trip must pass it to
 * FromHsv separately.
 */
using System.Numerics;

namespace Shiftrun.Engine;

/// <summary>A colour with float channels in [0, 1] (linear blend, no colour management).</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Yellow = new(1, 0.92f, 0.016f);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f);

    /// <summary>From 0–255 channels.</summary>
    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>From "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color FromHex(string hex)
    {
        var h = hex.TrimStart('#');
        if (h.Length != 6 && h.Length != 8) throw new FormatException($"'{hex}' is not a #RRGGBB or #RRGGBBAA colour.");
        byte P(int i) => Convert.ToByte(h.Substring(i, 2), 16);
        return FromBytes(P(0), P(2), P(4), h.Length == 8 ? P(6) : (byte)255);
    }

    public Color WithAlpha(float a) => this with { A = a };

    public static Color Lerp(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
    public static Color operator *(Color a, float k) => new(a.R * k, a.G * k, a.B * k, a.A * k);

    public Vector4 ToVector4() => new(R, G, B, A);

    /// <summary>
    /// Adding 0.5 makes the truncating cast round to nearest: 0.5 becomes 128, not 127. Clamping
    /// before the cast turns 1.2 into 255.
    /// </summary>
    public (byte R, byte G, byte B, byte A) ToBytes() =>
        ((byte)Math.Clamp(R * 255f + 0.5f, 0, 255), (byte)Math.Clamp(G * 255f + 0.5f, 0, 255),
         (byte)Math.Clamp(B * 255f + 0.5f, 0, 255), (byte)Math.Clamp(A * 255f + 0.5f, 0, 255));

    /// <summary>Hue, saturation and value, each in [0, 1].</summary>
    public static void ToHsv(Color c, out float h, out float s, out float v)
    {
        float max = MathF.Max(c.R, MathF.Max(c.G, c.B)), min = MathF.Min(c.R, MathF.Min(c.G, c.B));
        v = max;
        float d = max - min;
        s = max <= 0 ? 0 : d / max;
        // Greys have no hue; leaving with 0 here avoids a division by zero below.
        if (d <= 0) { h = 0; return; }
        // Hue is counted in sixths of a turn from the largest channel. Adding 6 keeps reds that
        // lean to blue positive: (1, 0, 0.5) gives -0.5 + 6 = 5.5, then 0.917.
        if (max == c.R) h = (c.G - c.B) / d + (c.G < c.B ? 6 : 0);
        else if (max == c.G) h = (c.B - c.R) / d + 2;
        else h = (c.R - c.G) / d + 4;
        h /= 6f;
    }

    public static Color FromHsv(float h, float s, float v, float a = 1f)
    {
        // Wraps the hue into one turn, negatives too, then splits it into six sectors: -0.25
        // becomes 0.75, then 4.5, so sector 4 with f = 0.5.
        h = (h % 1f + 1f) % 1f * 6f;
        int i = (int)MathF.Floor(h);
        float f = h - i, p = v * (1 - s), q = v * (1 - s * f), t = v * (1 - s * (1 - f));
        return (i % 6) switch
        {
            0 => new Color(v, t, p, a),
            1 => new Color(q, v, p, a),
            2 => new Color(p, v, t, a),
            3 => new Color(p, q, v, a),
            4 => new Color(t, p, v, a),
            _ => new Color(v, p, q, a),
        };
    }
}
