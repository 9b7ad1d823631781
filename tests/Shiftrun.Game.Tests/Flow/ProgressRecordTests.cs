/*
 * Checks when the saved progress record changes and what it then holds. Wins, losses, revives and
 * repeated reports are sent through GameRun and GameManager, and the results are read from
 * DataLevel in memory or from the preferences behind it. The level follows the draw, while
 * displayLevel must grow by exactly one for each race won. Tests that look at storage create the
 * preferences themselves, so they can inspect them apart from the run.
 */
using Shiftrun.Engine;
using Shiftrun.Engine.Storage;
using Shiftrun.Game.Data;
using Shiftrun.Game.Flow;

namespace Shiftrun.Game.Tests.Flow;

public class ProgressRecordTests
{
    [Fact]
    public void A_win_saves_the_advanced_record_and_a_new_store_reader_gets_it_back()
    {
        var prefs = LevelRun.SavedProgress(level: 6, displayLevel: 8, maxReached: 6);
        int nextLevel, nextDisplay;
        using (var run = new GameRun(seed: 3, prefs))
        {
            run.StartInLobby();
            // The flag is set before the win so that finding it false in the saved record proves
            // the win cleared it.
            run.GameManager.DataLevel.isKeyCollected = true;
            run.WinNextRace();
            nextLevel = run.GameManager.CurrentLevel;
            nextDisplay = run.GameManager.DataLevel.displayLevel;
        }

        Assert.Equal(9, nextDisplay);
        // From a maximum of 6 the pick may step one or two levels, to 7 or 8, depending on the
        // kind drawn.
        Assert.InRange(nextLevel, 7, 8);
        // A new world and a new PlayerDataManager share only the preferences with the finished
        // run, so every value read here must have come from storage.
        var world = new World(seed: 1) { Prefs = prefs };
        var reader = new SceneObject(world, "PlayerDataManager").AddComponent<PlayerDataManager>();
        var saved = reader.GetDataLevel();
        Assert.Equal(nextLevel, saved.level);
        Assert.Equal(9, saved.displayLevel);
        Assert.Equal(LevelType.NormalLevel, saved.levelType);
        Assert.False(saved.isKeyCollected);
        Assert.Equal(nextLevel, reader.GetMaxLevelReached());
    }

    [Fact]
    public void The_win_screen_and_its_analytics_see_the_display_level_of_the_race_just_won()
    {
        using var run = new GameRun(prefs: LevelRun.SavedProgress(level: 4, displayLevel: 6, maxReached: 4));
        run.StartInLobby();
        int displayLevelAtWinScreen = 0;
        // The callback runs while the win screen opens and copies the display level at that
        // moment. Getting 6 here and 7 after the race shows that the record advances only after
        // the screen has opened.
        run.GameManager.UiController.UiWin.SetActionOpen(() => displayLevelAtWinScreen = run.GameManager.DataLevel.displayLevel);

        run.WinNextRace();

        Assert.Equal(6, displayLevelAtWinScreen);
        Assert.Equal(7, run.GameManager.DataLevel.displayLevel);
    }

    [Theory]
    [InlineData(LevelResult.Lose)]
    [InlineData(LevelResult.NotDecided)]
    public void A_race_not_won_leaves_the_record_as_it_was(LevelResult result)
    {
        var prefs = LevelRun.SavedProgress(level: 6, displayLevel: 8, maxReached: 6);
        // Comparing the whole stored text also catches a change in a field that is not checked by
        // itself.
        string before = prefs.GetString(Helper.DataLevel);
        using var run = new GameRun(prefs: prefs);
        run.StartInLobby();
        run.LoadRaceLevel();

        run.EndRace(result);

        Assert.Equal(6, run.GameManager.CurrentLevel);
        Assert.Equal(8, run.GameManager.DataLevel.displayLevel);
        Assert.Equal(before, prefs.GetString(Helper.DataLevel));
    }

    [Fact]
    public void A_second_win_report_for_the_same_race_does_not_advance_again()
    {
        using var run = new GameRun(prefs: LevelRun.SavedProgress(level: 6, displayLevel: 8, maxReached: 6));
        run.StartInLobby();
        run.WinNextRace();
        int level = run.GameManager.CurrentLevel;

        // The race has already been won, so this report must change nothing: displayLevel stays at
        // 9, not 10.
        run.GameManager.EndCurrentLevel(LevelResult.Win);

        Assert.Equal(level, run.GameManager.CurrentLevel);
        Assert.Equal(9, run.GameManager.DataLevel.displayLevel);
    }

    [Fact]
    public void A_revived_race_that_is_won_advances_once()
    {
        using var run = new GameRun(prefs: LevelRun.SavedProgress(level: 6, displayLevel: 8, maxReached: 6));
        run.StartInLobby();
        // The race is kept from before the loss, so the last check shows that the same race went
        // from Lose to Win after the revive.
        var race = run.LoadRaceLevel();
        run.EndRace(LevelResult.Lose);
        run.GameManager.Revive();

        run.EndRace(LevelResult.Win);

        Assert.Equal(9, run.GameManager.DataLevel.displayLevel);
        Assert.Equal(LevelResult.Win, race.result);
    }

    [Fact]
    public void The_displayed_level_grows_by_one_per_win_while_the_level_follows_the_draw()
    {
        using var run = new GameRun(seed: 8);
        run.StartInLobby();
        var levels = new List<int>();

        // Eight wins cover the opening as well as several picks from the repeat pool.
        for (int win = 1; win <= 8; win++)
        {
            run.WinNextRace();
            Assert.Equal(win + 1, run.GameManager.DataLevel.displayLevel);
            levels.Add(run.GameManager.CurrentLevel);
        }

        Assert.Equal(3, levels[0]);
        // Pool picks can fall below a level already reached, so the saved maximum is compared with
        // the highest pick and not the last.
        Assert.Equal(levels.Max(), run.GameManager.PlayerDataManager.GetMaxLevelReached());
    }

    [Theory]
    [InlineData(LevelType.Bonus)]
    [InlineData(LevelType.Tutorial)]
    public void Only_a_normal_level_record_advances(LevelType type)
    {
        var prefs = new MemoryPreferences();
        using var run = new GameRun(prefs: prefs);
        run.StartInLobby();
        var record = new DataLevel { level = 3, levelType = type, displayLevel = 4 };

        // The type is rejected before anything is changed: the record keeps both numbers, and no
        // record is stored, neither by the start in the lobby nor by this call.
        Assert.Throws<ArgumentOutOfRangeException>(() => run.GameManager.IncreaseLevel(record));
        Assert.Equal(3, record.level);
        Assert.Equal(4, record.displayLevel);
        Assert.False(prefs.HasKey(Helper.DataLevel));
    }
}
