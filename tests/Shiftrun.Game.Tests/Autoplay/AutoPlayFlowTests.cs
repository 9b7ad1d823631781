/*
 * Plays whole headless games through AutoRun and checks how far the built-in player gets. Each
 * test steps frames with RunUntil, which tests its condition before every frame and fails once the
 * frame limit is spent. It then reads the game state, the click count and ScreensShown, a list in
 * order of showing where a screen appears again for each new showing. Seed and skill fix how the
 * races go, so the win and loss tests depend on their chosen seeds.
 */
using Shiftrun.Game.Autoplay;
using Shiftrun.Game.Flow;

namespace Shiftrun.Game.Tests.Autoplay;

/// <summary>The built-in player on the road of a race, by clicks alone, through the real main scene.</summary>
public class AutoPlayFlowTests
{
    [Fact]
    public void FromAFreshStartItPressesPlayAndReachesTheClassroom()
    {
        using var auto = new AutoRun();
        auto.RunUntil(() => auto.Run.ScreensShown.Contains("UiClassmate"), 600, "classroom screen");
        Assert.Equal(GameState.LOBBY, auto.State);
        Assert.True(auto.Player.Clicks >= 1);
        Assert.False(auto.GameManager.UiController.UiMainLobby.IsShow);
    }

    [Fact]
    public void FromAFreshStartItReachesARaceByClicksAlone()
    {
        using var auto = new AutoRun();
        auto.RunUntil(() => auto.State == GameState.IN_GAME, 1800, "race started");
        Assert.Contains("UiClassmate", auto.Run.ScreensShown);
        Assert.Contains("UiPrestart", auto.Run.ScreensShown);
        // Lobby Play, classroom Play and the pre-start tap, each a press of the finger.
        Assert.True(auto.Player.Clicks >= 3, $"only {auto.Player.Clicks} clicks");
    }

    [Fact]
    public void APracticeStartIsTappedIntoTheRace()
    {
        using var auto = new AutoRun(practiceLevel: 3);
        auto.RunUntil(() => auto.Run.ScreensShown.Contains("UiPrestart"), 600, "pre-start screen");
        // The screen is up but the race has not begun, so the wait below can only end through the
        // player's own tap.
        Assert.NotEqual(GameState.IN_GAME, auto.State);
        auto.RunUntil(() => auto.State == GameState.IN_GAME, 120, "race started");
        Assert.False(auto.GameManager.UiController.UiPrestart.IsShow);
        // A practice start skips the lobby and classroom, leaving the pre-start tap as the single
        // click.
        Assert.Equal(1, auto.Player.Clicks);
    }

    [Fact]
    public void WithSkillOneItWinsRaceAfterRaceThroughTheEndScreens()
    {
        // Seed 4: with the wheel's free spin first, seed 3's draws give the bot a two-player race it wins.
        using var auto = new AutoRun(seed: 4, skill: 1f);
        // The wait stops on the first frame with three races ended, which is why exactly three win
        // screens can be demanded below.
        auto.RunUntil(() => auto.Player.RacesEnded >= 3, 12000, "three races");
        Assert.Equal(3, auto.Run.ScreensShown.Count(s => s == "UiWin"));
        Assert.DoesNotContain("UiLose", auto.Run.ScreensShown);
        Assert.True(auto.Run.ScreensShown.Count(s => s == "UiPrestart") >= 3);
    }

    [Fact]
    public void FromAFreshStartAPlayerMeantToFailLosesTheTutorialAndSavesNoWin()
    {
        using var auto = new AutoRun(seed: 4, skill: 0f);
        auto.RunUntil(() => auto.Player.RacesEnded >= 1, 3000, "the first race");
        Assert.Contains("UiLose", auto.Run.ScreensShown);
        Assert.DoesNotContain("UiWin", auto.Run.ScreensShown);
        var saved = auto.GameManager.PlayerDataManager.GetDataLevel();
        Assert.Equal((1, 1), (saved.Level, saved.DisplayLevel));
    }

    [Fact]
    public void AfterALostRaceItRetriesAndKeepsCounting()
    {
        using var auto = new AutoRun(seed: 3, skill: 0.5f);
        bool RetriedAfterALoss()
        {
            // IndexOf gives -1 without a loss, and Skip(-1) skips nothing, so without the guard an
            // earlier pre-start screen would pass as a retry.
            int lost = auto.Run.ScreensShown.IndexOf("UiLose");
            return lost >= 0 && auto.Run.ScreensShown.Skip(lost).Contains("UiPrestart");
        }
        // The third race may itself be the first loss, so the run goes on until a pre-start screen
        // follows it.
        auto.RunUntil(() => auto.Player.RacesEnded >= 3 && RetriedAfterALoss(), 24000, "three races and a retry after a loss");
        Assert.Contains("UiLose", auto.Run.ScreensShown);
        int lostAt = auto.Run.ScreensShown.IndexOf("UiLose");
        Assert.Contains("UiPrestart", auto.Run.ScreensShown.Skip(lostAt));
    }
}
