using System.Globalization;

namespace Shiftrun.Game.Util;

/// <summary>
/// The strings of a run of numbers, made once up front, so a counter that ticks through them shows each one
/// without making a new string. Numbers outside the run are formatted as they come.
/// </summary>
public sealed class NumberStrings
{
    readonly string[] strings;
    int first;

    public NumberStrings(int count) => strings = new string[Math.Max(count, 1)];

    public int First => first;
    public int Count => strings.Length;

    /// <summary>Makes the strings of <paramref name="from"/> and the numbers after it.</summary>
    public void Prepare(int from)
    {
        first = from;
        for (int i = 0; i < strings.Length; i++) strings[i] = Format(from + i);
    }

    public string Of(int value)
    {
        long index = (long)value - first;
        return index >= 0 && index < strings.Length && strings[index] != null ? strings[index] : Format(value);
    }

    static string Format(int value) => value.ToString(CultureInfo.InvariantCulture);
}
