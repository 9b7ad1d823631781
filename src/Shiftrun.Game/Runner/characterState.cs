namespace Shiftrun.Game.Runner;

/// <summary>The runner's action states; the same twenty values as the bot's.</summary>
public enum characterState
{
    Idle = 0,
    Run = 1,
    Climb = 2,
    ClimbBatMan = 3,
    Fly = 4,
    FlyIronMan = 5,
    Jump = 6,
    Swim = 7,
    FrozenMan = 8,
    ChangeHero = 9,
    Punch = 10,
    PunchRockMan = 11,
    AttackThor = 12,
    ClimbBlackPanther = 13,
    FlyDoctorStrange = 14,
    SwimKingShark = 15,
    Boxing = 16,
    Trap = 17,
    Die = 18,
    Win = 19,
}
