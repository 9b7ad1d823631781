using Shiftrun.Game.Course;

namespace Shiftrun.Game.Autoplay;

/// <summary>The trap rule as a lookup built once, so choosing a pick-up during a race allocates nothing.</summary>
internal static class PassTable
{
    static readonly bool[][] passes = Build();

    static bool[][] Build()
    {
        int forms = Enum.GetValues<HeroForm>().Length;
        var table = new bool[TrapPassRule.TrapKindCount][];
        for (int t = 0; t < table.Length; t++)
        {
            table[t] = new bool[forms];
            foreach (var form in TrapPassRule.Passers((TypeTrap)t)) table[t][(int)form] = true;
        }
        return table;
    }

    /// <summary>True when <paramref name="form"/> has a passing move at trap kind <paramref name="trap"/>; unknown values pass nothing.</summary>
    public static bool Passes(int trap, HeroForm form)
    {
        if ((uint)trap >= (uint)passes.Length) return false;
        var row = passes[trap];
        return (uint)form < (uint)row.Length && row[(int)form];
    }
}
