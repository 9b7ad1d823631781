using Shiftrun.Game.Data;

namespace Shiftrun.Game.Flow;

/// <summary>
/// Tuning overrides by display level, applied to a race level's shared tuning when the level reports in.
/// The values stay in force for later races of the run until something changes them again.
/// </summary>
public static class DisplayLevelOverrides
{
    // The first race starts from the shipped tuning's speeds: at our section spacing (40 units) they make a race
    // of 30 to 60 s. Each won race raises them from there.
    public const float Level1BaseSpeed = 10f;
    public const float Level1SpeedHero = 12f;
    public const int Level1HeartBoss = 1000;
    public const float Level1BotChoiceRange = 10f;
    public const float Level1TimeBossHit = 80f;
    public const float Level10TimeBossHit = 65f;
    public const float Level20TimeBossHit = 55f;

    /// <summary>Applies the overrides of <paramref name="displayLevel"/>; true at display level 1, whose overrides also restart the two-player draw.</summary>
    public static bool Apply(DataGame dataGame, int displayLevel)
    {
        switch (displayLevel)
        {
            case 1:
                dataGame.BaseSpeed = Level1BaseSpeed;
                dataGame.speedHero = Level1SpeedHero;
                dataGame.HeartBoss = Level1HeartBoss;
                dataGame.BotChoiceRange = Level1BotChoiceRange;
                dataGame.TimeBossHit = Level1TimeBossHit;
                return true;
            case 10:
                dataGame.TimeBossHit = Level10TimeBossHit;
                return false;
            case 20:
                dataGame.TimeBossHit = Level20TimeBossHit;
                return false;
            default:
                return false;
        }
    }
}
