namespace Shiftrun.Game.Course;

/// <summary>The hero forms, which are also skin ids. 16 to 18 are villain looks that pass no trap.</summary>
public enum TypeHuman
{
    Human = 0,
    Spider_Man1 = 1,
    Aquaman = 2,
    Hulk = 3,
    Spider_Man = 4,
    Spider_Man2 = 5,
    Super_Man = 6,
    Bat_Man = 7,
    Frozen_Man = 8,
    Spider_Man3 = 9,
    Iron_Man = 10,
    Rock_Man = 11,
    Thor = 12,
    Black_Panther = 13,
    Doctor_Strange = 14,
    King_Shark = 15,
    Thanos = 16,
    Green_Goblin = 17,
    Doctor_octopus = 18,
}
