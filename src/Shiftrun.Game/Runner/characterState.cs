namespace Shiftrun.Game.Runners;

/// <summary>The action states of a racer, the runner and the bot alike.</summary>
public enum characterState
{
    Idle = 0,
    Run = 1,
    Climb = 2,
    ClimbRope = 3,
    Fly = 4,
    FlyJet = 5,
    Jump = 6,
    Swim = 7,
    Freeze = 8,
    ChangeHero = 9,
    Punch = 10,
    PunchStone = 11,
    StrikeStorm = 12,
    ClimbClaws = 13,
    FlyMystic = 14,
    SwimShark = 15,
    Boxing = 16,
    Trap = 17,
    Die = 18,
    Win = 19,
}
