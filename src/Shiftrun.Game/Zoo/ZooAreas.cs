namespace Shiftrun.Game.Zoo;

/// <summary>The park's five areas and the cages each one holds, by cage number.</summary>
public static class ZooAreas
{
    public const int AreaCount = 5, CageCount = 18, MaxAnimals = 3;

    static readonly int[] firstCage = [0, 4, 8, 12, 15, CageCount];

    public static int AreaOf(int cage)
    {
        if ((uint)cage >= CageCount) throw new ArgumentOutOfRangeException(nameof(cage), cage, "Cages are 0 to 17.");
        int area = 0;
        while (cage >= firstCage[area + 1]) area++;
        return area;
    }

    public static int FirstCage(int area) => firstCage[area];
    public static int CageCountIn(int area) => firstCage[area + 1] - firstCage[area];
}
