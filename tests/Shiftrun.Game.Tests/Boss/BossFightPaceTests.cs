using System.Numerics;
using Shiftrun.Game.Content.Course;
using Shiftrun.Game.Data;
using Shiftrun.Game.Runners;
using Shiftrun.Game.Tests.Runners;

namespace Shiftrun.Game.Tests.Bosses;

/// <summary>Whole boss fights in a real race level, tapped through the tap button at a steady pace.</summary>
public class BossFightPaceTests
{
    /// <summary>Plays the fight at <paramref name="tapsPerSecond"/>; true when the runner beats the boss, false when the boss wins.</summary>
    static bool RunnerWins(int displayLevel, int heartBoss, float timeBossHit, int tapsPerSecond)
    {
        var content = GameContent.Load(GameContent.DefaultDirectory);
        content.DataGame.HeartBoss = heartBoss;
        content.DataGame.TimeBossHit = timeBossHit;
        using var rig = new RaceRig(level: 2, content: content, beforeLoad: gm => gm.DataLevel.displayLevel = displayLevel);
        // The overrides of display levels 1, 10 and 20 have been applied; the fight runs on the tuning the row names.
        rig.Data.HeartBoss = heartBoss;
        rig.Data.TimeBossHit = timeBossHit;
        rig.Start();
        rig.Runner.Teleport(rig.Race.CourseEnd!.Position + new Vector3(0f, 0f, CourseTemplates.WinZ - 2f));
        rig.Until(() => rig.State == characterState.Boxing, 300);
        var hud = rig.Game.GameManager.UiController.Hud!;
        int gap = RaceRig.Fps / tapsPerSecond;
        for (int tap = 0; tap < 60 * tapsPerSecond; tap++)
        {
            if (rig.Runner.isBonusTime) return true;
            if (hud.HeartBar.IsPlayerEmpty) return false;
            rig.TapButton(hud.TapButton.btnTap);
            rig.Frames(gap - 2);
        }
        Assert.Fail("the fight was not decided within a minute");
        return false;
    }

    // Hearts and punch timing are the toughest a run brings to each display level: 100 more hearts a won boss
    // level up to 3,000, and 80, 65 and 55 frames between punches from display levels 1, 10 and 20. The rows
    // with 1,000 hearts and 80 frames are a game started again at that level, on the shipped tuning.
    [Theory]
    [InlineData(1, 1000, 80f, 6, true)]
    [InlineData(10, 1900, 65f, 6, true)]
    [InlineData(15, 2400, 65f, 6, true)]
    [InlineData(15, 1000, 80f, 6, true)]
    [InlineData(25, 3000, 55f, 6, true)]
    [InlineData(40, 3000, 55f, 6, true)]
    [InlineData(15, 2400, 65f, 2, false)]
    [InlineData(15, 1000, 80f, 2, false)]
    [InlineData(25, 3000, 55f, 2, false)]
    [InlineData(40, 3000, 55f, 2, false)]
    public void Six_taps_a_second_beat_the_boss_at_every_level_and_two_lose_from_the_hard_level(
        int displayLevel, int heartBoss, float timeBossHit, int tapsPerSecond, bool runnerWins)
    {
        Assert.Equal(runnerWins, RunnerWins(displayLevel, heartBoss, timeBossHit, tapsPerSecond));
    }
}
