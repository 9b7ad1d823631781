/*
 * Puts a race into the situation each coaching hint is meant for, then checks what the HintBoard
 * shows and when the hint goes away. A hint counts as understood once the player has done what it
 * asks; that is stored as 1 under its key in the preferences, and the hint stays away from then
 * on. Tests store 1 for earlier hints up front so that the one under test gets the board. Frames
 * must run after each change before the board is read.
 */
using System.Numerics;
using Shiftrun.Engine.Storage;
using Shiftrun.Game.Content.Skins;
using Shiftrun.Game.Course;
using Shiftrun.Game.Hints;
using Shiftrun.Game.Tests.Runners;
using Shiftrun.Game.UI.Kit;

namespace Shiftrun.Game.Tests.Hints;

public class HintCoachTests
{
    /// <summary>
    /// Inactive objects are searched too, so the board is found even while it is hidden.
    /// </summary>
    static HintBoard Board(RaceRig rig) => rig.World.FindFirst<HintBoard>(includeInactive: true)!;

    [Fact]
    public void Drag_to_steer_shows_until_the_runner_is_steered_and_never_again_after()
    {
        var prefs = new MemoryPreferences();
        using (var rig = new RaceRig(level: 2, prefs: prefs))
        {
            var board = Board(rig);
            rig.Frames(2);
            Assert.Equal(HintKind.None, board.Shown); // not on the pre-start screen
            rig.Start();
            rig.MoveToClearGround();
            rig.Frames(2);
            Assert.Equal(HintKind.Steer, board.Shown);
            Assert.True(board.root!.ActiveSelf);
            Assert.Equal(HintBoard.SteerText, board.text!.Value);

            rig.Press();
            rig.Drag(12f, 20);
            rig.Frames(1);
            Assert.Equal(HintKind.None, board.Shown);
            Assert.False(board.root.ActiveSelf);
            Assert.Equal(1, prefs.GetInt(HintKeys.Steer, 0));
        }
        // A new race on the same preferences, as after a restart. It runs 5 frames where 2 were
        // enough to show the hint before, so a late hint would be caught too.
        using var next = new RaceRig(level: 2, prefs: prefs);
        next.Start();
        next.MoveToClearGround();
        next.Frames(5);
        Assert.Equal(HintKind.None, Board(next).Shown);
    }

    [Fact]
    public void Before_a_trap_the_hint_shows_the_trap_and_a_form_that_beats_it_until_that_form_is_picked()
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt(HintKeys.Steer, 1);
        using var rig = new RaceRig(level: 2, prefs: prefs);
        rig.Start();
        // Sections without a trap or a loot row are skipped, and the smallest Z is the first row
        // met, since the runner moves towards +Z.
        var section = rig.Race.map.Where(s => s.idTrap > 0 && s.LootParent != null)
            .OrderBy(s => s.LootParent!.Transform.Position.Z).First();
        var row = section.LootParent!.Transform.Position;
        // The runner is placed 15 units short of the row at its present height, which skips the
        // run up to it.
        rig.Runner.transformCharacter.Position = new Vector3(0f, rig.Position.Y, row.Z - 15f);
        rig.Frames(2);

        var board = Board(rig);
        var trap = (TypeTrap)section.idTrap;
        Assert.Equal(HintKind.Trap, board.Shown);
        Assert.Equal(HintBoard.TrapText, board.text!.Value);
        Assert.True(board.pictures!.ActiveSelf);
        Assert.Same(TrapIcons.Get(trap), board.imgTrap!.Sprite);
        // The board exposes a picture and not a form, so the form is found by comparing icon
        // references. Single also fails if no form, or more than one, uses that icon.
        var shownForm = Enum.GetValues<HeroForm>().Single(f => ReferenceEquals(SkinIcons.Get(f), board.imgForm!.Sprite));
        Assert.True(TrapPassRule.Passes(trap, shownForm), $"{shownForm} does not beat {trap}");
        // Seeing the hint is not enough to count as understood.
        Assert.Equal(0, prefs.GetInt(HintKeys.Trap, 0));

        // Past the row in a form that beats the trap: understood.
        rig.Runner.SetHero((int)shownForm);
        // One unit past the row is enough to count as passed; the form must already be changed by
        // then.
        rig.Runner.transformCharacter.Position = new Vector3(0f, rig.Position.Y, row.Z + 1f);
        rig.Frames(2);
        // Another hint may take the board at once, so the test asks only that the trap hint is
        // gone.
        Assert.NotEqual(HintKind.Trap, board.Shown);
        Assert.Equal(1, prefs.GetInt(HintKeys.Trap, 0));
    }

    [Theory]
    [InlineData(false, HintKind.TapFast, HintBoard.TapFastText, HintCoach.TapsUnderstood, HintKeys.TapFast)]
    [InlineData(true, HintKind.Needle, HintBoard.NeedleText, 1, HintKeys.Needle)]
    public void The_boss_fight_hints_go_once_the_button_is_tapped(bool finishing, HintKind kind, string text, int taps, string key)
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt(HintKeys.Steer, 1);
        prefs.SetInt(HintKeys.Trap, 1);
        // The fast taps come before the finishing blow; by then they are understood.
        if (finishing) prefs.SetInt(HintKeys.TapFast, 1);
        using var rig = new RaceRig(level: 2, prefs: prefs);
        rig.Start();
        var ui = rig.Game.GameManager.UiController;
        // The controls are switched on directly, without a fight: the tap button alone calls for
        // the fast-tap hint, and the force bar on top of it for the needle hint.
        ui.TapBtn(true);
        if (finishing) ui.OpenUiForceBar(true);
        rig.Frames(2);

        var board = Board(rig);
        Assert.Equal(kind, board.Shown);
        Assert.Equal(text, board.text!.Value);
        Assert.True(board.hand!.Object.ActiveSelf);

        // Stops one tap before the hint counts as understood. With a single tap needed the loop
        // does not run, and the hint must still be up untouched.
        for (int i = 0; i < taps - 1; i++) ui.TapButton.Tap();
        rig.Frames(1);
        Assert.Equal(kind, board.Shown); // one tap short
        ui.TapButton.Tap();
        rig.Frames(1);
        Assert.Equal(HintKind.None, board.Shown);
        Assert.Equal(1, prefs.GetInt(key, 0));
    }
}
