namespace Shiftrun.Game.Tests.Autoplay;

/// <summary>The built-in player's input comes from the world's random source only: same seed, same input.</summary>
public class DeterminismTests
{
    /// <summary>The pointer as the game read it over a fresh start through the lobby, then a stretch of boss fight.</summary>
    static List<string> Play(int seed)
    {
        using var auto = new AutoRun(seed);
        auto.Frames(900);
        var lobby = auto.Run.Lobby;
        if (lobby != null) lobby.UiClass.Show(false, true);
        auto.Ui.UiMainLobby.Show(false, true);
        auto.Ui.TapBtn(true);
        auto.Frames(300);
        return auto.Touches;
    }

    [Fact]
    public void TwoRunsWithTheSameSeedFeedTheSameInput()
    {
        var first = Play(21);
        var second = Play(21);
        Assert.True(first.Count(t => t.Contains(" Began ")) >= 10, $"only {first.Count} touches");
        Assert.Equal(first, second);
    }

    [Fact]
    public void AnotherSeedFeedsOtherInput()
    {
        Assert.NotEqual(Play(21), Play(22));
    }
}
