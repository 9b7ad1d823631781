using Shiftrun.Engine.UI;

namespace Shiftrun.Game.UI.Kit;

/// <summary>A chunky button built by the kit: a face over a darker bottom edge, with an optional icon and a label.</summary>
public sealed class UiButton(Button button, Image face, Image edge, Text? label, Image? icon, PressedSink sink)
{
    public Button Button { get; } = button;
    public RectTransform Root => Button.Object.GetComponent<RectTransform>()!;
    public Image Face { get; } = face;
    public Image Edge { get; } = edge;
    public Text? Label { get; } = label;
    public Image? Icon { get; } = icon;
    public PressedSink Sink { get; } = sink;
}
