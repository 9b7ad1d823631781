using Shiftrun.Engine;
using Shiftrun.Game.Course;
using Shiftrun.Game.Flow;

namespace Shiftrun.Game.Autoplay;

/// <summary>
/// The race's course sections with a pick-up row, in the order the runner meets them. Gathered once per race
/// into lists kept for it; asking for the next row allocates nothing either.
/// </summary>
internal sealed class CourseAhead
{
    /// <summary>How far past a row's centre the runner must be for the row to lie behind it.</summary>
    public const float PassedMargin = 1.5f;

    readonly List<CourseSection> rows = new(32);
    readonly List<CourseSection> found = new(64);
    GameController? gatheredFor;

    public int Count => rows.Count;

    public bool IsFor(GameController race) => gatheredFor == race;

    /// <summary>Forgets the sections (a race starts or restarts).</summary>
    public void Clear()
    {
        rows.Clear();
        gatheredFor = null;
    }

    public void Gather(World world, GameController race)
    {
        rows.Clear();
        found.Clear();
        foreach (var section in world.FindAll(found))
            if (section.hasTrap && section.LootParent.IsAlive()) rows.Add(section);
        found.Clear();
        SortByRow();
        gatheredFor = race;
    }

    /// <summary>The first row that does not yet lie behind <paramref name="runnerZ"/>, or null.</summary>
    public CourseSection? Next(float runnerZ)
    {
        for (int i = 0; i < rows.Count; i++)
        {
            var section = rows[i];
            if (!section.IsAlive() || !section.LootParent.IsAlive()) continue;
            if (RowZ(section) + PassedMargin > runnerZ) return section;
        }
        return null;
    }

    public static float RowZ(CourseSection section) => section.LootParent!.Transform.Position.Z;

    void SortByRow()
    {
        for (int i = 1; i < rows.Count; i++)
        {
            var s = rows[i];
            float z = RowZ(s);
            int j = i - 1;
            while (j >= 0 && RowZ(rows[j]) > z) { rows[j + 1] = rows[j]; j--; }
            rows[j + 1] = s;
        }
    }
}
