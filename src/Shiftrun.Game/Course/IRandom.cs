namespace Shiftrun.Game.Course;

/// <summary>Uniform random picks with exclusions; the runner, the bot and the course sections implement it.</summary>
public interface IRandom<T>
{
    /// <summary>A random element of <paramref name="list"/> after the first occurrence of each value of <paramref name="listIgnore"/> is left out.</summary>
    T RandomListWithIgnoreList(IReadOnlyList<T> list, IReadOnlyList<T> listIgnore);

    /// <summary>A random element of <paramref name="list"/> after the first occurrence of <paramref name="element"/> is left out.</summary>
    T RandomListWithIgnoreElement(IReadOnlyList<T> list, T element);

    /// <summary>A random integer of 0 .. <paramref name="Max"/> − 1 other than <paramref name="numberIgnore"/>.</summary>
    int RandomIgnore1Number(int Max, int numberIgnore);

    /// <summary>A random integer of 0 .. <paramref name="Max"/> − 1 that is not in <paramref name="list_ignore"/>.</summary>
    int RandomIgnoreListNumber(int Max, IReadOnlyList<int> list_ignore);
}
