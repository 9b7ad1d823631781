using Shiftrun.Engine;
using Shiftrun.Game.Course;

namespace Shiftrun.Game.Autoplay;

/// <summary>
/// Which pick-up slot of a section's row to run through: with chance <c>skill</c> one whose form passes the
/// section's trap, else one whose form fails it. A player meant to fail a row that offers only passing forms
/// (a tutorial row) threads between two slots instead and keeps the form it has. In a two-player race a slot the
/// bot blocks (<see cref="BotLane"/>) is chosen only when no other slot of the wanted kind is left.
/// </summary>
internal static class PickupChoice
{
    /// <summary>
    /// The chosen slot of <paramref name="section"/>'s row, or null when no slot shows a pick-up or when the
    /// player dodges the row (<paramref name="dodge"/> set; steer to <see cref="GapX"/>).
    /// </summary>
    public static Transform? Choose(CourseSection section, float skill, RandomSource random, out bool dodge, BotLane lane = default)
    {
        // One draw for the decision whatever the skill, so runs with different skills stay comparable.
        bool wantPassing = random.Value < skill || skill >= 1f;
        dodge = false;
        var row = section.LootParent?.Transform;
        if (row == null) return null;
        int passing = Count(section, row, true), failing = Count(section, row, false);
        if (!wantPassing && failing == 0 && passing > 0 && row.ChildCount >= 2)
        {
            dodge = true;
            return null;
        }
        bool pickPassing = wantPassing ? passing > 0 : failing == 0;
        int count = pickPassing ? passing : failing;
        if (count == 0) return null;
        int open = Count(section, row, pickPassing, lane);
        if (open == 0) return Nth(section, row, pickPassing, random.Range(0, count), default);
        return Nth(section, row, pickPassing, random.Range(0, open), lane);
    }

    /// <summary>Another slot of the same kind is free of the bot while <paramref name="slot"/> is not.</summary>
    public static bool BetterThan(CourseSection section, Transform slot, BotLane lane)
    {
        var row = section.LootParent?.Transform;
        if (row == null || !lane.Blocks(slot) || Shown(slot) is not { } form) return false;
        return Count(section, row, PassTable.Passes(section.idTrap, form), lane) > 0;
    }

    /// <summary>World x midway between the row's first two slots: the lane between two pick-ups.</summary>
    public static float GapX(CourseSection section)
    {
        var row = section.LootParent!.Transform;
        return (row.GetChild(0).Position.X + row.GetChild(1).Position.X) * 0.5f;
    }

    /// <summary>The form a slot shows now, or null when its pick-up is gone (or it shows none).</summary>
    public static HeroForm? Shown(Transform slot)
    {
        for (int k = 0; k < slot.ChildCount; k++)
        {
            var child = slot.GetChild(k).Object;
            if (child.ActiveSelf && child.GetComponent<HeroLoot>() is { } loot) return loot.heroForm;
        }
        return null;
    }

    public static bool SlotPasses(CourseSection section, Transform slot) =>
        Shown(slot) is { } form && PassTable.Passes(section.idTrap, form);

    static int Count(CourseSection section, Transform row, bool passing, BotLane lane = default)
    {
        int n = 0;
        for (int s = 0; s < row.ChildCount; s++)
        {
            var slot = row.GetChild(s);
            if (Shown(slot) is { } form && PassTable.Passes(section.idTrap, form) == passing && !lane.Blocks(slot)) n++;
        }
        return n;
    }

    static Transform? Nth(CourseSection section, Transform row, bool passing, int index, BotLane lane)
    {
        for (int s = 0; s < row.ChildCount; s++)
        {
            var slot = row.GetChild(s);
            if (Shown(slot) is not { } form || PassTable.Passes(section.idTrap, form) != passing || lane.Blocks(slot)) continue;
            if (index-- == 0) return slot;
        }
        return null;
    }
}
