/*
 * Drives the settings popup from the lobby and checks its two switches, its ways of closing, its
 * rate button and the pause it puts on the game. Tests start from Opened, which builds a lobby
 * run, taps the settings button and lets half a second pass. Preferences are the state that
 * outlives a run: a test can fill them beforehand or hand the same object to a second run. Switch
 * turns the name in a theory's data into that switch's controls and saved value.
 */
using System.Numerics;
using Shiftrun.Engine.Input;
using Shiftrun.Engine.Storage;
using Shiftrun.Engine.UI;
using Shiftrun.Game.Data;
using Shiftrun.Game.UI;

namespace Shiftrun.Game.Tests.UI;

public class LobbyScreensSettingsTests
{
    /// <summary>The button, its text, the saved key and the saved value reader of one switch.</summary>
    static (Button Button, Text Text, string Key, Func<bool> Saved) Switch(LobbyScreensRun s, string which) => which switch
    {
        "music" => (s.Setting.btnMusic!, s.Setting.txtMusic!, Helper.MusicSetting, s.Data.GetMusicSetting),
        "sound" => (s.Setting.btnSound!, s.Setting.txtSound!, Helper.SoundSetting, s.Data.GetSoundSetting),
        _ => throw new ArgumentOutOfRangeException(nameof(which)),
    };

    /// <summary>
    /// Sprites are compared by reference with listBgs, where index 0 goes with ON and index 1 with
    /// OFF.
    /// </summary>
    static Engine.Rendering.Sprite? Background(Button button) => ((Image)button.TargetGraphic!).Sprite;

    /// <summary>
    /// The caller owns the returned run and must dispose it.
    /// </summary>
    static LobbyScreensRun Opened(IPreferences? prefs = null)
    {
        var s = new LobbyScreensRun(prefs);
        s.Tap(s.Lobby.btnSetting!);
        s.Seconds(0.5f);
        return s;
    }

    [Fact]
    public void Opening_pauses_the_game_and_shows_each_switch_as_saved()
    {
        var prefs = LobbyScreensRun.Saved();
        // Music is off while sound keeps its saved ON, so mixing up the two switches would fail.
        prefs.SetInt(Helper.MusicSetting, 0);
        using var s = Opened(prefs);

        Assert.True(s.Setting.IsShow);
        Assert.Equal(0f, s.World.Time.Scale);
        Assert.Equal("OFF", s.Setting.txtMusic!.Value);
        Assert.Same(s.Setting.listBgs[1], Background(s.Setting.btnMusic!));
        Assert.Equal("ON", s.Setting.txtSound!.Value);
        Assert.Same(s.Setting.listBgs[0], Background(s.Setting.btnSound!));
        // With one sprite in both places, the background checks could not tell ON from OFF.
        Assert.NotSame(s.Setting.listBgs[0], s.Setting.listBgs[1]);
    }

    [Theory]
    [InlineData("music")]
    [InlineData("sound")]
    public void A_switch_pressed_twice_returns_text_background_and_saved_setting_to_where_they_were(string which)
    {
        using var s = Opened();
        var (button, text, key, saved) = Switch(s, which);
        // Opening the popup took a tap as well, so the switch's click is measured from here.
        int sounds = s.ButtonSounds;

        s.Tap(button);
        Assert.Equal("OFF", text.Value);
        Assert.Same(s.Setting.listBgs[1], Background(button));
        // The fallback 1 is the opposite of the expected 0, so a key that was never written fails.
        Assert.Equal(0, s.World.Prefs.GetInt(key, 1));
        Assert.False(saved());
        Assert.Equal(1, s.SettingsApplied);
        Assert.Equal(sounds + 1, s.ButtonSounds);

        s.Tap(button);
        Assert.Equal("ON", text.Value);
        Assert.Same(s.Setting.listBgs[0], Background(button));
        Assert.Equal(1, s.World.Prefs.GetInt(key, 0));
        Assert.True(saved());
        Assert.Equal(2, s.SettingsApplied);
    }

    [Fact]
    public void The_switches_are_kept_for_the_next_run_of_the_game()
    {
        var prefs = LobbyScreensRun.Saved();
        using (var first = Opened(prefs))
        {
            first.Tap(first.Setting.btnMusic!);
            first.Tap(first.Setting.btnSound!);
        }

        // The first run is disposed by now, so the shared preferences object is what carries the
        // values over.
        using var next = Opened(prefs);
        Assert.False(next.Data.GetMusicSetting());
        Assert.False(next.Data.GetSoundSetting());
        Assert.Equal("OFF", next.Setting.txtMusic!.Value);
        Assert.Equal("OFF", next.Setting.txtSound!.Value);
    }

    [Theory]
    [InlineData("ok")]
    [InlineData("background")]
    [InlineData("escape")]
    public void Closing_the_popup_any_way_resumes_the_game(string how)
    {
        using var s = Opened();
        switch (how)
        {
            case "ok":
                s.Tap(FindOk(s));
                break;
            case "background":
                s.Tap(new Vector2(20, 20));
                break;
            case "escape":
                // The key is down for one frame and up for the next, so it is not left held.
                s.World.Input.FeedKey(Key.Escape, true);
                s.Frames(1);
                s.World.Input.FeedKey(Key.Escape, false);
                s.Frames(1);
                break;
        }
        s.Seconds(0.5f);

        Assert.False(s.Setting.IsShow);
        Assert.False(s.Setting.Object.ActiveSelf);
        Assert.Equal(1f, s.World.Time.Scale);
        Assert.True(s.Lobby.IsShow);
    }

    /// <summary>The popup's one main button, OK.</summary>
    static Button FindOk(LobbyScreensRun s)
    {
        var buttons = new List<Button>();
        s.Setting.Object.GetComponentsInChildren(false, buttons);
        // Single throws unless exactly one button has the tag.
        return buttons.Single(b => b.Object.Tag == "MainButton");
    }

    [Fact]
    public void A_setting_changed_in_the_pause_popup_shows_the_next_time_the_settings_open()
    {
        using var s = Opened();
        s.Setting.Close();
        s.Seconds(0.5f);

        // Writes past the button, so the text has to come from Open reading the setting again; no
        // frame runs before the checks.
        s.Data.SetSoundSetting(0);
        s.Setting.Open();

        Assert.Equal("OFF", s.Setting.txtSound!.Value);
        Assert.Same(s.Setting.listBgs[1], Background(s.Setting.btnSound!));
    }

    [Fact]
    public void Rate_opens_the_store_page_of_the_game()
    {
        using var s = Opened();
        string? opened = null;
        // OpenUrl is static; the fake records the address instead of opening it.
        UISetting.OpenUrl = url => opened = url;

        s.Setting.btnRateUs!.OnClick.Invoke();

        Assert.Equal("market://details?id=" + UISetting.StorePackageId, opened);
        Assert.False(s.Setting.btnRateUs.Object.ActiveSelf);
    }
}
