/*
 * Rewrites the round-trip text of a double without its exponent by moving the decimal point
 * through the digits; NaN and the infinities become "0".
 */
using System.Globalization;
using System.Text;

namespace Shiftrun.Game.Services.Analytic;

/// <summary>Decimal text of a double that reads back as the same double and never uses an exponent ("0.00001", not "1E-05").</summary>
public static class FixedPoint
{
    public static string Text(double value)
    {
        if (!double.IsFinite(value)) return "0";
        string r = value.ToString("R", CultureInfo.InvariantCulture);
        int e = r.IndexOfAny(['E', 'e']);
        if (e < 0) return r;
        int exponent = int.Parse(r.AsSpan(e + 1), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        string mantissa = r[..e];
        bool negative = mantissa.StartsWith('-');
        if (negative) mantissa = mantissa[1..];
        int dot = mantissa.IndexOf('.');
        string digits = dot < 0 ? mantissa : mantissa.Remove(dot, 1);
        // Where the point falls within the digits: 1.5E-05 has digits "15" and point 1 - 5 = -4,
        // giving "0.", four zeros and "15", or 0.000015. For 1E+16 the point is 17, so sixteen
        // zeros follow the "1".
        int point = (dot < 0 ? mantissa.Length : dot) + exponent;
        var b = new StringBuilder(negative ? "-" : "");
        if (point <= 0) b.Append("0.").Append('0', -point).Append(digits);
        else if (point >= digits.Length) b.Append(digits).Append('0', point - digits.Length);
        else b.Append(digits, 0, point).Append('.').Append(digits, point, digits.Length - point);
        return b.ToString();
    }
}
