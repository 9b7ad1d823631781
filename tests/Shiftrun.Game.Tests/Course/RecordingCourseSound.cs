using Shiftrun.Game.Course;

namespace Shiftrun.Game.Tests.Course;

/// <summary>Counts the course's sounds while installed; put back the previous one on dispose.</summary>
sealed class RecordingCourseSound : ICourseSound, IDisposable
{
    readonly ICourseSound? previous = CourseSound.Current;

    public RecordingCourseSound() => CourseSound.Current = this;

    public int PunchWall, PunchBody, WallBreak;

    public void PlayPunchWall() => PunchWall++;
    public void PlayPunchBody() => PunchBody++;
    public void PlayWallBreak() => WallBreak++;

    public void Dispose() => CourseSound.Current = previous;
}
