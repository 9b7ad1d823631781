/*
 * Checks the cage catalogue from three sides: the validation rules against broken entries, the
 * game's real content against the list of animal looks, and the mapping from a cage number to its
 * area. Cages and animal looks are matched by index alone, so their order has to stay the same in
 * both.
 */
using Shiftrun.Game.Content.Zoo;
using Shiftrun.Game.Data;
using Shiftrun.Game.Tests.Flow;
using Shiftrun.Game.Zoo;

namespace Shiftrun.Game.Tests.Zoo;

/// <summary>The cage catalogue as the zoo reads it.</summary>
public class CageCatalogueTests
{
    [Theory]
    [InlineData(new[] { 10, 20 }, "Goat", "coinCages[1].costCount", "needs a price for each of the 3 animals")]
    [InlineData(new[] { 10, 0, 30 }, "Goat", "coinCages[1].costCount[1]", "above 0")]
    [InlineData(new[] { 10, 20, 30 }, "", "coinCages[1].nameAnimal", "")]
    public void A_cage_without_three_prices_above_0_or_a_name_is_refused(int[] prices, string name, string field, string fault)
    {
        // A correct cage stands first, so the message must point at index 1 and can't pass by
        // always naming the first entry.
        var zoo = new CharacterConfig
        {
            coinCages = [new DataCoinCage { costCount = [5, 6, 7], nameAnimal = "Hen" }, new DataCoinCage { costCount = prices, nameAnimal = name }],
        };
        var error = Assert.Throws<ContentException>(() => CageCatalogueRules.Validate(zoo, new ContentCheck("CharacterConfig.json")));
        Assert.Contains(field, error.Message);
        Assert.Contains(fault, error.Message);
    }

    [Fact]
    public void Every_cage_holds_the_animal_it_is_named_after_and_the_last_is_the_dinosaur()
    {
        var cages = GameRun.Content.CharacterConfig.coinCages;
        Assert.Equal(ZooAreas.CageCount, AnimalLooks.All.Length);
        // The index c is used for both lists, so swapping two cages without swapping their looks
        // fails here.
        for (int c = 0; c < cages.Length; c++) Assert.Equal(AnimalLooks.All[c].Name, cages[c].nameAnimal);
        Assert.True(AnimalLooks.All[^1].Dino);
    }

    /// <summary>
    /// The cases sit on both sides of the borders: 3 and 4, 11 and 12, 14 and 15. The areas are not
    /// all of one size, so the number can't be had by a plain division.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 0)]
    [InlineData(4, 1)]
    [InlineData(11, 2)]
    [InlineData(12, 3)]
    [InlineData(14, 3)]
    [InlineData(15, 4)]
    [InlineData(17, 4)]
    public void Cages_are_grouped_into_five_areas(int cage, int area) => Assert.Equal(area, ZooAreas.AreaOf(cage));
}
