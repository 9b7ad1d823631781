using Shiftrun.Game.Course;

namespace Shiftrun.Game.Runners;

// The random picks: one uniform index over the candidates left; an empty candidate set is a caller error.
public abstract partial class Racer
{
    public int RandomListWithIgnoreList(IReadOnlyList<int> list, IReadOnlyList<int> listIgnore) => RandomPicks.WithIgnoreList(World.Random, list, listIgnore);
    public int RandomListWithIgnoreElement(IReadOnlyList<int> list, int element) => RandomPicks.WithIgnoreElement(World.Random, list, element);
    public int RandomIgnore1Number(int Max, int numberIgnore) => RandomPicks.IgnoreOne(World.Random, Max, numberIgnore);
    public int RandomIgnoreListNumber(int Max, IReadOnlyList<int> list_ignore) => RandomPicks.IgnoreList(World.Random, Max, list_ignore);
}
