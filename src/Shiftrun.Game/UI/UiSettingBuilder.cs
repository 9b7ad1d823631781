using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.UI;
using Shiftrun.Game.UI.Kit;

namespace Shiftrun.Game.UI;

/// <summary>
/// The settings popup: a white card with the title ribbon, a row each for music and sound with the kit's switch,
/// the rate button (hidden: the desktop has no store page) and the green OK; the card closes up around what shows.
/// </summary>
public static class UiSettingBuilder
{
    public const string Title = "Settings";
    public const string MusicLabel = "Music", SoundLabel = "Sound", RateLabel = "RATE US", CloseLabel = "OK";
    public const float Width = 820f;
    static readonly Vector2 RateSize = new(560f, UiKit.SmallButtonHeight), CloseSize = new(400f, 160f);

    public static UISetting Build(Transform parent)
    {
        var setting = PopupBuilder.Build<UISetting>(parent, "UISetting", new Vector2(Width, 700f), out var panel);
        UiKit.Header(panel, Title);
        var stack = UiKit.Stack(panel);
        var content = panel.Content.Transform;
        setting.listBgs.Add(UiSwitch.SpriteOn);
        setting.listBgs.Add(UiSwitch.SpriteOff);

        (setting.btnMusic, setting.txtMusic) = SwitchRow(stack, content, "Music", MusicLabel);
        (setting.btnSound, setting.txtSound) = SwitchRow(stack, content, "Sound", SoundLabel);

        var rate = UiKit.Button(content, "BtnRateUs", RateLabel, ButtonStyle.Gold, size: RateSize);
        stack.Add(rate.Root);
        rate.Root.Object.SetActive(false);
        setting.btnRateUs = rate.Button;

        var close = UiKit.Button(content, "BtnClose", CloseLabel, ButtonStyle.Primary, size: CloseSize);
        stack.Add(close.Root);
        close.Button.Object.Tag = "MainButton";
        close.Button.OnClick.AddListener(setting.Close);
        stack.Relayout();
        return setting;
    }

    static (Button, Text) SwitchRow(CardStack stack, Transform content, string name, string label)
    {
        var (row, button, _, state) = UiSwitch.Row(content, name, label, Width - 140f);
        stack.Add(row);
        return (button, state);
    }
}
