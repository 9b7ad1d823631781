namespace Shiftrun.Game.Course;

/// <summary>
/// Which hero form has a passing move at which trap. The pass table of the race tuning must list exactly these
/// forms. Broken walls, beaten enemies and frozen water let every form through; that is decided at the trap.
/// </summary>
public static class TrapPassRule
{
    static readonly HeroForm[][] PassersByTrap =
    [
        [],
        [HeroForm.Diver, HeroForm.Shark, HeroForm.Frost],
        [HeroForm.Crawler, HeroForm.Gecko, HeroForm.Ninja, HeroForm.Mantis, HeroForm.Grappler, HeroForm.Lynx],
        [HeroForm.Brute, HeroForm.Boulder, HeroForm.Storm],
        [HeroForm.Comet, HeroForm.Jet, HeroForm.Mystic],
        [HeroForm.Brute, HeroForm.Boulder, HeroForm.Storm],
    ];

    /// <summary>The number of trap kinds, <see cref="TypeTrap.None"/> included (the pass table's row count).</summary>
    public static int TrapKindCount => PassersByTrap.Length;

    /// <summary>The forms that pass <paramref name="trap"/>, in ascending order.</summary>
    public static IReadOnlyList<HeroForm> Passers(TypeTrap trap)
    {
        if ((int)trap < 0 || (int)trap >= PassersByTrap.Length)
            throw new ArgumentOutOfRangeException(nameof(trap), trap, "Unknown trap kind.");
        return PassersByTrap[(int)trap].Order().ToArray();
    }

    public static bool Passes(TypeTrap trap, HeroForm form) => Passers(trap).Contains(form);

    /// <summary>The pass table built from the rule: row t holds the form numbers that pass trap kind t, ascending.</summary>
    public static List<List<int>> BuildPassTable()
    {
        var table = new List<List<int>>(PassersByTrap.Length);
        for (int t = 0; t < PassersByTrap.Length; t++)
            table.Add(Passers((TypeTrap)t).Select(f => (int)f).ToList());
        return table;
    }
}
