/*
 * Checks which obstacles each runner form can pass, once through the rule itself and once through
 * the table behind it.
 */
using Shiftrun.Game.Course;

namespace Shiftrun.Game.Tests.Data;

public class TrapPassRuleTests
{
    [Fact]
    public void EveryPickUpFormPassesOneKindOfObstacle_AndTheOthersNone()
    {
        // Walks the whole enum, so a newly added form lands in the last branch and must pass
        // exactly one obstacle.
        foreach (var form in Enum.GetValues<TypeHuman>())
        {
            var passed = Enum.GetValues<TypeTrap>().Where(t => TrapPassRule.Passes(t, form)).ToList();
            if (form is TypeHuman.Human or TypeHuman.Thanos or TypeHuman.Green_Goblin or TypeHuman.Doctor_octopus)
                Assert.Empty(passed);
            else if (form is TypeHuman.Hulk or TypeHuman.Rock_Man or TypeHuman.Thor)
                Assert.Equal([TypeTrap.Wall, TypeTrap.Enermy], passed);
            else
                Assert.Single(passed);
        }
    }

    /// <summary>
    /// Rows are indexed by the trap's number and hold form numbers in ascending order.
    /// </summary>
    [Theory]
    [InlineData(TypeTrap.Water, new[] { 2, 8, 15 })]
    [InlineData(TypeTrap.HighWall, new[] { 1, 4, 5, 7, 9, 13 })]
    [InlineData(TypeTrap.Abyss, new[] { 6, 10, 14 })]
    public void PassTable_RowsAreAscendingFormNumbers(TypeTrap trap, int[] row) =>
        Assert.Equal(row, TrapPassRule.BuildPassTable()[(int)trap]);
}
