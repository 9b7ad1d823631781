using Shiftrun.Engine.UI;
using Shiftrun.Game.Flow;
using Shiftrun.Game.UI.Kit;

namespace Shiftrun.Game.UI;

/// <summary>The race's pause popup: resume, and the sound and music switches. Opening it pauses the game.</summary>
public sealed class UiPause : UICanvasPopup
{
    public const string Title = "Paused";
    public const string ResumeLabel = "Resume";

    public Button? btnResume, btnSound, btnMusic;
    /// <summary>The switch rows' captions ("Sound: On") and the switches' own ON/OFF labels.</summary>
    public Text? txtSound, txtMusic, txtSoundState, txtMusicState;

    /// <summary>Called after a switch changes, so the sound manager can apply the settings.</summary>
    public static Action? SettingsChanged;

    protected override void OnCreate()
    {
        base.OnCreate();
        btnResume?.OnClick.AddListener(() => Show(false, true));
        btnSound?.OnClick.AddListener(ToggleSound);
        btnMusic?.OnClick.AddListener(ToggleMusic);
    }

    /// <summary>Pauses the race and shows the popup.</summary>
    public void Open()
    {
        GameManager.Instance?.Pause();
        Refresh();
        Show(true, false);
    }

    protected override void PutAway()
    {
        GameManager.Instance?.Resume();
        base.PutAway();
    }

    void ToggleSound()
    {
        var data = GameManager.Instance?.playerDataManager;
        if (data == null) return;
        data.SetSoundSetting(data.GetSoundSetting() ? 0 : 1);
        SettingsChanged?.Invoke();
        Refresh();
    }

    void ToggleMusic()
    {
        var data = GameManager.Instance?.playerDataManager;
        if (data == null) return;
        data.SetMusicSetting(data.GetMusicSetting() ? 0 : 1);
        SettingsChanged?.Invoke();
        Refresh();
    }

    void Refresh()
    {
        var data = GameManager.Instance?.playerDataManager;
        if (data == null) return;
        bool sound = data.GetSoundSetting(), music = data.GetMusicSetting();
        if (txtSound != null) txtSound.Value = sound ? "Sound: On" : "Sound: Off";
        if (txtMusic != null) txtMusic.Value = music ? "Music: On" : "Music: Off";
        UiSwitch.Show(btnSound, txtSoundState, sound);
        UiSwitch.Show(btnMusic, txtMusicState, music);
    }
}
