namespace Shiftrun.Game.Course;

/// <summary>Where walls and enemies send their sounds; silent while nothing is set.</summary>
public static class CourseSound
{
    public static ICourseSound? Current { get; set; }
}
