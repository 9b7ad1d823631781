namespace Shiftrun.Game.Data;

/// <summary>
/// Checks of the level catalogue against the next-level draw. The draw reaches the odd levels from 3 on as
/// two-player levels and the even ones as boss levels, so the catalogue must give every level that kind.
/// </summary>
public static class LevelRules
{
    public const int TutorialLevel = 1;
    /// <summary>A course places each of its section templates at most once; the section set has eight.</summary>
    public const int MaxTraps = 8;
    /// <summary>Levels 0 .. 4: the opening reaches level 3, the repeat pool needs a boss and a two-player level below the last.</summary>
    public const int MinLevelCount = 5;

    public static bool IsTwoPlayerLevel(int level) => level >= 3 && level % 2 == 1;

    /// <summary>The number of racers the draw expects of a level: 2 for a two-player level, else 1 (the boss).</summary>
    public static int NumberPlayerOf(int level) => IsTwoPlayerLevel(level) ? 2 : 1;

    public static void Validate(LevelCatalogue catalogue, ContentCheck check)
    {
        var levels = catalogue.levels;
        check.That(levels.Count >= MinLevelCount, nameof(catalogue.levels),
            $"must list at least levels 0 .. {MinLevelCount - 1} (holds {levels.Count})");
        for (int i = 0; i < levels.Count; i++) CheckLevel(levels[i], i, check);
        CheckLoopLevelMin(catalogue, check);
    }

    static void CheckLevel(LevelEntry entry, int index, ContentCheck check)
    {
        string field = $"levels[{index}]";
        check.That(entry.level == index, $"{field}.level", $"is {entry.level}, but entry {index} must be level {index} (levels are listed by number)");
        int expected = NumberPlayerOf(index);
        check.That(entry.numberPlayer == expected, $"{field}.numberPlayer",
            $"is {entry.numberPlayer}, but must be {expected}: the next-level draw takes the odd levels from 3 on as two-player levels (2) and the others as boss levels (1)");
        check.That(entry.numberTrap >= 1 && entry.numberTrap <= MaxTraps, $"{field}.numberTrap",
            $"must lie in 1 .. {MaxTraps} (is {entry.numberTrap})");
        check.That(entry.isTutorial == (index == TutorialLevel), $"{field}.isTutorial",
            $"must be {(index == TutorialLevel ? "true" : "false")}: level {TutorialLevel} alone is the tutorial");
    }

    /// <summary>The pool replays its first entry as the boss level and its second as the two-player level; neither may be the last level, which is only loaded by chance.</summary>
    static void CheckLoopLevelMin(LevelCatalogue catalogue, ContentCheck check)
    {
        int min = catalogue.loopLevelMin, highest = catalogue.HighestLevel;
        check.That(min >= 2 && min <= highest - 2 && !IsTwoPlayerLevel(min), nameof(catalogue.loopLevelMin),
            $"must be an even level in 2 .. {highest - 2}, a boss level followed by a two-player level below the last level (is {min})");
    }
}
