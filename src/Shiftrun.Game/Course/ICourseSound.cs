namespace Shiftrun.Game.Course;

/// <summary>The sounds the course's walls and enemies play; the sound manager implements it.</summary>
public interface ICourseSound
{
    void PlayPunchWall();
    void PlayPunchBody();
    void PlayWallBreak();
}
