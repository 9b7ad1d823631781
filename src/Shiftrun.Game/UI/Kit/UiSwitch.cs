using System.Numerics;
using Shiftrun.Engine;
using Shiftrun.Engine.Rendering;
using Shiftrun.Engine.UI;

namespace Shiftrun.Game.UI.Kit;

/// <summary>
/// The one switch style: a row with a caption on the left and a chunky pill on the right, green with "ON" when
/// on, grey with "OFF" when off. The settings and the pause card both use it.
/// </summary>
public static class UiSwitch
{
    public const string On = "ON", Off = "OFF";
    public static readonly Vector2 Size = new(260f, 130f);

    static Sprite? switchOn, switchOff;
    public static Sprite SpriteOn => switchOn ??= Paint("SwitchOn", UiTheme.Green, UiTheme.GreenEdge);
    public static Sprite SpriteOff => switchOff ??= Paint("SwitchOff", Color.FromHex("#B4BDCF"), Color.FromHex("#7D879C"));

    /// <summary>A switch row <paramref name="width"/> wide: the caption, then the switch button with its state label.</summary>
    public static (RectTransform Row, Button Button, Text Caption, Text State) Row(Transform parent, string name, string caption, float width)
    {
        var row = UiKit.Rect(parent, name + "Row").Center(new Vector2(width, Size.Y));
        var label = UiKit.Label(row.Transform, "Txt" + name + "Label", caption, 72f, UiTheme.Ink, TextAnchor.MiddleLeft);
        label.Rect.Fill(0f, 0f, Size.X + 30f, 0f);
        label.Wrap = false;
        label.BestFit = true;
        label.BestFitMin = 30f;
        label.BestFitMax = 72f;

        var holder = UiKit.Rect(row.Transform, "Btn" + name).Place(new Vector2(1, 0.5f), Size);
        var image = holder.Object.AddComponent<Image>();
        image.Sprite = SpriteOn;
        var button = holder.Object.AddComponent<Button>();
        button.TargetGraphic = image;
        button.PressedScale = 0.95f;

        var state = UiKit.Label(holder.Transform, "Txt" + name, On, 60f, UiTheme.TextLight, outline: true);
        state.Rect.Fill(20f, 22f, 20f, 8f);
        state.Wrap = false;
        state.BestFit = true;
        state.BestFitMin = 24f;
        state.BestFitMax = 60f;
        return (row, button, label, state);
    }

    /// <summary>Shows <paramref name="on"/> on a switch made by <see cref="Row"/>.</summary>
    public static void Show(Button? button, Text? state, bool on)
    {
        if (state != null) state.Value = on ? On : Off;
        if (button?.TargetGraphic is Image image) image.Sprite = on ? SpriteOn : SpriteOff;
    }

    /// <summary>A 2:1 chunky pill: the face over a darker bottom edge, with a soft shine.</summary>
    static Sprite Paint(string name, Color face, Color edge)
    {
        const int w = 256, h = 128;
        var painter = new ShapePainter(w, h);
        painter.Fill(q => Sdf.RoundBox(q, new Vector2(w / 2f, 56f), new Vector2(124f, 52f), 52f), edge);
        painter.Fill(q => Sdf.RoundBox(q, new Vector2(w / 2f, 70f), new Vector2(124f, 54f), 54f), face);
        painter.Fill(q => Sdf.RoundBox(q, new Vector2(w / 2f, 100f), new Vector2(96f, 14f), 14f), Color.White.WithAlpha(0.25f));
        return Sprite.Create(painter.ToTexture(name, edge), 100f);
    }
}
