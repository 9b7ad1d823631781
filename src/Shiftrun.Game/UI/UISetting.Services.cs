/*
 * Connects the settings popup to the outside services through a bundle of delegates and the rows
 * that call them. OnCreate runs WireServices once to hook the buttons and hide the confirmation;
 * RestoreSettings, once there is player data, brings the switches up to date through
 * ShowServiceSwitches. A click then goes through the static Services bundle, and its outcome shows
 * on a switch or in the notice line. Resetting progress takes two steps: AskResetProgress opens
 * the confirmation, then ConfirmResetProgress or CancelResetProgress closes it.
 */
using Shiftrun.Engine;
using Shiftrun.Engine.UI;

namespace Shiftrun.Game.UI;

/// <summary>What the settings popup may do to the outside services; set when the services start.</summary>
public sealed class SettingServices
{
    /// <summary>
    /// A delegate left unset answers false or does nothing, so the rows can call each one without a
    /// null check.
    /// </summary>
    public Func<bool> AnalyticsOn { get; init; } = () => false;
    /// <summary>Switches analytics and writes settings.json at once.</summary>
    public Action<bool> SetAnalytics { get; init; } = _ => { };
    public Func<bool> DesktopNotificationsOn { get; init; } = () => false;
    public Action<bool> SetDesktopNotifications { get; init; } = _ => { };
    public Action ResetIds { get; init; } = () => { };
    public Action ShowMoreGames { get; init; } = () => { };
    /// <summary>Asks for a reset of progress at the next start; false when it could not be asked.</summary>
    public Func<bool> ResetProgress { get; init; } = () => false;
}

// The services' rows: the analytics (consent) and desktop-notification switches, "Reset ids", "More games" and
// "Reset progress" behind a confirmation.
public sealed partial class UISetting
{
    public const string IdsResetText = "New ids made.";
    public const string ResetAskedText = "Your progress will be reset the next time the game starts.";
    public const string ResetFailedText = "Progress could not be reset.";

    /// <summary>
    /// Static, so every popup shares it; while it is null the two toggles return early, with no
    /// change and no sound.
    /// </summary>
    public static SettingServices? Services { get; set; }

    public Button? btnAnalytics, btnNotifications, btnResetIds, btnMoreGames, btnResetProgress, btnConfirmReset, btnCancelReset;
    public Text? txtAnalytics, txtNotifications, txtNotice;
    public SceneObject? confirmReset;

    void WireServices()
    {
        btnAnalytics?.OnClick.AddListener(ToggleAnalytics);
        btnNotifications?.OnClick.AddListener(ToggleNotifications);
        btnResetIds?.OnClick.AddListener(ResetIds);
        btnMoreGames?.OnClick.AddListener(MoreGames);
        btnResetProgress?.OnClick.AddListener(AskResetProgress);
        btnConfirmReset?.OnClick.AddListener(ConfirmResetProgress);
        btnCancelReset?.OnClick.AddListener(CancelResetProgress);
        confirmReset?.SetActive(false);
    }

    void ShowServiceSwitches()
    {
        var s = Services;
        if (s == null) return;
        ShowSwitch(btnAnalytics, txtAnalytics, s.AnalyticsOn());
        ShowSwitch(btnNotifications, txtNotifications, s.DesktopNotificationsOn());
        Notice("");
    }

    public void ToggleAnalytics()
    {
        if (Services is not { } s) return;
        bool on = !s.AnalyticsOn();
        s.SetAnalytics(on);
        // The state is read back instead of reusing the asked value, so a switch whose setter
        // changed nothing keeps its old look.
        ShowSwitch(btnAnalytics, txtAnalytics, s.AnalyticsOn());
        UiSound.Button();
    }

    public void ToggleNotifications()
    {
        if (Services is not { } s) return;
        s.SetDesktopNotifications(!s.DesktopNotificationsOn());
        ShowSwitch(btnNotifications, txtNotifications, s.DesktopNotificationsOn());
        UiSound.Button();
    }

    public void ResetIds()
    {
        Services?.ResetIds();
        Notice(IdsResetText);
        UiSound.Button();
    }

    public void MoreGames()
    {
        UiSound.Button();
        Services?.ShowMoreGames();
    }

    public void AskResetProgress()
    {
        confirmReset?.SetActive(true);
        UiSound.Button();
    }

    public void ConfirmResetProgress()
    {
        confirmReset?.SetActive(false);
        // Without services the call yields null, and null == true is false, so the failure text
        // shows.
        Notice(Services?.ResetProgress() == true ? ResetAskedText : ResetFailedText);
        UiSound.Button();
    }

    public void CancelResetProgress()
    {
        confirmReset?.SetActive(false);
        UiSound.Button();
    }

    /// <summary>
    /// An empty text hides the line, which is how ShowServiceSwitches clears an earlier message
    /// when the popup opens again.
    /// </summary>
    void Notice(string text)
    {
        if (txtNotice == null) return;
        txtNotice.Value = text;
        txtNotice.Object.SetActive(text.Length > 0);
    }
}
