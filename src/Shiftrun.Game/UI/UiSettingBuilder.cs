using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.UI;
using Shiftrun.Game.UI.Kit;

namespace Shiftrun.Game.UI;

/// <summary>
/// The settings popup: a white card with the title ribbon, a row each for music, sound, analytics and desktop
/// notifications with the kit's switch, "More games", "Reset ids" and "Reset progress" (behind a confirmation), the
/// rate button (hidden: the desktop has no store page) and the green OK; the card closes up around what shows.
/// </summary>
public static class UiSettingBuilder
{
    public const string Title = "Settings";
    public const string MusicLabel = "Music", SoundLabel = "Sound", RateLabel = "RATE US", CloseLabel = "OK";
    public const string AnalyticsLabel = "Analytics", NotificationsLabel = "Notifications";
    public const string ResetIdsLabel = "Reset ids", MoreGamesLabel = "More games", ResetProgressLabel = "Reset progress";
    public const string ConfirmResetText = "Reset all progress? Your coins, levels and heroes start over.";
    public const string ConfirmResetLabel = "Reset", CancelResetLabel = "Cancel";
    public const float Width = 820f;
    /// <summary>The card sits this far below the middle, so its title ribbon stays under the coin counter.</summary>
    public const float DropBelowTopBar = 95f;
    /// <summary>The lower half of the title ribbon and its edge, from the card's top.</summary>
    const float RibbonClearance = 90f;
    static readonly Vector2 WideSize = new(560f, UiKit.SmallButtonHeight), CloseSize = new(400f, 160f);

    public static UISetting Build(Transform parent)
    {
        var setting = PopupBuilder.Build<UISetting>(parent, "UISetting", new Vector2(Width, 700f), out var panel);
        panel.Root.AnchoredPosition = new Vector2(0, -DropBelowTopBar);
        UiKit.Header(panel, Title);
        var stack = UiKit.Stack(panel);
        var content = panel.Content.Transform;
        setting.listBgs.Add(UiSwitch.SpriteOn);
        setting.listBgs.Add(UiSwitch.SpriteOff);

        (setting.btnMusic, setting.txtMusic) = SwitchRow(stack, content, "Music", MusicLabel);
        (setting.btnSound, setting.txtSound) = SwitchRow(stack, content, "Sound", SoundLabel);
        (setting.btnAnalytics, setting.txtAnalytics) = SwitchRow(stack, content, "Analytics", AnalyticsLabel);
        (setting.btnNotifications, setting.txtNotifications) = SwitchRow(stack, content, "Notifications", NotificationsLabel);
        setting.btnMoreGames = WideButton(stack, content, "BtnMoreGames", MoreGamesLabel, ButtonStyle.Secondary);
        setting.btnResetIds = WideButton(stack, content, "BtnResetIds", ResetIdsLabel, ButtonStyle.Secondary);
        setting.btnResetProgress = WideButton(stack, content, "BtnResetProgress", ResetProgressLabel, ButtonStyle.Gold);

        var notice = UiKit.Label(content, "TxtNotice", "", 40f, UiTheme.Ink);
        notice.Rect.Place(new Vector2(0.5f, 1f), new Vector2(700f, 70f), Vector2.Zero);
        notice.BestFit = true;
        notice.BestFitMin = 22f;
        notice.BestFitMax = 40f;
        stack.Add(notice.Rect);
        notice.Object.SetActive(false);
        setting.txtNotice = notice;

        var rate = UiKit.Button(content, "BtnRateUs", RateLabel, ButtonStyle.Gold, size: WideSize);
        stack.Add(rate.Root);
        rate.Root.Object.SetActive(false);
        setting.btnRateUs = rate.Button;

        var close = UiKit.Button(content, "BtnClose", CloseLabel, ButtonStyle.Primary, size: CloseSize);
        stack.Add(close.Root);
        close.Button.Object.Tag = "MainButton";
        close.Button.OnClick.AddListener(setting.Close);
        BuildConfirmReset(content, setting);
        stack.Relayout();
        return setting;
    }

    static (Button, Text) SwitchRow(CardStack stack, Transform content, string name, string label)
    {
        var (row, button, _, state) = UiSwitch.Row(content, name, label, Width - 140f);
        stack.Add(row);
        return (button, state);
    }

    static Button WideButton(CardStack stack, Transform content, string name, string label, ButtonStyle style)
    {
        var b = UiKit.Button(content, name, label, style, size: WideSize);
        stack.Add(b.Root);
        return b.Button;
    }

    /// <summary>The confirmation over the card's content: the question, "Reset" and "Cancel".</summary>
    static void BuildConfirmReset(Transform content, UISetting setting)
    {
        var cover = UiKit.Rounded(content, "ConfirmReset", Color.White, 40f);
        // Under the title ribbon, which stays whole above the question.
        cover.Rect.Fill(10f, 10f, 10f, RibbonClearance);
        var question = UiKit.Label(cover.Transform, "TxtQuestion", ConfirmResetText, 62f, UiTheme.Ink);
        question.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(700f, 400f), new Vector2(0, 220f));
        question.BestFit = true;
        question.BestFitMin = 30f;
        question.BestFitMax = 62f;
        setting.btnConfirmReset = CoverButton(cover.Transform, "BtnConfirmReset", ConfirmResetLabel, ButtonStyle.Gold, 420f);
        setting.btnCancelReset = CoverButton(cover.Transform, "BtnCancelReset", CancelResetLabel, ButtonStyle.Secondary, 260f);
        setting.confirmReset = cover.Object;
    }

    static Button CoverButton(Transform cover, string name, string label, ButtonStyle style, float y)
    {
        var b = UiKit.Button(cover, name, label, style, size: WideSize);
        b.Root.Place(new Vector2(0.5f, 0), WideSize, new Vector2(0, y));
        return b.Button;
    }
}
