namespace Orrivan.Random;

/// <summary>Stand-in until the course work lands: uniform random picks with exclusions.</summary>
public interface IRandom<T>
{
    T RandomListWithIgnoreList(IReadOnlyList<T> list, IReadOnlyList<T> listIgnore);
    T RandomListWithIgnoreElement(IReadOnlyList<T> list, T element);
    int RandomIgnore1Number(int Max, int numberIgnore);
    int RandomIgnoreListNumber(int Max, IReadOnlyList<int> list_ignore);
}
