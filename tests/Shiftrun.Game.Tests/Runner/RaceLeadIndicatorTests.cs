/*
 * Checks the label that tells the player who leads: in a level-3 race the bot is moved to a set
 * distance from the runner and the text is read one frame later, while a one-player level 2 must
 * keep the label hidden even after the start.
 */
using System.Numerics;
using Shiftrun.Game.UI;

namespace Shiftrun.Game.Tests.Runners;

public class RaceLeadIndicatorTests
{
    [Fact]
    public void Two_player_races_show_who_leads_and_boss_levels_do_not()
    {
        using (var duel = new RaceRig(level: 3))
        {
            var indicator = duel.World.FindFirst<RaceLeadIndicator>(includeInactive: true)!;
            duel.Frames(2);
            Assert.False(indicator.label!.Object.ActiveSelf); // not before the start
            duel.Start();
            duel.Frames(2);
            Assert.False(indicator.label.Object.ActiveSelf); // side by side at the start: nobody leads yet
            var bot = duel.Race.bot!;
            // Ahead means a larger z: +7 puts the bot in front, and -3 below puts it behind, where
            // the text gives the distance without its sign.
            bot.Transform.Position = duel.Position + new Vector3(2f, 0f, 7f);
            duel.Frames(1);
            Assert.Equal("Bot ahead by 7 m", indicator.label.Value);
            bot.Transform.Position = duel.Position + new Vector3(2f, 0f, -3f);
            duel.Frames(1);
            Assert.Equal("You lead by 3 m", indicator.label.Value);
        }
        using var solo = new RaceRig(level: 2);
        solo.Start();
        solo.Frames(2);
        Assert.False(solo.World.FindFirst<RaceLeadIndicator>(includeInactive: true)!.label!.Object.ActiveSelf);
    }
}
