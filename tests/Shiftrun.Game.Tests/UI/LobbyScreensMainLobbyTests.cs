/*
 * Checks what the main lobby shows from saved data and what each of its buttons sets off. Each
 * test starts its own LobbyScreensRun, optionally with a prepared store, and then acts either by a
 * pointer tap or by calling the handler directly. Results are read from the screens, the game
 * state and the run's sound counters. The runs are held in using declarations because the sound
 * hooks are static and would otherwise stay set for the next test.
 */
using Shiftrun.Game.Data;
using Shiftrun.Game.Flow;
using Shiftrun.Game.UI;

namespace Shiftrun.Game.Tests.UI;

public class LobbyScreensMainLobbyTests
{
    [Fact]
    public void The_first_lobby_visit_shows_lesson_one_without_keys_and_only_play_and_settings_to_press()
    {
        using var s = new LobbyScreensRun();
        var lobby = s.Lobby;

        Assert.True(lobby.IsShow);
        Assert.Equal("LESSON 1", lobby.txtCurrentLevel!.Value);
        Assert.Equal(3, lobby.listImgKeys.Count);
        // Three icons exist even with no keys held; the filled ones are counted apart from the
        // length of the list.
        Assert.Equal(0, LobbyScreensRun.Filled(lobby.listImgKeys));
        Assert.Same(lobby.btnHide, lobby.BtnPlay);
        Assert.True(lobby.btnHide!.Object.ActiveInHierarchy);
        Assert.Equal("MainButton", lobby.btnHide.Object.Tag);
        Assert.True(lobby.btnSetting!.Object.ActiveInHierarchy);
        // The shop, the wheel and the gift box are up; the zoo is not in the game yet.
        foreach (var shown in new[] { lobby.btnSkin, lobby.btnLuckySpin, lobby.btnGift })
            Assert.True(shown!.Object.ActiveInHierarchy, shown.Name);
        foreach (var hidden in new[] { lobby.btnGoZoo })
            Assert.False(hidden!.Object.ActiveInHierarchy, hidden.Name);
        Assert.True(s.Top.Object.ActiveSelf);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(-2, 0)]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(5, 3)]
    public void The_lobby_and_the_top_bar_fill_one_key_icon_per_saved_key_up_to_three(int saved, int filled)
    {
        // The icon count stays within 0 to 3 whatever is saved: -2 fills none and 5 fills three.
        // Lobby and top bar keep separate icon lists, so both are checked.
        using var s = new LobbyScreensRun(LobbyScreensRun.Saved(keys: saved));

        Assert.Equal(filled, LobbyScreensRun.Filled(s.Lobby.listImgKeys));
        Assert.Equal(filled, LobbyScreensRun.Filled(s.Top.listImgKeys));
        // Filled icons come first.
        for (int i = 0; i < filled; i++) Assert.True(KeyIcons.IsHeld(s.Lobby.listImgKeys[i]));
    }

    [Theory]
    [InlineData(1, "LESSON 1")]
    [InlineData(7, "LESSON 7")]
    [InlineData(120, "LESSON 120")]
    public void The_lesson_label_shows_the_saved_display_level(int displayLevel, string label)
    {
        using var s = new LobbyScreensRun(LobbyScreensRun.Saved(displayLevel: displayLevel));
        Assert.Equal(label, s.Lobby.txtCurrentLevel!.Value);
    }

    [Fact]
    public void Showing_the_lobby_again_lays_it_out_afresh_from_the_saved_data()
    {
        using var s = new LobbyScreensRun();
        s.Lobby.ShowAniHide();
        Assert.False(s.Lobby.IsShow);

        s.Game.Profile.AddKey(2);
        // The two numbers differ on purpose: the label must read LESSON 4 from displayLevel, not
        // LESSON 3 from level.
        s.Data.SetDataLevel(new DataLevel { level = 3, displayLevel = 4 });
        // The data changed while the lobby was hidden, so the new label and keys can only appear
        // if this call reads them again.
        s.Lobby.ActiveMainLobby();

        Assert.True(s.Lobby.Object.ActiveSelf);
        Assert.Equal("LESSON 4", s.Lobby.txtCurrentLevel!.Value);
        Assert.Equal(2, LobbyScreensRun.Filled(s.Lobby.listImgKeys));
    }

    [Fact]
    public void Play_through_the_pointer_opens_the_classroom_and_flies_to_the_lesson_characters_spot()
    {
        using var s = new LobbyScreensRun();
        // The classroom is fetched and seen hidden before the tap, so its being shown afterwards
        // is the tap's doing.
        var classroom = s.Run.Lobby!.UiClass;
        Assert.False(classroom.IsShow);

        s.Tap(s.Lobby.btnHide!);

        Assert.False(s.Lobby.IsShow);
        Assert.False(s.Lobby.Object.ActiveSelf);
        Assert.True(classroom.IsShow);
        Assert.Equal(1, s.ButtonSounds);
        Assert.Contains("UiClassmate", s.Run.ScreensShown);

        // The first lobby entry features the teacher.
        s.Seconds(0.6f);
        var camera = s.Game.MainCamera;
        Assert.True((camera.Transform.Position - camera.transCamTeacher!.Position).Length() < 0.01f);
    }

    [Fact]
    public void Play_does_nothing_while_no_level_controller_is_current()
    {
        using var s = new LobbyScreensRun();
        // Starting the load leaves no current level manager until it completes. No frame runs
        // between here and the click, so the handler meets exactly that gap.
        s.Game.LoadLobby();
        Assert.Null(s.Game.CurrentLevelManager);

        s.Lobby.OnClickBtnPlay();

        Assert.True(s.Lobby.IsShow);
        // The press is dropped before the click sound, so the player hears nothing for a button
        // that did nothing.
        Assert.Equal(0, s.ButtonSounds);
    }

    [Fact]
    public void The_settings_button_opens_the_settings_popup_and_pauses_the_game_with_one_click_sound()
    {
        using var s = new LobbyScreensRun();

        s.Tap(s.Lobby.btnSetting!);

        Assert.True(s.Setting.IsShow);
        // A time scale of 0 is what pauses the game while the popup is up.
        Assert.Equal(0f, s.World.Time.Scale);
        Assert.Equal(1, s.ButtonSounds);
    }

    [Fact]
    public void Loading_a_race_level_brings_back_a_hidden_play_button()
    {
        using var s = new LobbyScreensRun();
        // The button is hidden by hand so that its return can only come from loading the level.
        s.Lobby.btnHide!.Object.SetActive(false);

        s.Game.LoadLevel();

        Assert.True(s.Lobby.btnHide.Object.ActiveSelf);
    }

    [Fact]
    public void The_hidden_buttons_keep_their_handlers_for_when_their_screens_arrive()
    {
        using var s = new LobbyScreensRun();
        var lobby = s.Lobby;

        // OnClick is invoked directly, so a screen opened by one press cannot cover the next
        // button. The sound count runs on through the test: two after these presses, three after
        // the zoo.
        lobby.btnLuckySpin!.OnClick.Invoke();
        Assert.True(s.Ui.LuckyWheelScreen.IsShow);
        lobby.btnSkin!.OnClick.Invoke();
        Assert.True(s.Ui.ShopScreen.IsShow);
        Assert.Equal(2, s.ButtonSounds);

        lobby.btnGoZoo!.OnClick.Invoke();
        Assert.False(lobby.IsShow);
        Assert.True(s.Game.IsLevelLoading);
        // The zoo scene loads over several frames, so the run goes on until the scene with the
        // bonus build index is among the loaded ones.
        s.Run.RunUntil(() => s.World.Scenes.Loaded.Any(scene => scene.BuildIndex == s.Game.bonusLevelIndex));
        Assert.Equal(3, s.ButtonSounds);
    }

    [Fact]
    public void The_imposter_button_starts_the_loaded_level_and_hides_the_lobby()
    {
        using var s = new LobbyScreensRun();
        s.Lobby.OnClickBtnImposter();

        Assert.Equal(GameState.IN_GAME, s.Run.State);
        Assert.False(s.Lobby.IsShow);
        Assert.Equal(1, s.ButtonSounds);
    }

    [Fact]
    public void Hack_adds_a_hundred_thousand_coins()
    {
        using var s = new LobbyScreensRun(LobbyScreensRun.Saved(gold: 50));
        s.Lobby.Hack();
        // The amount is added to the wallet and does not replace it: 50 + 100000 = 100050.
        Assert.Equal(100050, s.Data.GetGold());
    }
}
