/*
 * Drives the classroom screen by tapping its cards and buttons and checks the labels, visible
 * groups, camera, sounds and scene loads that follow. Two values run through the tests and must be
 * kept apart: Game.TypeCharacter is the lesson that Play will race, while idCharSelected is the
 * character being looked at. They agree for unlocked characters and part when a locked classmate
 * is tapped. Most tests begin in InClassroom, note the state they need, tap, and then compare;
 * camera positions are read after SettleCamera because selecting a character starts a flight.
 */
using Shiftrun.Engine;
using Shiftrun.Game.Cameras;
using Shiftrun.Game.Content.Lobby;
using Shiftrun.Game.Content.Rigs;
using Shiftrun.Game.Content.Scenes;
using Shiftrun.Game.Data;
using Shiftrun.Game.Flow;
using Shiftrun.Game.Lobby;
using Shiftrun.Game.Tests.Flow;

namespace Shiftrun.Game.Tests.Lobby;

public class ClassroomScreenTests
{
    /// <summary>
    /// The saved progress keeps level and displayLevel apart so that tests can tell them apart:
    /// displayLevel appears in the lesson labels, while level 3 decides which race Play loads. The
    /// caller owns the returned run and must dispose it.
    /// </summary>
    static ClassroomRun InClassroom(int seed = 5, int displayLevel = 1)
    {
        var c = new ClassroomRun(seed, LevelRun.SavedProgress(level: 3, displayLevel: displayLevel, maxReached: 3));
        c.StartInClassroom();
        return c;
    }

    [Fact]
    public void Opening_labels_both_play_buttons_with_the_lesson_and_rests_every_card()
    {
        using var c = InClassroom(displayLevel: 7);
        var screen = c.Screen;
        var character = c.Game.TypeCharacter;

        Assert.Equal($"LESSON 7 - {character}", screen.txtPlay1!.Value);
        Assert.Equal(screen.txtPlay1.Value, screen.txtPlay2!.Value);
        Assert.Equal(character.ToString(), screen.txtName!.Value);
        // The lesson already has a character on opening, yet no card is highlighted until one is
        // tapped.
        Assert.All(screen.ListStudents, card => Assert.False(card.IsSelected));
        Assert.True(screen.btnPlay!.Object.ActiveSelf);
        Assert.False(screen.GroupUnlock!.ActiveSelf);
        Assert.Equal((int)character, screen.idCharSelected);
    }

    [Fact]
    public void Tapping_an_unlocked_classmate_makes_it_the_lesson_at_once_and_flies_to_its_seat()
    {
        using var c = InClassroom();
        var screen = c.Screen;
        var other = c.Classmate(unlocked: false);
        // The unlock is written straight to the player data after the screen has opened, so the
        // tap has to consult the current record and not the lock state from opening time.
        c.Game.PlayerDataManager.SetUnLockCharacter((int)other);
        // Opening the classroom may already have played sounds, so the counts are taken just
        // before the tap and compared as differences.
        int shouts = c.HeyYouShouts, buttons = c.ButtonSounds;

        c.Tap(c.Card(other));

        Assert.Equal(other, c.Game.TypeCharacter);
        Assert.Equal($"LESSON 1 - {other}", screen.txtPlay1!.Value);
        Assert.Equal(screen.txtPlay1.Value, screen.txtPlay2!.Value);
        Assert.True(c.Card(other).IsSelected);
        // Together with the line above, this shows that the tapped card is the one selected and
        // that no second card stays lit.
        Assert.Single(screen.ListStudents, card => card.IsSelected);
        Assert.True(screen.btnTeacher!.Object.ActiveSelf);
        Assert.True(screen.btnPlay!.Object.ActiveSelf);
        Assert.False(screen.GroupUnlock!.ActiveSelf);
        Assert.Equal(shouts + 1, c.HeyYouShouts);
        Assert.Equal(buttons + 1, c.ButtonSounds);
        // Checked before the camera settles, since the wave is a passing state and could be over
        // once the flight has ended.
        Assert.True(c.Lobby.Classmate(other)!.animator!.GetCurrentStateInfo(0).IsName(ClassmateController.Wave));
        c.SettleCamera();
        Assert.Equal(ClassroomLayout.CameraSpot(CharacterCameraSpot.For(other)!.Value).Position, c.CameraPosition);
    }

    [Fact]
    public void Tapping_a_locked_classmate_offers_the_video_and_leaves_the_lesson_as_it_was()
    {
        using var c = InClassroom(displayLevel: 4);
        var screen = c.Screen;
        var lesson = c.Game.TypeCharacter;
        var locked = c.Classmate(unlocked: false);

        c.Tap(c.Card(locked));

        Assert.Equal(lesson, c.Game.TypeCharacter);
        // Here the two values part: the selection moves to the locked classmate while the lesson
        // stays, so leaving without a video changes nothing about the next race.
        Assert.Equal((int)locked, screen.idCharSelected);
        Assert.True(screen.GroupUnlock!.ActiveSelf);
        Assert.False(screen.btnPlay!.Object.ActiveSelf);
        Assert.Equal($"4 - {locked}", screen.txtPlayUnlock!.Value);
        // The second play button belongs to the locked view and offers the race without a video,
        // so it must go on naming the lesson and not the classmate on show.
        Assert.Equal($"LESSON 4 - {lesson}", screen.txtPlay2!.Value);
        Assert.True(screen.objNameLock!.ActiveSelf);
        Assert.True(c.Card(locked).IsSelected);
        Assert.False(c.IsUnlocked(locked));
    }

    [Fact]
    public void After_switching_to_an_unlocked_classmate_the_play_instead_button_under_a_locked_one_names_the_new_lesson()
    {
        using var c = InClassroom();
        var unlocked = c.Classmate(unlocked: false);
        c.Game.PlayerDataManager.SetUnLockCharacter((int)unlocked);
        c.Tap(c.Card(unlocked));
        // Asked for after the unlock on purpose: the first classmate no longer counts as locked,
        // so this has to be a different one.
        var locked = c.Classmate(unlocked: false);

        c.Tap(c.Card(locked));

        Assert.Equal($"LESSON 1 - {unlocked}", c.Screen.txtPlay2!.Value);
        Assert.Equal(unlocked, c.Game.TypeCharacter);
    }

    [Fact]
    public void The_teacher_button_makes_the_teacher_the_lesson_hides_itself_and_clears_the_selected_card()
    {
        using var c = InClassroom(seed: 6);
        var screen = c.Screen;
        // Guards the setup. If the seed made the teacher the lesson, the button would be hidden
        // and the test would prove nothing.
        Assert.NotEqual(TypeCharacter.Teacher, c.Game.TypeCharacter);
        // Looking at a locked classmate first gives the teacher button something to undo: a
        // selected card, the unlock group showing and Play hidden.
        c.Tap(c.Card(c.Classmate(unlocked: false)));
        // Taken after the card tap, so a shout caused by that tap is not counted towards the
        // teacher's.
        int shouts = c.HeyYouShouts;

        c.Tap(screen.btnTeacher!);

        Assert.Equal(TypeCharacter.Teacher, c.Game.TypeCharacter);
        Assert.Equal((int)TypeCharacter.Teacher, screen.idCharSelected);
        Assert.Equal("LESSON 1 - Teacher", screen.txtPlay1!.Value);
        Assert.False(screen.btnTeacher!.Object.ActiveSelf);
        Assert.True(screen.btnPlay!.Object.ActiveSelf);
        Assert.False(screen.GroupUnlock!.ActiveSelf);
        Assert.All(screen.ListStudents, card => Assert.False(card.IsSelected));
        Assert.Equal(shouts + 1, c.HeyYouShouts);
        Assert.True(c.Lobby.Teacher!.animator!.GetCurrentStateInfo(0).IsName(TeacherController.Wave));
        c.SettleCamera();
        Assert.Equal(ClassroomLayout.TeacherViewPosition, c.CameraPosition);
    }

    [Fact]
    public void Tapping_the_lesson_characters_own_card_keeps_play()
    {
        using var c = InClassroom(seed: 6);
        var lesson = c.Game.TypeCharacter;

        // The lesson character is unlocked when it is featured, so its card follows the unlocked
        // path even though the lesson does not change.
        c.Tap(c.Card(lesson));

        Assert.Equal(lesson, c.Game.TypeCharacter);
        Assert.True(c.Screen.btnPlay!.Object.ActiveSelf);
        Assert.False(c.Screen.GroupUnlock!.ActiveSelf);
        Assert.True(c.Card(lesson).IsSelected);
    }

    [Fact]
    public void Play_loads_the_race_level_of_the_progress_record_once_even_when_pressed_twice()
    {
        using var c = InClassroom();
        var lesson = c.Game.TypeCharacter;
        // Reaching the classroom has loaded scenes already; clearing the list leaves just what
        // Play loads.
        c.ScenesLoaded.Clear();
        int buttons = c.ButtonSounds;
        var screen = c.Screen;

        c.Tap(screen.btnPlay!);
        // The handler is called directly, as a second press arriving while the first load is still
        // under way. It must start no second load and play no second button sound, which the
        // checks on ScenesLoaded and ButtonSounds below confirm.
        screen.OnClickPlay();
        c.Run.RunUntil(() => c.Run.Race() != null);

        // The level comes from the saved progress (3), not from the display level, which is 1 in
        // this run.
        Assert.Equal(BuildList.LevelBuildIndex(3), c.Run.Race()!.BuildIndex());
        Assert.Equal([BuildList.LevelBuildIndex(3)], c.ScenesLoaded);
        Assert.Equal(lesson, c.Game.TypeCharacter);
        Assert.Equal(buttons + 1, c.ButtonSounds);
    }

    [Fact]
    public void Play_instead_under_a_locked_classmate_races_the_lesson_character()
    {
        using var c = InClassroom();
        var lesson = c.Game.TypeCharacter;
        c.Tap(c.Card(c.Classmate(unlocked: false)));

        // Unlike the video button, this one races at once and must ignore the selected locked
        // classmate.
        c.Tap(c.Screen.btnPlayOther!);
        c.Run.RunUntil(() => c.Run.Race() != null);

        Assert.Equal(BuildList.LevelBuildIndex(3), c.Run.Race()!.BuildIndex());
        Assert.Equal(lesson, c.Game.TypeCharacter);
    }

    [Fact]
    public void Back_closes_the_classroom_shows_the_main_lobby_and_flies_to_the_overview()
    {
        using var c = InClassroom();

        c.Tap(c.Screen.btnBack!);
        c.SettleCamera();

        Assert.False(c.Screen.IsShow);
        Assert.False(c.Screen.Object.ActiveSelf);
        Assert.True(c.Game.UiController.UiMainLobby.IsShow);
        Assert.Equal(ClassroomLayout.OverviewPosition, c.CameraPosition);
    }

    [Fact]
    public void Reopening_after_looking_at_a_locked_classmate_shows_play_for_the_lesson_again()
    {
        using var c = InClassroom();
        var screen = c.Screen;
        // Leaves the screen in its locked view before closing, so the checks after reopening would
        // catch a leftover unlock group, name lock or selected id.
        c.Tap(c.Card(c.Classmate(unlocked: false)));
        c.Tap(screen.btnBack!);

        screen.Show(true, true);

        Assert.True(screen.btnPlay!.Object.ActiveSelf);
        Assert.False(screen.GroupUnlock!.ActiveSelf);
        Assert.Equal((int)c.Game.TypeCharacter, screen.idCharSelected);
        Assert.False(screen.objNameLock!.ActiveSelf);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(8)]
    public void A_character_id_outside_the_classroom_is_ignored(int id)
    {
        // The ids -1 and 8 lie on either side of the ids of the eight characters. A rejected id
        // must leave the lesson, the selection and the buttons alone, and mention the id in the
        // log.
        using var c = InClassroom();
        using var log = new LogCapture();
        var lesson = c.Game.TypeCharacter;

        c.Screen.SetupCharacter(id);

        Assert.Equal(lesson, c.Game.TypeCharacter);
        Assert.Equal((int)lesson, c.Screen.idCharSelected);
        Assert.True(c.Screen.btnPlay!.Object.ActiveSelf);
        Assert.Contains(log.Lines, line => line.Contains(id.ToString()));
    }

    [Fact]
    public void The_featured_character_waves_when_the_classroom_opens()
    {
        using var c = new ClassroomRun(seed: 8);
        c.Start();
        // The first entry stays on the main lobby, so a second visit is needed to have the
        // classroom open by itself on the featured character.
        var lobby = c.NextVisit();
        var featured = c.Game.TypeCharacter;

        var animator = featured == TypeCharacter.Teacher ? lobby.Teacher!.animator! : lobby.Classmate(featured)!.animator!;
        string wave = featured == TypeCharacter.Teacher ? TeacherController.Wave : ClassmateController.Wave;
        Assert.True(animator.GetCurrentStateInfo(0).IsName(wave));
        // Excluding the featured type also works when the teacher is featured: no classmate has
        // that type, so all of them are checked.
        foreach (var mate in lobby.Classmates.Where(m => m.type != featured))
            Assert.False(mate.animator!.GetCurrentStateInfo(0).IsName(ClassmateController.Wave));
    }
}
