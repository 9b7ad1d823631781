using Shiftrun.Game.Data;

namespace Shiftrun.Game.Flow;

// Level progression: the next level after a win, drawn between boss and two-player levels.
public sealed partial class GameManager
{
    /// <summary>The opening's length that <see cref="SetLevel1"/> restores.</summary>
    public const int OpeningLevelCount = 4;

    /// <summary>A won race: the record moves to the next level, one display level up, and is saved.</summary>
    public void IncreaseLevel(DataLevel dataLevel)
    {
        if (dataLevel.levelType != LevelType.NormalLevel)
            throw new ArgumentOutOfRangeException(nameof(dataLevel), dataLevel.levelType, "Only a NormalLevel record advances.");
        dataLevel.level = GetNextNormalLevel();
        dataLevel.isKeyCollected = false;
        dataLevel.displayLevel += 1;
        playerDataManager.SetDataLevel(dataLevel);
    }

    /// <summary>Restarts the two-player draw, as on a fresh install.</summary>
    public void SetLevel1()
    {
        DataRateLevel.rateRandomLevel_2Player = rate_2Player;
        DataRateLevel.CountLevelBeforeLoop = 1;
        DataRateLevel.NumberLevelBeforeLoop = OpeningLevelCount;
        DataRateLevel.isLevel_2Player = false;
    }

    /// <summary>
    /// The level after a win, or -1 when the build list holds no race level to repeat. A scripted opening steps
    /// past the highest level reached; after it, or past the last level, the repeat pool gives its first entry
    /// (a boss level) or its second (a two-player level). The two-player chance falls by <see cref="Number_Add_Rate"/>
    /// with each two-player pick in a row, rises by it with each boss pick in a row, and is reset on a switch.
    /// </summary>
    public int GetNextNormalLevel()
    {
        int maxReached = playerDataManager.GetMaxLevelReached();
        int highestLevel = World.Scenes.BuildCount - levelStartIndex - 1;
        var draw = DataRateLevel;
        if (maxReached + 1 <= highestLevel && draw.CountLevelBeforeLoop < draw.NumberLevelBeforeLoop
            && NextOpeningLevel(maxReached, highestLevel) is int opening)
            return opening;
        return NextPoolLevel(highestLevel);
    }

    /// <summary>The opening's pick, or null when the picked level would pass the level before the last.</summary>
    int? NextOpeningLevel(int maxReached, int highestLevel)
    {
        var draw = DataRateLevel;
        bool lastTwoPlayer = draw.isLevel_2Player;
        if (draw.CountLevelBeforeLoop == 1)
        {
            draw.isLevel_2Player = true;
            draw.CountLevelBeforeLoop++;
            // The first two-player level after the highest reached: level 3 on a fresh install.
            return LevelRules.IsTwoPlayerLevel(maxReached + 2) ? maxReached + 2 : maxReached + 1;
        }

        if (DrawPercent() < draw.rateRandomLevel_2Player)
        {
            draw.rateRandomLevel_2Player = lastTwoPlayer ? draw.rateRandomLevel_2Player - Number_Add_Rate : rate_2Player;
            int twoPlayer = lastTwoPlayer ? maxReached + 2 : maxReached + 3;
            if (twoPlayer + 1 > highestLevel) return null;
            draw.isLevel_2Player = true;
            draw.CountLevelBeforeLoop++;
            return twoPlayer;
        }

        draw.rateRandomLevel_2Player = lastTwoPlayer ? rate_2Player : draw.rateRandomLevel_2Player + Number_Add_Rate;
        draw.isLevel_2Player = false;
        draw.CountLevelBeforeLoop++;
        int boss = lastTwoPlayer ? maxReached + 1 : maxReached + 2;
        return boss + 1 <= highestLevel ? boss : null;
    }

    /// <summary>The repeat pool's pick; the pool holds loopLevelMin .. the highest level and is built once.</summary>
    int NextPoolLevel(int highestLevel)
    {
        if (loopLevelMin > highestLevel) loopLevelMin = highestLevel;
        if (highestLevel <= 0) return -1;
        if (loopLevels.Count == 0)
            for (int level = loopLevelMin; level <= highestLevel; level++) loopLevels.Add(level);

        var draw = DataRateLevel;
        bool lastTwoPlayer = draw.isLevel_2Player;
        if (DrawPercent() < draw.rateRandomLevel_2Player)
        {
            draw.rateRandomLevel_2Player = lastTwoPlayer ? draw.rateRandomLevel_2Player - Number_Add_Rate : rate_2Player;
            draw.isLevel_2Player = true;
            // A pool of one level has no second entry; it repeats its only one.
            return loopLevels.Count > 1 ? loopLevels[1] : loopLevels[0];
        }
        draw.rateRandomLevel_2Player = lastTwoPlayer ? rate_2Player : draw.rateRandomLevel_2Player + Number_Add_Rate;
        draw.isLevel_2Player = false;
        return loopLevels[0];
    }

    /// <summary>A uniform draw of 0 .. 99, compared with the two-player chance in percent.</summary>
    int DrawPercent() => World.Random.Range(0, 100);
}
