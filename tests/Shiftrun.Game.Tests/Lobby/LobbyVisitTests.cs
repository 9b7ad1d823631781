/*
 * Checks which character each lobby entry features and what is remembered between entries and
 * between runs of the app. The very first entry features the teacher; later ones draw from
 * ListCharacterToPlays, so eight entries cover all eight characters before the list is filled
 * again. The list belongs to one run, whereas unlocks and the StartSelect flag live in the
 * preferences, which is why tests of a restart hand the same MemoryPreferences to several
 * ClassroomRun objects.
 */
using Shiftrun.Engine.Storage;
using Shiftrun.Game.Content.Lobby;
using Shiftrun.Game.Data;
using Shiftrun.Game.Lobby;
using Shiftrun.Game.UI;

namespace Shiftrun.Game.Tests.Lobby;

public class LobbyVisitTests
{
    [Fact]
    public void The_first_lobby_entry_ever_features_the_teacher_and_the_classroom_hides_the_teacher_button()
    {
        using var c = new ClassroomRun();
        var lobby = c.Start();
        Assert.Equal(TypeCharacter.Teacher, c.Game.TypeCharacter);

        // The main lobby's Play opens the classroom on the same entry.
        c.Game.UiController.UiMainLobby.Show(false, true);
        // The first entry stops at the main lobby, so the test closes that screen and opens the
        // classroom itself, within the same visit.
        lobby.UiClass.Show(true, true);
        c.Frames(1);

        Assert.False(lobby.UiClass.btnTeacher!.Object.ActiveSelf);
        Assert.Equal("LESSON 1 - Teacher", lobby.UiClass.txtPlay1!.Value);
        Assert.Equal("LESSON 1 - Teacher", lobby.UiClass.txtPlay2!.Value);
        Assert.True(lobby.UiClass.btnPlay!.Object.ActiveSelf);
        Assert.False(lobby.UiClass.GroupUnlock!.ActiveSelf);
    }

    [Fact]
    public void Each_entry_of_a_run_features_another_character_unlocks_it_and_opens_the_classroom_on_it()
    {
        using var c = new ClassroomRun(seed: 11);
        c.Start();
        // Holds the first entry's character already, so the loop starts at visit 2 and ends with
        // eight characters in the list.
        var featured = new List<TypeCharacter> { c.Game.TypeCharacter };

        for (int visit = 2; visit <= 8; visit++)
        {
            var lobby = c.NextVisit();
            var character = c.Game.TypeCharacter;
            // Must come before the Add below, or each character would be found as its own repeat.
            Assert.DoesNotContain(character, featured);
            featured.Add(character);
            Assert.True(c.IsUnlocked(character));
            Assert.True(lobby.UiClass.IsShow);
            Assert.Equal($"LESSON 1 - {character}", lobby.UiClass.txtPlay1!.Value);
            Assert.Equal(character != TypeCharacter.Teacher, lobby.UiClass.btnTeacher!.Object.ActiveSelf);
            c.SettleCamera();
            Assert.Equal(ClassroomLayout.CameraSpot(CharacterCameraSpot.For(character)!.Value).Position, c.CameraPosition);
        }

        // Eight entries without a repeat, sorted and equal to the enum's values, prove that the
        // cycle missed nobody.
        Assert.Equal(Enum.GetValues<TypeCharacter>(), featured.Order());
        Assert.Empty(c.Game.ListCharacterToPlays);
        Assert.All(c.Lobby.UiClass.ListStudents, card => Assert.False(card.objLock!.ActiveSelf));

        c.NextVisit();
        // The ninth entry finds the list empty, refills it with eight and takes one out, which
        // leaves 7.
        Assert.Equal(7, c.Game.ListCharacterToPlays.Count);
    }

    [Fact]
    public void A_new_run_of_the_app_starts_a_new_cycle_at_random_and_keeps_the_earlier_unlocks()
    {
        var prefs = new MemoryPreferences();
        TypeCharacter second;
        // The block disposes the first run before the next one starts, so what carries over comes
        // through the shared preferences. The second featured character is copied out because the
        // run is gone by then.
        using (var first = new ClassroomRun(seed: 2, prefs: prefs))
        {
            first.Start();
            first.NextVisit();
            second = first.Game.TypeCharacter;
        }

        using var next = new ClassroomRun(seed: 3, prefs: prefs);
        next.Start();

        Assert.Equal(1, prefs.GetInt(Helper.StartSelect));
        // A fresh run begins with a full cycle and has drawn one character: 8 - 1 = 7, whatever
        // the earlier run had used up.
        Assert.Equal(7, next.Game.ListCharacterToPlays.Count);
        Assert.True(next.IsUnlocked(TypeCharacter.Teacher));
        Assert.True(next.IsUnlocked(second));
        Assert.True(next.IsUnlocked(next.Game.TypeCharacter));
        // The lesson's character of a fresh run is drawn from all eight, so over a few runs it is not always the teacher.
        var drawn = new HashSet<TypeCharacter>();
        // Ten seeds over the same preferences, so none of these is a first entry ever. Two
        // different characters among the ten are enough to pass.
        for (int seed = 20; seed < 30; seed++)
        {
            using var run = new ClassroomRun(seed, prefs);
            run.Start();
            drawn.Add(run.Game.TypeCharacter);
        }
        Assert.True(drawn.Count > 1, string.Join(", ", drawn));
    }

    [Fact]
    public void A_locked_classmate_shows_its_padlock_on_the_card_and_an_unlocked_one_does_not()
    {
        using var c = new ClassroomRun(seed: 4);
        var lobby = c.StartInClassroom();
        var featured = c.Game.TypeCharacter;

        foreach (var card in lobby.UiClass.ListStudents)
            Assert.Equal(!c.IsUnlocked(card.type), card.objLock!.ActiveSelf);
        if (featured != TypeCharacter.Teacher) Assert.False(c.Card(featured).objLock!.ActiveSelf);
        // Keeps the loop above from passing on a room where everybody is unlocked and no padlock
        // is ever shown.
        Assert.Contains(lobby.UiClass.ListStudents, card => card.objLock!.ActiveSelf);
    }

    [Fact]
    public void The_classroom_screen_is_a_screen_of_the_lobby_scene_with_one_card_per_classmate_in_seating_order()
    {
        using var c = new ClassroomRun();
        var lobby = c.StartInClassroom();

        Assert.Same(lobby.Object.Scene, lobby.UiClass.Object.Scene);
        // Nothing is sorted here, so the order of the cards is tested along with their number and
        // types.
        Assert.Equal(ClassroomLayout.Classmates, lobby.UiClass.ListStudents.Select(card => card.type));
        Assert.Equal(UiClassmateBuilder.MainButtonTag, lobby.UiClass.btnPlay!.Object.Tag);
        Assert.All(lobby.UiClass.ListStudents, card => Assert.Same(lobby.UiClass, card.uiClass));
    }
}
