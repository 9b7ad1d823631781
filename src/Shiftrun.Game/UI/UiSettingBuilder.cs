using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;
using Shiftrun.Engine.UI;
using Shiftrun.Game.UI.Kit;

namespace Shiftrun.Game.UI;

/// <summary>
/// The settings popup: a white card with the title ribbon, a row each for music and sound with a chunky switch
/// (green when on, grey when off), the rate button (hidden: the desktop has no store page) and the green OK.
/// </summary>
public static class UiSettingBuilder
{
    public const string Title = "Settings";
    public const string MusicLabel = "Music", SoundLabel = "Sound", RateLabel = "RATE US", CloseLabel = "OK";
    public const string AnalyticsLabel = "Analytics", NotificationsLabel = "Notifications";
    public const string ResetIdsLabel = "Reset ids", MoreGamesLabel = "More games", ResetProgressLabel = "Reset progress";
    public const string ConfirmResetText = "Reset all progress? Your coins, levels and heroes start over.";
    public const string ConfirmResetLabel = "Reset", CancelResetLabel = "Cancel";
    public static readonly Vector2 SwitchSize = new(260f, 130f);

    static Sprite? switchOn, switchOff;
    public static Sprite SwitchOn => switchOn ??= PaintSwitch("SwitchOn", UiTheme.Green, UiTheme.GreenEdge);
    public static Sprite SwitchOff => switchOff ??= PaintSwitch("SwitchOff", Color.FromHex("#B4BDCF"), Color.FromHex("#7D879C"));

    public static UISetting Build(Transform parent)
    {
        var setting = PopupBuilder.Build<UISetting>(parent, "UISetting", new Vector2(820f, 1560f), out var panel);
        UiKit.Header(panel, Title);
        var content = panel.Content.Transform;
        setting.listBgs.Add(SwitchOn);
        setting.listBgs.Add(SwitchOff);

        (setting.btnMusic, setting.txtMusic) = SwitchRow(content, "Music", MusicLabel, -160f);
        (setting.btnSound, setting.txtSound) = SwitchRow(content, "Sound", SoundLabel, -310f);
        (setting.btnAnalytics, setting.txtAnalytics) = SwitchRow(content, "Analytics", AnalyticsLabel, -460f);
        (setting.btnNotifications, setting.txtNotifications) = SwitchRow(content, "Notifications", NotificationsLabel, -610f);
        setting.btnMoreGames = WideButton(content, "BtnMoreGames", MoreGamesLabel, ButtonStyle.Secondary, 640f);
        setting.btnResetIds = WideButton(content, "BtnResetIds", ResetIdsLabel, ButtonStyle.Secondary, 500f);
        setting.btnResetProgress = WideButton(content, "BtnResetProgress", ResetProgressLabel, ButtonStyle.Gold, 360f);
        var notice = UiKit.Label(content, "TxtNotice", "", 40f, UiTheme.Ink);
        notice.Rect.Place(new Vector2(0.5f, 0), new Vector2(700f, 110f), new Vector2(0, 230f));
        notice.BestFit = true;
        notice.BestFitMin = 22f;
        notice.BestFitMax = 40f;
        notice.Object.SetActive(false);
        setting.txtNotice = notice;
        BuildConfirmReset(content, setting);

        var rate = UiKit.Button(content, "BtnRateUs", RateLabel, ButtonStyle.Gold, size: new Vector2(560f, UiKit.SmallButtonHeight));
        rate.Root.Place(new Vector2(0.5f, 0), new Vector2(560f, UiKit.SmallButtonHeight), new Vector2(0, 236f));
        rate.Root.Object.SetActive(false);
        setting.btnRateUs = rate.Button;

        var close = UiKit.Button(content, "BtnClose", CloseLabel, ButtonStyle.Primary, size: new Vector2(400f, 160f));
        close.Root.Place(new Vector2(0.5f, 0), new Vector2(400f, 160f), new Vector2(0, 50f));
        close.Button.Object.Tag = "MainButton";
        close.Button.OnClick.AddListener(setting.Close);
        return setting;
    }

    static Button WideButton(Transform content, string name, string label, ButtonStyle style, float y)
    {
        var b = UiKit.Button(content, name, label, style, size: new Vector2(560f, UiKit.SmallButtonHeight));
        b.Root.Place(new Vector2(0.5f, 0), new Vector2(560f, UiKit.SmallButtonHeight), new Vector2(0, y));
        return b.Button;
    }

    /// <summary>The confirmation over the card's content: the question, "Reset" and "Cancel".</summary>
    static void BuildConfirmReset(Transform content, UISetting setting)
    {
        var cover = UiKit.Rounded(content, "ConfirmReset", Color.White, 40f);
        cover.Rect.Fill(10f);
        var question = UiKit.Label(cover.Transform, "TxtQuestion", ConfirmResetText, 62f, UiTheme.Ink);
        question.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(700f, 400f), new Vector2(0, 220f));
        question.BestFit = true;
        question.BestFitMin = 30f;
        question.BestFitMax = 62f;
        setting.btnConfirmReset = WideButton(cover.Transform, "BtnConfirmReset", ConfirmResetLabel, ButtonStyle.Gold, 420f);
        setting.btnCancelReset = WideButton(cover.Transform, "BtnCancelReset", CancelResetLabel, ButtonStyle.Secondary, 260f);
        setting.confirmReset = cover.Object;
    }

    static (Button, Text) SwitchRow(Transform content, string name, string label, float y)
    {
        var row = UiKit.Rect(content, name + "Row").TopBand(SwitchSize.Y, -y, 70f);
        var caption = UiKit.Label(row.Transform, "Txt" + name + "Label", label, 72f, UiTheme.Ink, TextAnchor.MiddleLeft);
        caption.Rect.Fill(0f, 0f, SwitchSize.X + 30f, 0f);
        caption.Wrap = false;
        caption.BestFit = true;
        caption.BestFitMin = 30f;
        caption.BestFitMax = 72f;

        var holder = UiKit.Rect(row.Transform, "Btn" + name).Place(new Vector2(1, 0.5f), SwitchSize);
        var image = holder.Object.AddComponent<Image>();
        image.Sprite = SwitchOn;
        var button = holder.Object.AddComponent<Button>();
        button.TargetGraphic = image;
        button.PressedScale = 0.95f;

        var state = UiKit.Label(holder.Transform, "Txt" + name, UISetting.On, 60f, UiTheme.TextLight, outline: true);
        state.Rect.Fill(20f, 22f, 20f, 8f);
        state.Wrap = false;
        state.BestFit = true;
        state.BestFitMin = 24f;
        state.BestFitMax = 60f;
        return (button, state);
    }

    /// <summary>A 2:1 chunky pill: the face over a darker bottom edge, with a soft shine.</summary>
    static Sprite PaintSwitch(string name, Color face, Color edge)
    {
        const int w = 256, h = 128;
        var painter = new ShapePainter(w, h);
        painter.Fill(q => Sdf.RoundBox(q, new Vector2(w / 2f, 56f), new Vector2(124f, 52f), 52f), edge);
        painter.Fill(q => Sdf.RoundBox(q, new Vector2(w / 2f, 70f), new Vector2(124f, 54f), 54f), face);
        painter.Fill(q => Sdf.RoundBox(q, new Vector2(w / 2f, 100f), new Vector2(96f, 14f), 14f), Color.White.WithAlpha(0.25f));
        return Sprite.Create(painter.ToTexture(name, edge), 100f);
    }
}
