/*
 * Opens real cards in a UiRig, lets them settle and measures the rectangles of their visible rows.
 * Open brings up a card by name and returns its CardStack; the tests then work from that stack's
 * card and rows. Gaps are turned into the card's own units, so one limit fits windows of different
 * sizes. Further tests cover the lose card's shrinking and its reason text.
 */
using Shiftrun.Engine;
using Shiftrun.Engine.UI;
using Shiftrun.Game.Course;
using Shiftrun.Game.UI;
using Shiftrun.Game.UI.Kit;

namespace Shiftrun.Game.Tests.UI;

/// <summary>Every card lays out what it shows: no hole the size of a button, nothing off the window.</summary>
public class CardLayoutTests
{
    /// <summary>
    /// Five cards in two window shapes, 9:16 and the narrower 2:5, make ten cases.
    /// </summary>
    public static TheoryData<string, int, int> Cards()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var card in new[] { "lose", "lose after countdown", "two-player loss", "pause", "settings" })
            foreach (var (w, h) in new[] { (540, 960), (360, 900) })
                data.Add(card, w, h);
        return data;
    }

    static CardStack Open(UiRig rig, string card)
    {
        var ui = rig.Ui;
        switch (card)
        {
            case "lose":
                ui.OpenUiLose();
                ui.UiLose.ShowReason(LossReason.AtTrap(TypeTrap.Abyss, HeroForm.Kid));
                break;
            case "lose after countdown":
                ui.OpenUiLose();
                // Waits until just after the revive countdown, so the card is measured in its
                // later, shorter layout.
                rig.Seconds(UiLose.ReviveSeconds + 0.2f);
                break;
            case "two-player loss":
                ui.OpenUiLose();
                ui.UiLose.SetWhenLoseEndGame();
                // This loss comes from the bot finishing first, so there is no trap and the form
                // is null.
                ui.UiLose.ShowReason(new LossReason(LossReason.BotFirst, TypeTrap.None, null));
                break;
            case "pause": ui.UiPause!.Show(true, false); break;
            case "settings": ui.UiMainLobby.uiSetting!.Show(true, false); break;
        }
        rig.Seconds(0.8f);
        // Single also demands that no other card stack is active, which would make the
        // measurements ambiguous.
        return rig.World.FindAll<CardStack>().Single(s => s.IsActiveAndEnabled);
    }

    [Theory]
    [MemberData(nameof(Cards))]
    public void A_card_has_no_hole_larger_than_a_button_and_stays_in_the_window(string card, int width, int height)
    {
        var rig = new UiRig(width, height);
        var stack = Open(rig, card);
        var body = stack.card!.GetWorldRect();
        Assert.True(body.X >= 0 && body.Y >= 0 && body.XMax <= width && body.YMax <= height, $"{card} card {body} leaves the {width}x{height} window");

        // From the card's top down: the gaps between what shows, in reference units.
        float scale = body.Height / stack.card.SizeDelta.Y;
        // Y grows upward, so sorting by the top edge in descending order gives the rows from top
        // to bottom. Hidden rows are left out because they must not take up room.
        var shown = stack.Rows.Where(r => r.Object.ActiveInHierarchy).Select(r => r.GetWorldRect()).OrderByDescending(r => r.YMax).ToList();
        Assert.NotEmpty(shown);
        float edge = body.YMax - 130f * scale; // under the title ribbon
        foreach (var row in shown)
        {
            // Dividing by the scale turns screen pixels into card units. With a scale of 0.5, an
            // edge at 500 and a row top at 440, the gap is 120 units. Overlapping rows give a
            // negative gap, which passes.
            float gap = (edge - row.YMax) / scale;
            Assert.True(gap < UiKit.SmallButtonHeight, $"{card}: a hole of {gap} units above a row at {row}");
            Assert.True(row.X >= body.X && row.XMax <= body.XMax, $"{card}: a row at {row} sticks out of the card {body}");
            // The bottom of this row is the edge from which the next gap is measured.
            edge = row.Y;
        }
        float last = (edge - body.Y) / scale;
        Assert.True(last < UiKit.SmallButtonHeight, $"{card}: a hole of {last} units at the bottom");
    }

    [Fact]
    public void When_the_revive_runs_out_the_card_closes_up_around_retry()
    {
        var rig = new UiRig();
        var stack = Open(rig, "lose");
        float before = stack.card!.SizeDelta.Y;
        rig.Seconds(UiLose.ReviveSeconds);
        Assert.False(rig.Ui.UiLose.btnSkipLevel!.Object.ActiveSelf);
        // The revive row must give back its own height, the 50 units and one row spacing, so that
        // no gap stays where it was.
        Assert.Equal(before - UiLoseBuilder.ReviveSize.Y - 50f - stack.spacing, stack.card.SizeDelta.Y, 0.01f);
    }

    [Theory]
    [InlineData(TypeTrap.Water, HeroForm.Kid, "Kid can't cross the water", true)]
    [InlineData(TypeTrap.HighWall, HeroForm.Brute, "Brute can't climb the high wall", true)]
    [InlineData(TypeTrap.Abyss, HeroForm.Diver, "Diver can't fly over the pit", true)]
    [InlineData(TypeTrap.None, HeroForm.Kid, LossReason.Unknown, false)]
    public void The_lose_card_says_which_trap_stopped_which_form(TypeTrap trap, HeroForm form, string text, bool pictures)
    {
        var rig = new UiRig();
        rig.Ui.OpenUiLose();
        // With TypeTrap.None the form is still passed in, but the card falls back to the general
        // text and hides its pictures.
        rig.Ui.UiLose.ShowReason(LossReason.AtTrap(trap, form));
        Assert.Equal(text, rig.Ui.UiLose.txtReason!.Value);
        Assert.Equal(pictures, rig.Ui.UiLose.objReasonPictures!.ActiveSelf);
        if (pictures) Assert.Same(TrapIcons.Get(trap), rig.Ui.UiLose.imgTrap!.Sprite);
    }
}
