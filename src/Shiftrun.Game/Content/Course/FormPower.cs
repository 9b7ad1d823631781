namespace Shiftrun.Game.Content.Course;

/// <summary>The power a hero form shows on its pick-up token.</summary>
public enum FormPower
{
    None,
    Swim,
    Climb,
    Punch,
    Fly,
    Freeze,
}
