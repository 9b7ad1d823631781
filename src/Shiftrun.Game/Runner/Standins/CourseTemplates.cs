using Shiftrun.Engine;

namespace Shiftrun.Game.Course;

/// <summary>Stand-in until the course work lands: no section templates yet.</summary>
public static class CourseTemplates
{
    public static List<Template> CreateListMapTrap1() => [];
    public static List<Template> CreateListMapTrap2() => [];
}
