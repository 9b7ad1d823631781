using Shiftrun.Game.Flow;
using Shiftrun.Game.Tests.Flow;

namespace Shiftrun.Game.Tests.Autoplay;

/// <summary>The count of races ended that --races reads.</summary>
public class RaceCountTests
{
    [Fact]
    public void EveryEntryIntoTheEndGameStateCountsOneRace()
    {
        using var auto = new AutoRun(attach: false);
        auto.Run.StartInLobby();
        auto.Attach();
        var seen = new List<int>();
        auto.Player.RaceEnded += n => seen.Add(n);
        var gm = auto.GameManager;

        auto.Run.LoadRaceLevel();
        gm.StartCurrentLevel();
        auto.Frames(2);
        Assert.Equal(0, auto.Player.RacesEnded);

        gm.EndCurrentLevel(LevelResult.Lose);
        auto.Frames(2);
        // A second end call in the same state is the same end.
        gm.EndCurrentLevel(LevelResult.Lose);
        auto.Frames(2);
        Assert.Equal(1, auto.Player.RacesEnded);

        // Revived and lost again: the race ended a second time.
        gm.Revive();
        auto.Frames(1);
        gm.StartCurrentLevel();
        auto.Frames(1);
        gm.EndCurrentLevel(LevelResult.Win);
        auto.Frames(1);
        Assert.Equal(2, auto.Player.RacesEnded);
        Assert.Equal([1, 2], seen);
    }

    [Fact]
    public void StatesThatLastOnlyWithinOneFrameAreStillSeenAtItsEnd()
    {
        using var auto = new AutoRun(attach: false);
        auto.Run.StartInLobby();
        auto.Attach();
        auto.Run.LoadRaceLevel();
        var gm = auto.GameManager;
        // Started and ended between two frames of the player: the end state is what it sees.
        gm.StartCurrentLevel();
        gm.EndCurrentLevel(LevelResult.Win);
        auto.Frames(1);
        Assert.Equal(1, auto.Player.RacesEnded);
    }
}
