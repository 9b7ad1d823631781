using Shiftrun.Engine.UI;

namespace Shiftrun.Desktop.Ui;

/// <summary>Text metrics from the interface font's real glyph widths, so the UI breaks lines and fits text as it draws.</summary>
public sealed class RaylibTextMeasurer(UiFont font) : ITextMeasurer
{
    // The interface font is bold; regular text measures the same.
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold) => font.MeasureWidth(text, fontSize);

    public float LineHeight(float fontSize, bool bold) => font.LineHeight(fontSize);
}
