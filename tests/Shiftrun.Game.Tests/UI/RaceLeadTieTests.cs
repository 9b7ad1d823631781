/*
 * Places the bot at a set distance from the player in a level 3 duel and checks the lead label.
 */
using System.Numerics;
using Shiftrun.Game.Tests.Runners;
using Shiftrun.Game.UI;

namespace Shiftrun.Game.Tests.UI;

public class RaceLeadTieTests
{
    [Theory]
    [InlineData(0f, false, "")]
    [InlineData(0.4f, false, "")]     // rounds to 0 m: still side by side
    [InlineData(-4f, true, "You lead by 4 m")]
    [InlineData(2f, true, "Bot ahead by 2 m")]
    public void The_lead_shows_once_somebody_leads(float botAhead, bool shown, string text)
    {
        using var duel = new RaceRig(level: 3);
        var indicator = duel.World.FindFirst<RaceLeadIndicator>(includeInactive: true)!;
        duel.Start();
        var bot = duel.Race.bot!;
        duel.Frames(2);
        // Only Z counts as lead; X merely sets the bot aside. At -4 the bot is behind, so the
        // player leads by 4 m.
        bot.Transform.Position = duel.Position + new Vector3(2f, 0f, botAhead);
        duel.Frames(1);

        Assert.Equal(shown, indicator.label!.Object.ActiveSelf);
        if (shown) Assert.Equal(text, indicator.label.Value);
    }
}
