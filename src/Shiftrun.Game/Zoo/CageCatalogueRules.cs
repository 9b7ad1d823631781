using Shiftrun.Game.Data;

namespace Shiftrun.Game.Zoo;

/// <summary>What the zoo needs of its cage catalogue beyond the general price rules: three prices per cage, each above 0, and a name.</summary>
public static class CageCatalogueRules
{
    public static void Validate(CharacterConfig zoo, ContentCheck check)
    {
        for (int n = 0; n < zoo.coinCages.Length; n++)
        {
            var cage = zoo.coinCages[n];
            string field = $"{nameof(zoo.coinCages)}[{n}]";
            check.That(cage.costCount.Length >= ZooAreas.MaxAnimals, $"{field}.costCount",
                $"needs a price for each of the {ZooAreas.MaxAnimals} animals, has {cage.costCount.Length}");
            for (int i = 0; i < cage.costCount.Length; i++)
                check.That(cage.costCount[i] > 0, $"{field}.costCount[{i}]", "a price must be above 0");
            check.Text(cage.nameAnimal, $"{field}.nameAnimal");
        }
    }
}
