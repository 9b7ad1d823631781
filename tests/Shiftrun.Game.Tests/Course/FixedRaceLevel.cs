/*
 * Answers IRaceLevel with constructor values, so a test picks level and tutorial state.
 */
using Shiftrun.Game.Course;

namespace Shiftrun.Game.Tests.Course;

sealed class FixedRaceLevel(int displayLevel, bool tutorial = false) : IRaceLevel
{
    public bool IsTutorial => tutorial;
    public int DisplayLevel => displayLevel;
}
