/*
 * Checks a DataGame through ContentCheck, which throws at the first fault. Validate tests single
 * numbers first, then the rules that tie fields together: tags, the pass table and the pick-up
 * draw. The order matters, since CheckDrawsHaveForms counts on HumanAmount already lying within
 * the known forms. TrapPassRule is the reference for which form passes which trap; the table in
 * the data must agree with it and cannot change it.
 */
using Shiftrun.Game.Course;

namespace Shiftrun.Game.Data;

/// <summary>Checks of the race tuning: sane numbers, one unique tag per trap kind and form, the pass table.</summary>
public static class DataGameRules
{
    /// <summary>Tags the game uses as literals; a trap or hero tag must not reuse them.</summary>
    public static readonly string[] ReservedTags =
    [
        "Untagged", "Player", "EnterTrap", "ExitTrap", "Win", "PositionRevice", "Coin", "BossLeftHand", "BossRightHand",
        "SetMap", "Bot", "SpeedUp", "SpeedDown", "Sword", "Banana", "Puddle", "Wind", "Key",
    ];

    /// <summary>The boss-level draw fills three distinct slots.</summary>
    public const int MinLootAmount = 3;

    /// <summary>
    /// Taken from the enum, so a new form raises the limit of HumanAmount and asks for one more
    /// hero tag.
    /// </summary>
    static int FormCount => Enum.GetValues<HeroForm>().Length;

    public static void Validate(DataGame g, ContentCheck check)
    {
        // Form 0 is not drawn as a pick-up, so fewer than 2 forms would leave the draw range 1 ..
        // HumanAmount − 1 empty.
        check.That(g.HumanAmount >= 2 && g.HumanAmount <= FormCount, nameof(g.HumanAmount),
            $"must lie in 2 .. {FormCount} (is {g.HumanAmount})");
        check.That(g.LootAmount >= MinLootAmount && g.LootAmount <= ContentLimits.MaxLootAmount, nameof(g.LootAmount),
            $"must lie in {MinLootAmount} .. {ContentLimits.MaxLootAmount} (is {g.LootAmount})");
        check.NotNegative(g.CoinAddInGame, ContentLimits.MaxCoins, nameof(g.CoinAddInGame));
        check.Positive(g.HeartBoss, ContentLimits.MaxHearts, nameof(g.HeartBoss));
        check.Positive(g.HeartPlayer, ContentLimits.MaxHearts, nameof(g.HeartPlayer));
        check.Positive(g.DamageBoss, ContentLimits.MaxHearts, nameof(g.DamageBoss));
        check.Positive(g.DamagePlayer, ContentLimits.MaxHearts, nameof(g.DamagePlayer));
        check.That(g.DamageBoss <= g.HeartPlayer, nameof(g.DamageBoss), $"must not exceed HeartPlayer ({g.HeartPlayer}): one punch would end the fight");
        check.Positive(g.TimeBossHit, ContentLimits.MaxFrames, nameof(g.TimeBossHit));
        check.That(float.IsFinite(g.HardBossPace) && g.HardBossPace > 0 && g.HardBossPace <= Bosses.HardFight.MaxPace, nameof(g.HardBossPace),
            $"must lie above 0 and at most {Bosses.HardFight.MaxPace} hits a second, a pace a player can tap (is {g.HardBossPace})");
        check.Positive(g.jumpTime, ContentLimits.MaxSeconds, nameof(g.jumpTime));
        check.Positive(g.TimeSpeedUp, ContentLimits.MaxSeconds, nameof(g.TimeSpeedUp));
        check.That(g.SpeedUp > 1, nameof(g.SpeedUp), $"a speed-up pad must speed up: must be above 1 (is {g.SpeedUp})");
        // Infinity passes the test above and is stopped here.
        check.AtMost(g.SpeedUp, ContentLimits.MaxFactor, nameof(g.SpeedUp));
        check.Positive(g.TimeSpeedDown, ContentLimits.MaxSeconds, nameof(g.TimeSpeedDown));
        // Both ends are excluded: a factor of 1 would slow nothing and 0 would leave no speed.
        check.That(g.SpeedDown > 0 && g.SpeedDown < 1, nameof(g.SpeedDown), $"a slow-down pad must slow down: must lie between 0 and 1 (is {g.SpeedDown})");
        check.Positive(g.TimeSword, ContentLimits.MaxSeconds, nameof(g.TimeSword));
        check.NotNegative(g.SpaceBetween2Map, ContentLimits.MaxDistance, nameof(g.SpaceBetween2Map));
        check.NotNegative(g.SpaceHighWall, ContentLimits.MaxDistance, nameof(g.SpaceHighWall));
        check.NotNegative(g.EnemySpacing, ContentLimits.MaxDistance, nameof(g.EnemySpacing));
        check.Positive(g.BaseSpeed, ContentLimits.MaxSpeed, nameof(g.BaseSpeed));
        check.Positive(g.speedHero, ContentLimits.MaxSpeed, nameof(g.speedHero));
        // Keeps BaseSpeed minus the loss above 0: with BaseSpeed 10 a loss of 9.5 passes and 10
        // fails.
        check.That(g.BotSlideSpeedLoss >= 0 && g.BotSlideSpeedLoss < g.BaseSpeed, nameof(g.BotSlideSpeedLoss), $"must lie in 0 .. below BaseSpeed ({g.BaseSpeed}) (is {g.BotSlideSpeedLoss})");
        check.Positive(g.TimeBotMoveHorizontal, ContentLimits.MaxSeconds, nameof(g.TimeBotMoveHorizontal));
        check.NotNegative(g.BotChoiceRange, ContentLimits.MaxDistance, nameof(g.BotChoiceRange));
        check.Positive(g.SpeedTouch, ContentLimits.MaxFactor, nameof(g.SpeedTouch));
        check.NotNegative(g.BumpBounceDistance, ContentLimits.MaxDistance, nameof(g.BumpBounceDistance));
        check.Positive(g.BumpBounceTime, ContentLimits.MaxSeconds, nameof(g.BumpBounceTime));
        CheckFinite(g.ForceX1Finish, nameof(g.ForceX1Finish), check);
        CheckFinite(g.BaseForceFinish, nameof(g.BaseForceFinish), check);

        CheckTags(g, check);
        CheckPassTable(g.ListTrap, check);
        CheckDrawsHaveForms(g, check);
    }

    static void CheckFinite(System.Numerics.Vector3 v, string field, ContentCheck check)
    {
        check.That(float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z), field, "must hold finite numbers");
        // Finite parts can still overflow: 1e30 squared exceeds the float range, Length becomes
        // infinite and the comparison refuses it.
        check.That(v.Length() <= ContentLimits.MaxDistance, field, $"must be at most {ContentLimits.MaxDistance} long (is {v.Length()})");
    }

    static void CheckTags(DataGame g, ContentCheck check)
    {
        // A tag's index is its trap kind or form, so both lists need exactly one entry for each.
        check.Count(g.TagTrap, TrapPassRule.TrapKindCount, nameof(g.TagTrap));
        check.Count(g.HeroTags, FormCount, nameof(g.HeroTags));
        // Starting with the reserved tags makes a clash with them show up as a duplicate, reported
        // as "also at the game's own tags".
        var seen = ReservedTags.ToDictionary(t => t, _ => "the game's own tags");
        check.UniqueTexts(g.TagTrap, nameof(g.TagTrap), seen);
        // Uses the same dictionary, so a hero tag cannot repeat a trap tag either.
        check.UniqueTexts(g.HeroTags, nameof(g.HeroTags), seen);
    }

    /// <summary>Row t must list exactly the forms that have a move past trap kind t, each once.</summary>
    static void CheckPassTable(List<List<int>> table, ContentCheck check)
    {
        check.Count(table, TrapPassRule.TrapKindCount, nameof(DataGame.ListTrap));
        for (int t = 0; t < table.Count; t++)
        {
            var trap = (TypeTrap)t;
            var row = table[t];
            string rowField = $"{nameof(DataGame.ListTrap)}[{t}]";
            var listed = new HashSet<int>();
            for (int i = 0; i < row.Count; i++)
            {
                string field = $"{rowField}[{i}]";
                int form = row[i];
                check.That(Enum.IsDefined((HeroForm)form), field, $"{form} is not a hero form (0 .. {FormCount - 1})");
                check.That(listed.Add(form), field, $"{(HeroForm)form} ({form}) is listed twice");
                check.That(TrapPassRule.Passes(trap, (HeroForm)form), field,
                    $"{(HeroForm)form} ({form}) has no move past {trap}; the row must be [{RowText(trap)}]");
            }
            // The loop above proves that each listed form passes; this one proves that none is
            // left out. If forms 1 and 4 pass, [1, 4] and [4, 1] are accepted, [4] fails here and
            // [1, 4, 1] has already failed as listed twice.
            foreach (var form in TrapPassRule.Passers(trap))
                check.That(listed.Contains((int)form), rowField,
                    $"misses {form} ({(int)form}), which passes {trap}; the row must be [{RowText(trap)}]");
        }
    }

    static string RowText(TypeTrap trap) => string.Join(", ", TrapPassRule.Passers(trap).Select(f => (int)f));

    /// <summary>
    /// The hardest pick-up row (one right form, three wrong ones that pass no trap in common) must be drawable for
    /// every trap from the forms 1 .. HumanAmount − 1.
    /// </summary>
    static void CheckDrawsHaveForms(DataGame g, ContentCheck check)
    {
        // The second argument is a count, not an end: 5 forms give 1, 2, 3, 4.
        var candidates = Enumerable.Range(1, g.HumanAmount - 1).ToList();
        // Trap kind 0 is left out here and in CanPickWrong.
        for (int t = 1; t < TrapPassRule.TrapKindCount; t++)
        {
            var trap = (TypeTrap)t;
            check.That(candidates.Any(f => TrapPassRule.Passes(trap, (HeroForm)f)), nameof(g.HumanAmount),
                $"with {g.HumanAmount} forms no pick-up passes {trap}");
            var wrong = candidates.Where(f => !TrapPassRule.Passes(trap, (HeroForm)f)).ToList();
            check.That(CanPickWrong(wrong, 3), nameof(g.HumanAmount),
                $"with {g.HumanAmount} forms a row before {trap} cannot get three wrong forms that pass no trap in common");
        }
    }

    /// <summary>Whether every way of picking leaves a form for the next pick, <paramref name="picks"/> times.</summary>
    static bool CanPickWrong(List<int> pool, int picks)
    {
        // Each form is tried as the next pick and the rest is solved by recursion, so true means
        // that a row filled pick by pick cannot reach a dead end, whatever is chosen.
        if (picks == 0) return true;
        if (pool.Count == 0) return false;
        // Say forms 1 and 2 share a trap and 3 shares none, with three picks due from 1, 2, 3.
        // Picking 1 also drops 2, leaving 3; picking 3 leaves nothing; the third pick finds an
        // empty pool and the answer is false.
        foreach (int f in pool)
        {
            // A copy, because the loop is still walking pool and the next candidate must start
            // from the full set.
            var rest = new List<int>(pool);
            rest.Remove(f);
            // Drops the forms that share a passable trap with f. After the last pick nothing is
            // drawn from rest, so the work is skipped.
            if (picks > 1)
                for (int k = 1; k < TrapPassRule.TrapKindCount; k++)
                    if (TrapPassRule.Passes((TypeTrap)k, (HeroForm)f))
                        rest.RemoveAll(o => TrapPassRule.Passes((TypeTrap)k, (HeroForm)o));
            // One failing choice is enough to refuse, even if another order of picks would
            // succeed.
            if (!CanPickWrong(rest, picks - 1)) return false;
        }
        return true;
    }
}
