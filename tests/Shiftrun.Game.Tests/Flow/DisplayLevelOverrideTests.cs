/*
 * Checks how loading a race at certain display levels rewrites the run's race tuning and level
 * draw. Each test starts in the lobby, may plant unusual values, loads a race and reads the same
 * in-memory objects back. Those objects belong to one GameRun, so changes last across its races
 * and vanish when a new run loads its content, while progress persists through the preferences.
 */
using Shiftrun.Game.Flow;

namespace Shiftrun.Game.Tests.Flow;

public class DisplayLevelOverrideTests
{
    [Fact]
    public void Display_level_1_resets_the_race_tuning_and_restarts_the_draw_when_the_level_reports_in()
    {
        // Without saved progress the run begins at display level 1, the case under test.
        using var run = new GameRun();
        run.StartInLobby();
        var gm = run.GameManager;
        var tuning = run.RunContent.DataGame;
        // As after earlier wins in this run: faster runners, a stronger boss, a draw past its opening.
        tuning.BaseSpeed = 17; tuning.speedHero = 19; tuning.HeartBoss = 1700; tuning.BotChoiceRange = 17; tuning.TimeBossHit = 55;
        gm.DataRateLevel.rateRandomLevel_2Player = 70;
        gm.DataRateLevel.CountLevelBeforeLoop = 4;
        gm.DataRateLevel.isLevel_2Player = true;

        var race = run.LoadRaceLevel();

        // The race must use the very object altered above, so the values below prove a reset in
        // place and not a fresh copy.
        Assert.Same(tuning, race.dataGame);
        Assert.Equal(10, tuning.BaseSpeed);
        Assert.Equal(12, tuning.speedHero);
        Assert.Equal(1000, tuning.HeartBoss);
        Assert.Equal(10, tuning.BotChoiceRange);
        Assert.Equal(80, tuning.TimeBossHit);
        Assert.Equal(gm.rate_2Player, gm.DataRateLevel.rateRandomLevel_2Player);
        Assert.Equal(1, gm.DataRateLevel.CountLevelBeforeLoop);
        Assert.Equal(GameManager.OpeningLevelCount, gm.DataRateLevel.NumberLevelBeforeLoop);
        Assert.False(gm.DataRateLevel.isLevel_2Player);
    }

    [Fact]
    public void Other_display_levels_leave_the_tuning_and_the_draw_alone()
    {
        using var run = new GameRun(prefs: LevelRun.SavedProgress(level: 5, displayLevel: 2, maxReached: 5));
        run.StartInLobby();
        var tuning = run.RunContent.DataGame;
        // These values differ from the 10 and 80 that display level 1 would write, so an unwanted
        // reset would show.
        tuning.BaseSpeed = 17;
        tuning.TimeBossHit = 70;
        run.GameManager.DataRateLevel.CountLevelBeforeLoop = 3;

        run.LoadRaceLevel();

        Assert.Equal(17, tuning.BaseSpeed);
        Assert.Equal(70, tuning.TimeBossHit);
        Assert.Equal(3, run.GameManager.DataRateLevel.CountLevelBeforeLoop);
    }

    [Theory]
    [InlineData(10, 65)]
    [InlineData(20, 55)]
    public void Display_levels_10_and_20_quicken_the_boss(int displayLevel, float timeBossHit)
    {
        using var run = new GameRun(prefs: LevelRun.SavedProgress(level: 6, displayLevel, maxReached: 6));
        run.StartInLobby();

        var race = run.LoadRaceLevel();

        Assert.Equal(timeBossHit, race.dataGame!.TimeBossHit);
    }

    [Fact]
    public void A_boss_quickened_at_display_level_10_stays_quick_for_later_races_of_the_run_but_not_after_an_app_start()
    {
        var prefs = LevelRun.SavedProgress(level: 6, displayLevel: 10, maxReached: 6);
        using (var run = new GameRun(seed: 2, prefs))
        {
            run.StartInLobby();
            // Five wins take the display level from 10 to 15. The first of these races applies the
            // quicker boss time, and the later ones must not undo it.
            for (int win = 0; win < 5; win++) run.WinNextRace();
            Assert.Equal(15, run.GameManager.DataLevel.displayLevel);

            var race = run.LoadRaceLevel();

            Assert.Equal(65, race.dataGame!.TimeBossHit);
        }

        // The same preferences carry display level 15 over, but the new run loads its own tuning,
        // so the 65 from level 10 is gone.
        using var restarted = new GameRun(seed: 2, prefs);
        restarted.StartInLobby();
        Assert.Equal(15, restarted.GameManager.DataLevel.displayLevel);

        var afterStart = restarted.LoadRaceLevel();

        Assert.Equal(GameRun.Content.DataGame.TimeBossHit, afterStart.dataGame!.TimeBossHit);
        // Makes sure the shipped value isn't itself 65, in which case the comparison above would
        // prove nothing.
        Assert.NotEqual(65, afterStart.dataGame.TimeBossHit);
    }
}
