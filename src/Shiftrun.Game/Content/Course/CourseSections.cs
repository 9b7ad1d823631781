/*
 * Lays out course sections as recipes: a name, a trap kind and a lambda that places the trap, the
 * props and the coin lines at fixed coordinates. CourseTemplates wraps each recipe in a template
 * and runs its lambda when that template is built, after the markers and the pick-up row are
 * placed and before the kit finishes the section. The lambdas touch only the kit they are given,
 * so a recipe can be built repeatedly. Positions are local to the section, with z running along
 * the track, and Coins puts the same kind of lead-in before each alternative coin line.
 */
using System.Numerics;
using Shiftrun.Game.Course;

namespace Shiftrun.Game.Content.Course;

/// <summary>
/// The designs of the section templates. Index 1 of each list is the high-wall section and index 4 the enemy
/// section (the level controller relies on it); the other kinds appear at least twice per list, laid out differently.
/// Every section has its markers at the start, its pick-up row at <see cref="LootZ"/> and its trap from about z 24.
/// </summary>
public static class CourseSections
{
    /// <summary>
    /// CourseTemplates passes this to LootRow before a recipe runs, and the layouts below are
    /// spaced around it by hand: lead-in coins start at z 3.5, no main coin line starts before z 10
    /// and no prop is placed before z 13. Moving the row means checking those numbers too.
    /// </summary>
    public const float LootZ = 8f;

    /// <summary>Sections of boss levels (three pick-up slots).</summary>
    public static readonly SectionRecipe[] BossLevel =
    [
        new("Water_Canal", TypeTrap.Water, k =>
        {
            WaterTrap.Build(k, 25f, 33f, new Vector2(0f, 0.35f));
            CourseProps.Pad(k, k.Root, new Vector3(0, 0, 16f), speedUp: true);
            Coins(k, CoinPatterns.Straight(0, 11f, 6), CoinPatterns.Diagonal(-3f, 3f, 11f, 6), CoinPatterns.Zigzag(2.5f, 11f, 6));
            // Goes straight to the kit instead of through Coins, so it gets no lead-in; z 35 is
            // two past the water's far edge at 33.
            k.CoinLine("CoinsAfter", CoinPatterns.Straight(-2f, 35f, 3));
        }),
        new("HighWall_Stone", TypeTrap.HighWall, k =>
        {
            HighWallTrap.Build(k, 26f, brick: false);
            Coins(k, CoinPatterns.Straight(-1.5f, 11f, 7), CoinPatterns.Straight(1.5f, 11f, 7), CoinPatterns.Diagonal(3f, -3f, 11f, 7));
            // The spot moves at random within this rectangle, but its height is read once, from
            // the floor at the middle, z 34. The whole rectangle therefore needs floor at one
            // height, clear of the wall at z 26.
            CourseProps.BonusSpot(k, -2.5f, 2.5f, 31f, 37f);
        }),
        new("Wall_Brick", TypeTrap.Wall, k =>
        {
            BreakableWallTrap.Build(k, 27f, 3f, new Vector3(1f, 0.5f, 0.6f), brick: true);
            CourseProps.Pad(k, k.Root, new Vector3(-2f, 0, 15f), speedUp: false);
            CourseProps.Banana(k, k.Root, new Vector3(2f, 0, 18f));
            Coins(k, CoinPatterns.Straight(0, 11f, 6), CoinPatterns.Diagonal(-3f, 0f, 11f, 6), CoinPatterns.Straight(3f, 11f, 6));
        }),
        new("Abyss_Gap", TypeTrap.Abyss, k =>
        {
            AbyssTrap.Build(k, 26f, 34f, 12f);
            CourseProps.Sword(k, k.Root, new Vector3(2.5f, 0, 15f));
            // The arch runs from z 25 to 35, one past each edge of the gap at 26 to 34, so its
            // ends lie over floor. The other abyss sections keep the same margin; move both
            // together.
            Coins(k, CoinPatterns.Arch(0, 25f, 35f, 7, 1.2f, 1.5f), CoinPatterns.Straight(-2f, 11f, 6), CoinPatterns.Zigzag(3f, 11f, 7));
        }),
        new("Enemy_Squad", TypeTrap.Enemy, k =>
        {
            EnemyTrap.Build(k, 28f, [(-2.5f, 30.5f, 1.1f), (0f, 31f, 1.15f), (2.5f, 30.5f, 1.1f)]);
            CourseProps.Pad(k, k.Root, new Vector3(-2.5f, 0, 15f), speedUp: true);
            Coins(k, CoinPatterns.Straight(0, 11f, 7), CoinPatterns.Diagonal(3f, -3f, 11f, 7), CoinPatterns.Straight(-3f, 12f, 5));
            k.CoinLine("CoinsAfter", CoinPatterns.Straight(0, 38f, 4));
        }),
        new("Water_Lagoon", TypeTrap.Water, k =>
        {
            WaterTrap.Build(k, 24f, 35f, new Vector2(0.1f, 0.5f), floaters: 4);
            CourseProps.Puddle(k, k.Root, new Vector3(1.5f, 0, 37f));
            Coins(k, CoinPatterns.Zigzag(3f, 11f, 6), CoinPatterns.Straight(-3f, 11f, 6), CoinPatterns.Diagonal(0f, 3f, 11f, 6));
        }),
        new("Wall_StoneBlocks", TypeTrap.Wall, k =>
        {
            BreakableWallTrap.Build(k, 26.5f, 3f, new Vector3(2f, 1f, 0.8f), brick: false);
            // At x 0 the 2.6 wide trigger covers about -1.3 to 1.3, so a runner near x -3 or 3 can
            // pass it. The flag only chooses the side for the fan and the direction of the
            // streaks; it does not shift the trigger.
            CourseProps.Wind(k, k.Root, new Vector3(0, 0, 17f), fromLeft: true);
            CourseProps.BonusSpot(k, -2.5f, 2.5f, 34f, 38f);
            Coins(k, CoinPatterns.Straight(-1f, 11f, 4), CoinPatterns.Straight(1f, 11f, 4), CoinPatterns.Diagonal(-3f, 3f, 10f, 5));
        }),
        new("Abyss_BrokenBridge", TypeTrap.Abyss, k =>
        {
            AbyssTrap.Build(k, 25f, 35f, 14f, stubs: true, pillars: 2);
            CourseProps.Pad(k, k.Root, new Vector3(1.5f, 0, 15f), speedUp: true);
            CourseProps.Banana(k, k.Root, new Vector3(-2f, 0, 37.5f));
            Coins(k, CoinPatterns.Arch(-1.5f, 24f, 36f, 8, 1.2f, 2f), CoinPatterns.Straight(1.5f, 11f, 6), CoinPatterns.Diagonal(-3f, 3f, 11f, 6));
        }),
        new("Water_Brook", TypeTrap.Water, k =>
        {
            WaterTrap.Build(k, 26f, 32f, new Vector2(-0.2f, 0.3f));
            CourseProps.BonusSpot(k, -2.5f, 2.5f, 13f, 19f);
            // The third line starts past the water, which ends at z 32. When it is the one shown,
            // the two lead-in coins are the only line coins ahead of the trap.
            Coins(k, CoinPatterns.Straight(0, 11f, 7), CoinPatterns.Zigzag(2f, 11f, 7), CoinPatterns.Straight(-3f, 34f, 4));
        }),
    ];

    /// <summary>Sections of two-player levels (four pick-up slots).</summary>
    public static readonly SectionRecipe[] TwoPlayerLevel =
    [
        new("Water_River", TypeTrap.Water, k =>
        {
            WaterTrap.Build(k, 25f, 34f, new Vector2(0.05f, 0.45f), floaters: 2);
            CourseProps.Sword(k, k.Root, new Vector3(-2.5f, 0, 15f));
            CourseProps.Pad(k, k.Root, new Vector3(2.5f, 0, 17f), speedUp: false);
            Coins(k, CoinPatterns.Straight(0, 11f, 7), CoinPatterns.Diagonal(3f, -3f, 11f, 6), CoinPatterns.Zigzag(2f, 11f, 7));
        }),
        new("HighWall_Brick", TypeTrap.HighWall, k =>
        {
            HighWallTrap.Build(k, 26f, brick: true);
            CourseProps.Pad(k, k.Root, new Vector3(0, 0, 14f), speedUp: true);
            CourseProps.Banana(k, k.Root, new Vector3(-2f, 0, 18.5f));
            Coins(k, CoinPatterns.Straight(-3f, 11f, 7), CoinPatterns.Straight(3f, 11f, 7), CoinPatterns.Zigzag(1.5f, 11f, 7));
            k.CoinLine("CoinsOnTop", CoinPatterns.Straight(0, 31f, 5));
        }),
        new("Wall_HeavyStone", TypeTrap.Wall, k =>
        {
            BreakableWallTrap.Build(k, 27f, 3.2f, new Vector3(1.6f, 0.8f, 0.9f), brick: false);
            CourseProps.Sword(k, k.Root, new Vector3(2.5f, 0, 15.5f));
            CourseProps.Puddle(k, k.Root, new Vector3(-2f, 0, 18f));
            Coins(k, CoinPatterns.Straight(0, 11f, 6), CoinPatterns.Diagonal(-3f, 3f, 11f, 6), CoinPatterns.Straight(-3f, 30f, 5));
        }),
        new("Abyss_Canyon", TypeTrap.Abyss, k =>
        {
            AbyssTrap.Build(k, 25f, 35f, 12f, pillars: 3);
            CourseProps.Wind(k, k.Root, new Vector3(0, 0, 17f), fromLeft: false);
            Coins(k, CoinPatterns.Arch(0, 24f, 36f, 8, 1.2f, 1.8f), CoinPatterns.Straight(-3f, 11f, 5), CoinPatterns.Diagonal(3f, 0f, 11f, 5));
        }),
        new("Enemy_Gang", TypeTrap.Enemy, k =>
        {
            EnemyTrap.Build(k, 28f, [(0f, 30f, 1.2f), (-1.6f, 31f, 1.05f), (1.6f, 31f, 1.05f), (-3f, 32f, 1f), (3f, 32f, 1f)]);
            CourseProps.Sword(k, k.Root, new Vector3(0, 0, 15f));
            CourseProps.Pad(k, k.Root, new Vector3(-2.5f, 0, 18f), speedUp: true);
            Coins(k, CoinPatterns.Straight(2.5f, 11f, 7), CoinPatterns.Zigzag(3f, 11f, 7), CoinPatterns.Diagonal(-3f, 3f, 11f, 7));
            k.CoinLine("CoinsAfter", CoinPatterns.Diagonal(3f, -3f, 36f, 6));
        }),
        new("Water_Rapids", TypeTrap.Water, k =>
        {
            WaterTrap.Build(k, 24f, 33f, new Vector2(0f, 0.7f));
            // The water ends at z 33, and the rectangle starts at 35 because a bonus reaches out
            // from its spot: the speed pad is 2 long, so at z 35 it already begins at 34.
            CourseProps.BonusSpot(k, -2.5f, 2.5f, 35f, 38f);
            Coins(k, CoinPatterns.Straight(-1f, 11f, 6), CoinPatterns.Diagonal(-3f, 3f, 11f, 6), CoinPatterns.Zigzag(3f, 11f, 6));
        }),
        new("Wall_TallBrick", TypeTrap.Wall, k =>
        {
            BreakableWallTrap.Build(k, 27f, 3.6f, new Vector3(0.8f, 0.4f, 0.5f), brick: true);
            CourseProps.Pad(k, k.Root, new Vector3(-3f, 0, 15f), speedUp: true);
            CourseProps.Pad(k, k.Root, new Vector3(3f, 0, 15f), speedUp: true);
            // Sits in the opening between the two pads: their triggers are 1.6 wide and leave
            // about x -2.2 to 2.2 free, while the peel's covers -0.6 to 0.6, three further on.
            CourseProps.Banana(k, k.Root, new Vector3(0, 0, 18f));
            Coins(k, CoinPatterns.Straight(0, 10.5f, 4), CoinPatterns.Diagonal(-3f, 3f, 11f, 5), CoinPatterns.Straight(3f, 31f, 5));
        }),
        new("Abyss_Chasm", TypeTrap.Abyss, k =>
        {
            AbyssTrap.Build(k, 26f, 33f, 13f, stubs: true);
            CourseProps.Pad(k, k.Root, new Vector3(0, 0, 15.5f), speedUp: false);
            CourseProps.Sword(k, k.Root, new Vector3(2.5f, 0, 19f));
            CourseProps.Puddle(k, k.Root, new Vector3(-1.5f, 0, 36.5f));
            Coins(k, CoinPatterns.Arch(2f, 25f, 34f, 6, 1.2f, 1.4f), CoinPatterns.Straight(-2.5f, 11f, 6), CoinPatterns.Zigzag(2f, 11f, 6));
        }),
        new("Water_Pond", TypeTrap.Water, k =>
        {
            WaterTrap.Build(k, 25f, 31f, new Vector2(0.15f, 0.25f), floaters: 3);
            CourseProps.Wind(k, k.Root, new Vector3(0, 0, 16f), fromLeft: true);
            CourseProps.BonusSpot(k, -2.5f, 2.5f, 33f, 38f);
            Coins(k, CoinPatterns.Straight(-3f, 11f, 6), CoinPatterns.Straight(3f, 11f, 6), CoinPatterns.Diagonal(0f, -3f, 10.5f, 3));
        }),
    ];

    /// <summary>Coin lines before the pick-up row and between it and the trap; the section shows one.</summary>
    static void Coins(SectionKit k, params IEnumerable<Vector3>[] lines)
    {
        // Each line becomes one kit coin line, made of two lead-in coins from z 3.5 followed by
        // the caller's pattern. For i = 1 that is "Coins1", with its lead-in in the middle of
        // three lanes. The lanes are split in three for both tables, whatever the number of
        // pick-up slots, and the remainder keeps the lane index in range: a fourth line would
        // reuse lane 0 but still get its own name.
        for (int i = 0; i < lines.Length; i++)
            k.CoinLine("Coins" + i, CoinPatterns.Concat(CoinPatterns.Straight(TrackLayout.SlotX(i % 3, 3), 3.5f, 2), lines[i]));
    }
}
