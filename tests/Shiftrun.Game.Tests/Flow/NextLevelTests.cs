/*
 * Checks how the game chooses the level after a win, either by winning races through LevelRun or
 * by calling GetNextNormalLevel directly. A draw first picks a kind, two-player or boss, by a
 * percentage chance held in DataRateLevel. During the opening the pick steps past the highest
 * level reached; afterwards, or when that step would go too far, it comes from the repeat pool in
 * loopLevels. Winning a race also updates the opening count, the chance and the saved progress, so
 * tests read the old values before each win. Seeds are fixed, which makes the random picks
 * repeatable.
 */
using Shiftrun.Game.Data;
using Shiftrun.Game.Flow;

namespace Shiftrun.Game.Tests.Flow;

public class NextLevelTests
{
    /// <summary>
    /// Index of the last level in the shipped content; the repeat pool is expected to run up to and
    /// including it.
    /// </summary>
    const int HighestLevel = 31;
    /// <summary>
    /// Lowest level of the shipped repeat pool. A boss pick from the pool gives this level and a
    /// two-player pick the one after it, 11.
    /// </summary>
    const int PoolFirst = 10;

    /// <summary>A run in the lobby whose draw is past its opening, with a fixed two-player chance.</summary>
    static GameRun PoolRun(int rate, int add, int seed = 1, int maxReached = 5)
    {
        var run = new GameRun(seed, LevelRun.SavedProgress(level: maxReached, displayLevel: 6, maxReached));
        run.StartInLobby();
        var gm = run.GameManager;
        // This is the value the chance returns to when the kind switches. With it equal to the
        // current chance and a step of 0, neither a switch nor a repeat moves the chance.
        gm.rate_2Player = rate;
        gm.Number_Add_Rate = add;
        gm.DataRateLevel.rateRandomLevel_2Player = rate;
        // A count equal to the limit means the opening is over, so the next draw goes to the
        // repeat pool.
        gm.DataRateLevel.CountLevelBeforeLoop = gm.DataRateLevel.NumberLevelBeforeLoop;
        return run;
    }

    [Fact]
    public void The_first_win_of_a_fresh_install_goes_to_level_3_as_a_two_player_level()
    {
        using var run = new GameRun();
        run.StartInLobby();
        var gm = run.GameManager;

        // The returned controller belongs to the race just won, while the game manager already
        // holds the level drawn to follow it.
        var first = run.WinNextRace();

        Assert.Equal(1, first.numberPlayer);
        Assert.True(first.isTutorial);
        Assert.Equal(3, gm.CurrentLevel);
        Assert.Equal(2, gm.DataLevel.displayLevel);
        Assert.True(gm.DataRateLevel.isLevel_2Player);
        Assert.Equal(2, gm.DataRateLevel.CountLevelBeforeLoop);
        Assert.Equal(3, gm.PlayerDataManager.GetMaxLevelReached());
        Assert.Equal(2, run.LoadRaceLevel().numberPlayer);
    }

    /// <summary>The level each opening draw must give after level <paramref name="maxReached"/>.</summary>
    static int OpeningStep(int maxReached, bool lastTwoPlayer, bool twoPlayer) =>
        twoPlayer ? maxReached + (lastTwoPlayer ? 2 : 3) : maxReached + (lastTwoPlayer ? 1 : 2);

    /// <summary>The chance after a pick: a kind drawn again moves it by add (down for two-player, up for boss), a switch resets it.</summary>
    static int RateAfter(int rate, bool lastTwoPlayer, bool twoPlayer, int add, int reset) =>
        twoPlayer != lastTwoPlayer ? reset : twoPlayer ? rate - add : rate + add;

    /// <summary>
    /// The kinds drawn depend on the seed, so the expected levels are worked out from the kind each
    /// draw really gave.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void The_opening_steps_past_the_highest_level_then_the_repeat_pool_takes_over(int seed)
    {
        using var run = new GameRun(seed);
        run.StartInLobby();
        var gm = run.GameManager;
        var draw = gm.DataRateLevel;
        // The first win has a fixed outcome, tested above, so the random steps are checked from
        // the second win on.
        run.WinNextRace();

        for (int win = 2; win <= 3; win++)
        {
            // Highest level, last kind and chance are read before the win, because winning
            // overwrites all three.
            int maxReached = gm.PlayerDataManager.GetMaxLevelReached();
            bool lastTwoPlayer = draw.isLevel_2Player;
            int rate = draw.rateRandomLevel_2Player;
            run.WinNextRace();
            // After the first win the highest level is 3 and the last kind two-player, so the
            // second win leads to 5 for a two-player pick or 4 for a boss pick. From 4, a boss
            // level, the third leads to 7 or 6.
            Assert.Equal(OpeningStep(maxReached, lastTwoPlayer, draw.isLevel_2Player), gm.CurrentLevel);
            Assert.Equal(RateAfter(rate, lastTwoPlayer, draw.isLevel_2Player, gm.Number_Add_Rate, gm.rate_2Player), draw.rateRandomLevel_2Player);
            Assert.Equal(win + 1, draw.CountLevelBeforeLoop);
            Assert.Equal(draw.isLevel_2Player ? 2 : 1, run.LoadRaceLevel().numberPlayer);
        }

        Assert.Equal(GameManager.OpeningLevelCount, draw.CountLevelBeforeLoop);
        run.WinNextRace();
        Assert.Equal(draw.isLevel_2Player ? PoolFirst + 1 : PoolFirst, gm.CurrentLevel);
        // The display level goes up by one per win whatever level is drawn: 1 at the start, 5
        // after four wins.
        Assert.Equal(5, gm.DataLevel.displayLevel);
    }

    [Fact]
    public void Over_many_wins_both_kinds_are_drawn_and_the_two_player_chance_moves_as_the_picks_go()
    {
        using var run = new GameRun(seed: 11);
        run.StartInLobby();
        var gm = run.GameManager;
        var draw = gm.DataRateLevel;
        int reset = gm.rate_2Player, add = gm.Number_Add_Rate;
        // With a step of 0 a repeated kind would leave the chance alone, and the checks on its
        // movement would prove nothing.
        Assert.True(add > 0);
        // Three wins use up the opening, so the wins recorded below draw from the repeat pool.
        for (int i = 0; i < 3; i++) run.WinNextRace();

        var kinds = new List<bool>();
        for (int win = 0; win < 150; win++)
        {
            bool lastTwoPlayer = draw.isLevel_2Player;
            int rate = draw.rateRandomLevel_2Player;
            run.WinNextRace();
            bool twoPlayer = draw.isLevel_2Player;
            kinds.Add(twoPlayer);
            // With a chance of 50 and a step of 10, a second two-player pick in a row would give
            // 40, a second boss pick 60, and a switch the reset value.
            Assert.Equal(RateAfter(rate, lastTwoPlayer, twoPlayer, add, reset), draw.rateRandomLevel_2Player);
            Assert.Equal(twoPlayer ? PoolFirst + 1 : PoolFirst, gm.CurrentLevel);
        }
        var last = run.LoadRaceLevel();
        Assert.Equal(draw.isLevel_2Player ? 2 : 1, last.numberPlayer);

        Assert.Contains(true, kinds);
        Assert.Contains(false, kinds);
        // Pairing each pick with its successor finds two of a kind in a row. Both kinds must
        // repeat at least once, or one of the two directions in which the chance moves would go
        // untested.
        Assert.Contains(kinds.Zip(kinds.Skip(1)), pair => pair.First && pair.Second);
        Assert.Contains(kinds.Zip(kinds.Skip(1)), pair => !pair.First && !pair.Second);
    }

    [Fact]
    public void Past_the_last_level_the_repeat_pool_is_used_even_during_the_opening_and_is_built_once()
    {
        using var run = new GameRun(seed: 4, LevelRun.SavedProgress(level: HighestLevel, displayLevel: 40, maxReached: HighestLevel));
        run.StartInLobby();
        var gm = run.GameManager;
        // A count of 2 is still inside the opening, so it is the lack of higher levels that sends
        // the draw to the pool.
        gm.DataRateLevel.CountLevelBeforeLoop = 2;
        Assert.Empty(gm.loopLevels);

        var picks = new List<int>();
        for (int i = 0; i < 30; i++)
        {
            picks.Add(gm.GetNextNormalLevel());
            // Lowered once the pool exists: a rebuild on a later pick would start at 2 and break
            // the range check below.
            if (i == 0) gm.loopLevelMin = 2;
        }

        // The pool holds the 22 levels from 10 to 31, yet the picks use its first two, one per
        // kind.
        Assert.Equal(Enumerable.Range(PoolFirst, HighestLevel - PoolFirst + 1), gm.loopLevels);
        Assert.Equal([PoolFirst, PoolFirst + 1], picks.Distinct().Order());
        Assert.Equal(2, gm.DataRateLevel.CountLevelBeforeLoop);
    }

    [Theory]
    [InlineData(100, 0)]
    [InlineData(150, 0)]
    [InlineData(0, 1000)]
    [InlineData(-10, 1000)]
    public void A_chance_of_100_or_more_always_gives_a_two_player_level_and_0_or_less_never(int rate, int expectedBossPicks)
    {
        // The chance is compared with a whole number from 0 to 99: each of those is below 100 and
        // none is below 0, so chances outside that range act like its ends.
        using var run = PoolRun(rate, add: 0);

        var picks = Enumerable.Range(0, 1000).Select(_ => run.GameManager.GetNextNormalLevel()).ToList();

        Assert.Equal(expectedBossPicks, picks.Count(l => l == PoolFirst));
        Assert.Equal(1000 - expectedBossPicks, picks.Count(l => l == PoolFirst + 1));
    }

    [Fact]
    public void A_draw_of_99_is_not_below_a_chance_of_99()
    {
        using var run = PoolRun(rate: 99, add: 0);

        var picks = Enumerable.Range(0, 2000).Select(_ => run.GameManager.GetNextNormalLevel()).ToList();

        int bossPicks = picks.Count(l => l == PoolFirst);
        // One draw in a hundred should miss, about 20 of 2000. The wide range leaves room for
        // chance, while a count of 0 would mean that 99 passes as below 99.
        Assert.InRange(bossPicks, 1, 60);
        Assert.Equal(2000 - bossPicks, picks.Count(l => l == PoolFirst + 1));
    }

    [Fact]
    public void An_app_start_after_a_boss_level_opens_with_the_two_player_level_right_after_it()
    {
        using var run = new GameRun(prefs: LevelRun.SavedProgress(level: 4, displayLevel: 4, maxReached: 4));
        run.StartInLobby();

        run.WinNextRace();

        // This first win after a start moves up by one level; OpeningStep would give 6 or 7 for a
        // two-player pick from level 4.
        Assert.Equal(5, run.GameManager.CurrentLevel);
        Assert.True(run.GameManager.DataRateLevel.isLevel_2Player);
        Assert.Equal(2, run.LoadRaceLevel().numberPlayer);
    }

    [Fact]
    public void An_opening_pick_that_would_reach_the_last_level_leaves_the_choice_to_the_repeat_pool()
    {
        // Level 29 reached, last pick a boss level: a two-player pick would be 32 and a boss pick 31, both too far.
        using var run = new GameRun(seed: 2, LevelRun.SavedProgress(level: 29, displayLevel: 12, maxReached: 29));
        run.StartInLobby();
        var gm = run.GameManager;
        gm.DataRateLevel.CountLevelBeforeLoop = 2;
        gm.DataRateLevel.isLevel_2Player = false;

        int next = gm.GetNextNormalLevel();

        // Level 31 exists, but the opening refuses a pick that lands on the last level, so the
        // result is one of the pool's two.
        Assert.Equal(gm.DataRateLevel.isLevel_2Player ? PoolFirst + 1 : PoolFirst, next);
        // The pool is built on first use, so finding it filled shows that it made the choice.
        Assert.NotEmpty(gm.loopLevels);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(9)]
    [InlineData(40)]
    public void A_repeat_pool_of_one_level_repeats_it_for_both_kinds(int loopLevelMin)
    {
        // Levels 0 .. 5: a pool from 5, or from past the last level, holds level 5 alone.
        using var run = new GameRun(prefs: LevelRun.SavedProgress(level: 5, displayLevel: 9, maxReached: 5),
            content: LevelRun.ContentWithLevels(levelCount: 6, loopLevelMin));
        run.StartInLobby();
        var gm = run.GameManager;
        // An even chance lets both kinds come up over the 40 draws, though one level has to serve
        // for both.
        gm.DataRateLevel.rateRandomLevel_2Player = 50;

        var picks = Enumerable.Range(0, 40).Select(_ => gm.GetNextNormalLevel()).ToList();

        Assert.All(picks, l => Assert.Equal(5, l));
        Assert.Equal([5], gm.loopLevels);
        // The lower bound itself is pulled back to the last level: 9 and 40 become 5, and 5 stays.
        Assert.Equal(Math.Min(loopLevelMin, 5), gm.loopLevelMin);
    }

    [Fact]
    public void A_build_list_without_a_level_past_0_gives_no_next_level()
    {
        using var run = new GameRun(prefs: LevelRun.SavedProgress(level: 0, displayLevel: 3, maxReached: 1),
            content: LevelRun.ContentWithLevels(levelCount: 1, loopLevelMin: 5));
        run.StartInLobby();

        // Level 0 is not offered as a next level, so with nothing above it the answer is −1, which
        // is not a usable level index.
        Assert.Equal(-1, run.GameManager.GetNextNormalLevel());
    }

    [Fact]
    public void SetLevel1_restarts_the_draw()
    {
        using var run = PoolRun(rate: 70, add: 10);
        var gm = run.GameManager;
        // Changed after PoolRun made both rates 70, so finding 35 below proves that the restart
        // copies this value into the current chance.
        gm.rate_2Player = 35;
        gm.DataRateLevel.isLevel_2Player = true;
        gm.DataRateLevel.NumberLevelBeforeLoop = 9;

        gm.SetLevel1();

        Assert.Equal(35, gm.DataRateLevel.rateRandomLevel_2Player);
        Assert.Equal(1, gm.DataRateLevel.CountLevelBeforeLoop);
        Assert.Equal(4, gm.DataRateLevel.NumberLevelBeforeLoop);
        Assert.False(gm.DataRateLevel.isLevel_2Player);
    }
}
