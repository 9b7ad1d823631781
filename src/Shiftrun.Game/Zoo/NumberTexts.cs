using System.Globalization;

namespace Shiftrun.Game.Zoo;

/// <summary>Whole numbers as text, made once, so labels that change every frame make no garbage.</summary>
public static class NumberTexts
{
    public const int Max = 20000;
    static string[]? texts;

    public static string Of(int n)
    {
        texts ??= Build();
        return (uint)n <= Max ? texts[n] : n.ToString(CultureInfo.InvariantCulture);
    }

    static string[] Build()
    {
        var all = new string[Max + 1];
        for (int i = 0; i <= Max; i++) all[i] = i.ToString(CultureInfo.InvariantCulture);
        return all;
    }
}
