using Shiftrun.Engine.Rendering;
using Shiftrun.Engine.UI;
using Shiftrun.Game.Data;

using Shiftrun.Game.UI.Kit;

namespace Shiftrun.Game.UI;

/// <summary>
/// The settings popup: music and sound switches saved as "MusicSetting" and "SoundSetting", and the store page
/// for a rating. The game is paused while it is open.
/// </summary>
public sealed partial class UISetting : UICanvasPopup
{
    public const string On = UiSwitch.On, Off = UiSwitch.Off;
    public const string StorePageFormat = "market://details?id={0}";
    /// <summary>The game's store package, set at build.</summary>
    public const string StorePackageId = "com.shiftrun.game";

    public Button? btnMusic, btnSound, btnRateUs;
    public Text? txtMusic, txtSound;
    /// <summary>Entry 0 the background of a switch that is on, entry 1 of one that is off.</summary>
    public List<Sprite> listBgs = new();

    /// <summary>Opens a store address; the desktop has no store, so nothing does until a host sets it.</summary>
    public static Action<string>? OpenUrl;

    protected override void OnCreate()
    {
        base.OnCreate();
        btnMusic?.OnClick.AddListener(ToggleMusic);
        btnSound?.OnClick.AddListener(ToggleSound);
        btnRateUs?.OnClick.AddListener(Rate);
        WireServices();
        RestoreSettings();
    }

    /// <summary>Shows the popup and pauses the game.</summary>
    public void Open()
    {
        Show(true, true);
        LiveGame.Of(World)?.Pause();
        UiSound.Button();
    }

    /// <summary>Hides the popup; hiding it any way resumes the game.</summary>
    public void Close()
    {
        Show(false, true);
        UiSound.Button();
    }

    /// <summary>Every switch as saved.</summary>
    public void RestoreSettings()
    {
        var data = Data;
        if (data == null) return;
        ShowSwitch(btnMusic, txtMusic, data.GetMusicSetting());
        ShowSwitch(btnSound, txtSound, data.GetSoundSetting());
        ShowServiceSwitches();
    }

    public void ToggleMusic()
    {
        var data = Data;
        if (data == null) return;
        bool wasOn = data.GetMusicSetting();
        ShowSwitch(btnMusic, txtMusic, !wasOn);
        data.SetMusicSetting(wasOn ? 0 : 1);
        UiSound.Button();
        UiPause.SettingsChanged?.Invoke();
    }

    public void ToggleSound()
    {
        var data = Data;
        if (data == null) return;
        bool wasOn = data.GetSoundSetting();
        ShowSwitch(btnSound, txtSound, !wasOn);
        data.SetSoundSetting(wasOn ? 0 : 1);
        UiSound.Button();
        UiPause.SettingsChanged?.Invoke();
    }

    /// <summary>The game's store page.</summary>
    public void Rate() => OpenUrl?.Invoke(string.Format(StorePageFormat, StorePackageId));

    // The pause popup switches the same settings, so each opening shows them afresh.
    protected override void OnOpened()
    {
        RestoreSettings();
        base.OnOpened();
    }

    protected override void PutAway()
    {
        LiveGame.Of(World)?.Resume();
        base.PutAway();
    }

    void ShowSwitch(Button? button, Text? text, bool on)
    {
        if (text != null) text.Value = on ? On : Off;
        if (button?.TargetGraphic is Image image && listBgs.Count > 1) image.Sprite = listBgs[on ? 0 : 1];
    }

    PlayerDataManager? Data => LiveGame.Of(World)?.playerDataManager;
}
