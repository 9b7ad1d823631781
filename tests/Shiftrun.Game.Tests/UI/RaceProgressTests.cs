/*
 * Checks the race progress bar in two steps: the fraction computed by RaceProgress.Along, then the
 * panel in a running race, where level, markers and fill must agree with it.
 */
using System.Numerics;
using Shiftrun.Game.Tests.Runners;
using Shiftrun.Game.UI;

namespace Shiftrun.Game.Tests.UI;

public class RaceProgressTests
{
    /// <summary>
    /// The fraction is the distance covered over the course length, held within 0 and 1: at 60, (60
    /// - 10) / (110 - 10) = 0.5.
    /// </summary>
    [Theory]
    [InlineData(10f, 10f, 110f, 0f)]
    [InlineData(60f, 10f, 110f, 0.5f)]
    [InlineData(200f, 10f, 110f, 1f)]   // past the ring: full, not beyond
    [InlineData(-5f, 10f, 110f, 0f)]    // pushed back behind the start
    [InlineData(50f, 10f, 10f, 0f)]     // no course length: nothing to divide by
    public void Progress_runs_from_the_start_to_the_ring(float z, float start, float finish, float expected) =>
        Assert.Equal(expected, RaceProgress.Along(z, start, finish), 4);

    [Theory]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    public void A_race_shows_its_level_and_the_runner_moving_along_the_bar_with_the_bot_in_a_duel(int level, int players)
    {
        using var rig = new RaceRig(level: level);
        var progress = rig.World.FindFirst<RaceProgress>(includeInactive: true)!;
        rig.Frames(2);
        Assert.True(progress.panel!.ActiveSelf);
        Assert.Equal($"LEVEL {rig.Game.GameManager.DataLevel.displayLevel}", progress.txtLevel!.Value);
        Assert.Equal(players, rig.Race.numberPlayer);
        // The bot's marker appears only with two players, which here means level 3 and not level
        // 2.
        Assert.Equal(players == 2, progress.botMarker!.Object.ActiveSelf);
        // The position is taken before the start, so the later comparison measures movement and
        // not the marker's offset.
        float before = progress.playerMarker!.AnchoredPosition.X;

        rig.Start();
        rig.Seconds(2f);
        Assert.True(progress.PlayerProgress > 0f);
        Assert.True(progress.playerMarker.AnchoredPosition.X > before, "the runner's marker moves along");
        Assert.Equal(progress.PlayerProgress, progress.fill!.FillAmount, 4);
    }
}
